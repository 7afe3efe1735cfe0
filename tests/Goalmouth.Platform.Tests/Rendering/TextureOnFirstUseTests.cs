using Goalmouth.Platform.Rendering;

namespace Goalmouth.Platform.Tests.Rendering;

/// <summary>Pictures loaded on first use: the size at once, the pixels when first needed, faults named.</summary>
public sealed class TextureOnFirstUseTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "goalmouth-lazy-" + Guid.NewGuid().ToString("N"));

    public TextureOnFirstUseTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Save(string name, int width, int height, Color32 colour)
    {
        var t = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) t.SetPixel32(x, y, colour);
        t.SetPixel32(0, 0, new Color32(1, 2, 3));
        string path = Path.Combine(folder, name);
        t.SavePng(path);
        return path;
    }

    [Fact]
    public void The_size_is_known_at_once_and_the_pixels_are_read_from_the_file_when_first_needed()
    {
        string path = Save("crest.png", 6, 3, new Color32(200, 10, 10));
        var lazy = Texture2D.LoadPngOnFirstUse(path);
        Assert.Equal((6, 3, "crest"), (lazy.Width, lazy.Height, lazy.Name));

        // Replaced before anything looked at the pixels: the new picture is the one decoded.
        Save("crest.png", 6, 3, new Color32(10, 200, 10));
        Assert.Equal(new Color32(10, 200, 10), lazy.GetPixel32(5, 2));
        Assert.Equal(new Color32(1, 2, 3), lazy.GetPixel32(0, 0));
        Assert.Equal(Texture2D.LoadPng(path).RawPixels, lazy.RawPixels);
    }

    [Fact]
    public void Writes_before_the_first_read_replace_the_file_picture_as_with_any_texture()
    {
        var lazy = Texture2D.LoadPngOnFirstUse(Save("kit.png", 4, 4, new Color32(9, 9, 9)));
        lazy.Fill(Color.White);
        Assert.Equal(new Color32(255, 255, 255), lazy.GetPixel32(0, 0));
        lazy.Resize(2, 2);
        Assert.Equal(4, lazy.RawPixels.Length);
    }

    [Fact]
    public void A_file_that_is_not_a_picture_is_refused_when_loaded_and_one_that_changed_size_when_first_used()
    {
        string text = Path.Combine(folder, "notes.png");
        File.WriteAllText(text, "not a picture at all, but long enough");
        Assert.Contains("not a PNG", Assert.Throws<InvalidDataException>(() => Texture2D.LoadPngOnFirstUse(text)).Message);
        Assert.Throws<IOException>(() => Texture2D.LoadPngOnFirstUse(Path.Combine(folder, "missing.png")));

        string path = Save("banner.png", 8, 2, new Color32(5, 5, 5));
        var lazy = Texture2D.LoadPngOnFirstUse(path);
        Save("banner.png", 4, 4, new Color32(5, 5, 5));
        Assert.Contains("changed size", Assert.Throws<InvalidDataException>(() => { lazy.GetPixel32(0, 0); }).Message);
    }
}
