using StbImageSharp;
using StbImageWriteSharp;

namespace Goalmouth.Platform.Rendering;

/// <summary>How lookups outside [0, 1] and pixel reads outside the texture are resolved.</summary>
public enum TextureWrapMode
{
    /// <summary>The nearest edge pixel is used.</summary>
    Clamp,
    /// <summary>The texture tiles.</summary>
    Repeat,
}

/// <summary>How the desktop renderer samples a texture.</summary>
public enum TextureFilterMode
{
    /// <summary>Nearest pixel (crisp letters, pixel art).</summary>
    Point,
    /// <summary>Bilinear with mipmaps.</summary>
    Bilinear,
}

/// <summary>
/// An RGBA8 picture. Pixel (0, 0) is the bottom-left corner, like texture coordinates: row y = 0
/// is the bottom row and (u, v) = (0, 0) is that row's left edge. PNG files store the top row
/// first; <see cref="LoadPng(string)"/> and <see cref="SavePng(string)"/> flip the rows so a picture
/// reads upright in both places. Writes change only this copy in memory; <see cref="Apply"/> asks
/// the window to upload it again before the next draw.
/// </summary>
public sealed class Texture2D
{
    Color32[]? pixels;
    // A picture loaded by LoadPngOnFirstUse: decoded when its pixels are first needed.
    Func<Color32[]>? decodeOnFirstUse;
    readonly object decodeGate = new();

    Color32[] Pixels
    {
        get
        {
            if (pixels != null) return pixels;
            lock (decodeGate)
            {
                if (pixels == null)
                {
                    pixels = decodeOnFirstUse!();
                    decodeOnFirstUse = null;
                }
                return pixels;
            }
        }
        set
        {
            lock (decodeGate)
            {
                pixels = value;
                decodeOnFirstUse = null;
            }
        }
    }

    /// <summary>Creates a texture filled with transparent black.</summary>
    public Texture2D(int width, int height, string name = "") : this(width, height, name, allocate: true)
    {
    }

