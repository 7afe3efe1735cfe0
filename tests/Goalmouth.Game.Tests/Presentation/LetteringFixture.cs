using System.Runtime.InteropServices;
using Goalmouth.Game.presentation;
using Goalmouth.Platform.Hosting;
using Goalmouth.Platform.Rendering;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.Presentation;

/// <summary>
/// A lettering renderer on the real engine loop with two small test atlases (16 × 6 cells of
/// 20 px). Every cell is one flat colour that names its character and atlas, so a glyph keeps its
/// colour at any scale and can be found in a lettering texture. Atlas 1 lacks "Q"; the space is
/// an empty cell.
/// </summary>
public sealed class LetteringFixture
{
    public const int Cell = 20;
    public const byte Atlas1 = 1, Atlas2 = 2;

    public LetteringFixture(float characterSize = 1f, float soSize = 1f)
    {
        Engine = new Engine();
        Host = new HeadlessHost(Engine);
        Font1 = MakeFont("test-names", Atlas1, c => c != 'Q');
        Font2 = MakeFont("test-chest", Atlas2, _ => true);
        Lettering = Engine.CreateObject("lettering").AddComponent<themText>();
        Lettering.UseAtlases(Font1, Font2);
        Lettering.characterSize = characterSize;
        Lettering.soSize = soSize;
        Host.Step();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public themText Lettering { get; }
    public LetterAtlasFont Font1 { get; }
    public LetterAtlasFont Font2 { get; }

    public IReadOnlyList<string> Log => Engine.Log.Lines;

    /// <summary>The colour of character <paramref name="c"/>'s cell in an atlas.</summary>
    public static Color32 Ink(char c, byte atlas) => new((byte)c, (byte)(255 - c), atlas, 255);

    static LetterAtlasFont MakeFont(string name, byte atlas, Func<char, bool> has)
    {
        var picture = new Texture2D(16 * Cell, 6 * Cell, name);
        // The space's cell stays clear, as in the real atlases.
        for (int code = 33; code < 128; code++)
        {
            int column = (code - 32) % 16, row = (code - 32) / 16;
            int x0 = column * Cell, y0 = picture.Height - Cell - row * Cell;
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++) picture.SetPixel32(x0 + x, y0 + y, Ink((char)code, atlas));
        }
        var set = Enumerable.Range(32, 95).Select(c => (char)c).Where(has);
        return LetterAtlasFont.FromGrid(name, picture, 16, 6, set);
    }

    /// <summary>The bounding box of the pixels of one colour, or null when none is there.</summary>
    public static (int MinX, int MaxX, int MinY, int MaxY)? Extent(Texture2D texture, Color32 colour)
    {
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1;
        var pixels = texture.RawPixels;
        for (int y = 0; y < texture.Height; y++)
            for (int x = 0; x < texture.Width; x++)
            {
                if (pixels[y * texture.Width + x] != colour) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        return maxX < 0 ? null : (minX, maxX, minY, maxY);
    }

    /// <summary>The bounding box of every pixel that is not clear.</summary>
    public static (int MinX, int MaxX, int MinY, int MaxY)? InkExtent(Texture2D texture)
    {
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1;
        var words = MemoryMarshal.Cast<Color32, uint>(texture.RawPixels.AsSpan());
        for (int y = 0; y < texture.Height; y++)
        {
            var row = words.Slice(y * texture.Width, texture.Width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, row.LastIndexOfAnyExcept(0u));
            minY = Math.Min(minY, y);
            maxY = y;
        }
        return maxX < 0 ? null : (minX, maxX, minY, maxY);
    }

    /// <summary>A shirt object with the two kit materials (entry 0 shorts, entry 1 shirt).</summary>
    public GameObject Shirt(Material shorts, Material shirt, string name = "Aoo")
    {
        var shirtObject = Engine.CreateObject(name);
        var renderer = shirtObject.AddComponent<MeshRenderer>();
        renderer.Materials.Add(shorts);
        renderer.Materials.Add(shirt);
        return shirtObject;
    }

    /// <summary>A kit picture of one flat colour.</summary>
    public static Texture2D KitPicture(Color colour, int size = 512)
    {
        var picture = new Texture2D(size, size, "kit");
        picture.Fill(colour);
        return picture;
    }

    /// <summary>Letters <paramref name="shirt"/> as a match player with neutral club texts.</summary>
    public void Letter(GameObject shirt, string name, string number, Texture2D? crest = null,
        string sponsor1 = "", string sponsor2 = "", string shortName = "") =>
        Lettering.ApplyText(name, number, shirt, Color.White, Color.Black, sponsor1, sponsor2, 215, 145, 210, 120, 0.25f, 0.25f, shortName, crest);
}