    Texture2D(int width, int height, string name, bool allocate)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Name = name;
        if (allocate) pixels = new Color32[width * height];
    }

    // A picture no larger than the decoder's own limit (which refuses anything above 2^31 bytes).
    const long MaxPixels = int.MaxValue / 4;

    /// <summary>Name for logs (the file name for loaded pictures).</summary>
    public string Name { get; set; }
    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }
    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }
    /// <summary>Edge behaviour of reads and lookups.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;
    /// <summary>Sampling in the window.</summary>
    public TextureFilterMode FilterMode { get; set; } = TextureFilterMode.Bilinear;

    /// <summary>Grows with every <see cref="Apply"/> and <see cref="Resize"/>; the window re-uploads when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, bottom row first; callers that write here call <see cref="Apply"/>.</summary>
    public Color32[] RawPixels => Pixels;

    /// <summary>Asks for an upload of the current pixels before the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>Changes the size; the content is cleared to transparent black.</summary>
    public void Resize(int width, int height)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Pixels = new Color32[width * height];
        Version++;
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color) => Array.Fill(Pixels, color.ToColor32());

    /// <summary>The pixel at (x, y); outside the texture the wrap mode decides (nearest edge pixel or tiling).</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    /// <summary>Byte form of <see cref="GetPixel"/>.</summary>
    public Color32 GetPixel32(int x, int y) => Pixels[Index(WrapX(x), WrapY(y))];

    /// <summary>Sets one pixel; a pixel outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color) => SetPixel32(x, y, color.ToColor32());

    /// <summary>Byte form of <see cref="SetPixel"/>.</summary>
    public void SetPixel32(int x, int y, Color32 color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Pixels[Index(x, y)] = color;
    }

    /// <summary>Every pixel, bottom row first.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    /// <summary>A block of pixels, row by row from its bottom row; the block must lie inside the texture.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var block = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
        {
            int source = Index(x, y + row);
            for (int col = 0; col < blockWidth; col++) block[row * blockWidth + col] = Pixels[source + col].ToColor();
        }
        return block;
    }

    /// <summary>Byte form of <see cref="GetPixels(int, int, int, int)"/>.</summary>
    public Color32[] GetPixels32(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var block = new Color32[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            Array.Copy(Pixels, Index(x, y + row), block, row * blockWidth, blockWidth);
        return block;
    }

    /// <summary>Replaces every pixel (bottom row first); the array must hold Width × Height colours.</summary>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>Writes a block, row by row from its bottom row; the block must lie inside the texture.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        CheckLength(colors.Length, blockWidth, blockHeight);
        for (int row = 0; row < blockHeight; row++)
        {
            int target = Index(x, y + row);
            for (int col = 0; col < blockWidth; col++) Pixels[target + col] = colors[row * blockWidth + col].ToColor32();
        }
    }

    /// <summary>Byte form of <see cref="SetPixels(int, int, int, int, Color[])"/>.</summary>
    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, Color32[] colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        CheckLength(colors.Length, blockWidth, blockHeight);
        for (int row = 0; row < blockHeight; row++)
            Array.Copy(colors, row * blockWidth, Pixels, Index(x, y + row), blockWidth);
    }

    /// <summary>
    /// Bilinear lookup at texture coordinates (u, v): (0, 0) the bottom-left corner, (1, 1) the
    /// top-right; a texel's centre ((x + 0.5) / Width, (y + 0.5) / Height) gives that texel exactly.
    /// Beyond the outer texel centres the wrap mode decides.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color c00 = GetPixel(x0, y0), c10 = GetPixel(x0 + 1, y0);
        Color c01 = GetPixel(x0, y0 + 1), c11 = GetPixel(x0 + 1, y0 + 1);
        return Color.Lerp(Color.Lerp(c00, c10, tx), Color.Lerp(c01, c11, tx), ty);
    }

    /// <summary>An independent copy (pixels, size, modes; version 0).</summary>
    public Texture2D Clone()
    {
        var copy = new Texture2D(Width, Height, Name) { WrapMode = WrapMode, FilterMode = FilterMode };
        Array.Copy(Pixels, copy.Pixels, Pixels.Length);
        return copy;
    }

    // ---- PNG -----------------------------------------------------------------------------

    /// <summary>Loads a PNG (or another format the decoder knows) as RGBA, flipping it to bottom-row-first.</summary>
    public static Texture2D LoadPng(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot read the picture '{path}': {e.Message}", e);
        }
        var texture = LoadPng(bytes, Path.GetFileNameWithoutExtension(path));
        return texture;
    }

    /// <summary>
    /// A PNG whose size is read now and whose pixels are decoded the first time anything needs
    /// them: a picture that is never shown costs no decoding. The file is checked to be a PNG now;
    /// a fault in its data shows as an <see cref="InvalidDataException"/> naming it on first use.
    /// </summary>
    public static Texture2D LoadPngOnFirstUse(string path)
    {
        var (width, height) = PngSize(path);
        var texture = new Texture2D(width, height, Path.GetFileNameWithoutExtension(path), allocate: false);
        texture.decodeOnFirstUse = () =>
        {
            var decoded = LoadPng(path);
            if (decoded.Width != width || decoded.Height != height)
                throw new InvalidDataException($"The picture '{path}' changed size from {width}×{height} to {decoded.Width}×{decoded.Height} while the game ran.");
            return decoded.Pixels;
        };
        return texture;
    }

    // Width and height from the PNG header (signature, then the IHDR chunk).
    static (int Width, int Height) PngSize(string path)
    {
        var header = new byte[24];
        try
        {
            using var file = File.OpenRead(path);
            file.ReadExactly(header);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot read the picture '{path}': {e.Message}", e);
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header.AsSpan(0, 8).SequenceEqual(signature) || header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R')
            throw new InvalidDataException($"The picture '{path}' is not a PNG file.");
        int width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16));
        int height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20));
        if (width < 1 || height < 1 || (long)width * height > MaxPixels)
            throw new InvalidDataException($"The picture '{path}' has an impossible size {width}×{height}.");
        return (width, height);
    }

    /// <summary>Decodes picture bytes (PNG and the other formats the decoder knows) as RGBA.</summary>
    public static Texture2D LoadPng(byte[] bytes, string name = "")
    {
        ImageResult image;
        try { image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e)
        {
            throw new InvalidDataException($"The picture '{name}' could not be decoded: {e.Message}", e);
        }
        var texture = new Texture2D(image.Width, image.Height, name);
        var data = image.Data;
        for (int fileRow = 0; fileRow < image.Height; fileRow++)
        {
            int y = image.Height - 1 - fileRow;
            int source = fileRow * image.Width * 4;
            int target = y * image.Width;
            for (int x = 0; x < image.Width; x++, source += 4)
                texture.Pixels[target + x] = new Color32(data[source], data[source + 1], data[source + 2], data[source + 3]);
        }
        return texture;
    }

    /// <summary>Encodes as PNG bytes, top row first as the format wants.</summary>
    public byte[] EncodePng()
    {
        var data = new byte[Width * Height * 4];
        for (int fileRow = 0; fileRow < Height; fileRow++)
        {
            int source = (Height - 1 - fileRow) * Width;
            int target = fileRow * Width * 4;
            for (int x = 0; x < Width; x++, target += 4)
            {
                var p = Pixels[source + x];
                data[target] = p.R; data[target + 1] = p.G; data[target + 2] = p.B; data[target + 3] = p.A;
            }
        }
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(data, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Saves as a PNG file (creating its folder).</summary>
    public void SavePng(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, EncodePng());
    }

    // ---- helpers -------------------------------------------------------------------------

    int Index(int x, int y) => y * Width + x;

    int WrapX(int x) => WrapMode == TextureWrapMode.Repeat ? Mod(x, Width) : Math.Clamp(x, 0, Width - 1);
    int WrapY(int y) => WrapMode == TextureWrapMode.Repeat ? Mod(y, Height) : Math.Clamp(y, 0, Height - 1);
    static int Mod(int a, int n) => ((a % n) + n) % n;

    static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, not {width}×{height}.");
    }

    void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (blockWidth < 0 || blockHeight < 0 || x < 0 || y < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}) {blockWidth}×{blockHeight} is not inside the {Width}×{Height} texture '{Name}'.");
    }

    static void CheckLength(int length, int blockWidth, int blockHeight)
    {
        if (length != blockWidth * blockHeight)
            throw new ArgumentException($"A {blockWidth}×{blockHeight} block needs {blockWidth * blockHeight} colours, not {length}.");
    }
}
