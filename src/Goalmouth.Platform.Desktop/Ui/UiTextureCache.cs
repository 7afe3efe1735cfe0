using Goalmouth.Platform.Rendering;
using Raylib_cs;
using EngineTexture = Goalmouth.Platform.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Goalmouth.Platform.Desktop.Ui;

/// <summary>
/// GPU copies of the textures UI images show, keyed by the engine texture and uploaded again when
/// its version changes. Rows go up bottom row first (the engine's order, which is also GL's), so
/// pictures are drawn with a flipped source rectangle. Textures no image showed for a while are
/// released.
/// </summary>
internal sealed class UiTextureCache
{
    const int EvictAfterFrames = 600;
    // What was put up ahead may first be shown well after that (the minimap after the pre-match show).
    const int KeepPreparedFrames = 3600;

    sealed class Entry
    {
        public int Version = int.MinValue;
        public long LastUsedFrame;
        public GpuTexture Texture;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    long frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (key, entry) in entries.Where(e => frame - e.Value.LastUsedFrame > EvictAfterFrames).ToList())
        {
            Raylib.UnloadTexture(entry.Texture);
            entries.Remove(key);
        }
    }

    public GpuTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            entries[texture] = entry;
        }
        if (entry.Version != texture.Version || entry.Texture.Width != texture.Width || entry.Texture.Height != texture.Height)
        {
            Upload(texture, entry);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = frame;
        return entry.Texture;
    }

    /// <summary>Uploads a texture ahead of its first draw, and keeps it a while undrawn.</summary>
    public void Prepare(EngineTexture texture)
    {
        Get(texture);
        var entry = entries[texture];
        entry.LastUsedFrame = Math.Max(entry.LastUsedFrame, frame + KeepPreparedFrames - EvictAfterFrames);
    }

    static unsafe void Upload(EngineTexture source, Entry entry)
    {
        bool sameSize = entry.Texture.Id != 0 && entry.Texture.Width == source.Width && entry.Texture.Height == source.Height;
        fixed (Color32* data = source.RawPixels)
        {
            if (sameSize)
            {
                Raylib.UpdateTexture(entry.Texture, data);
            }
            else
            {
                if (entry.Texture.Id != 0) Raylib.UnloadTexture(entry.Texture);
                uint id = Rlgl.LoadTexture(data, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                entry.Texture = new GpuTexture { Id = id, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            }
        }
        var texture = entry.Texture;
        if (source.FilterMode == TextureFilterMode.Bilinear)
        {
            // Crests and icons are often drawn well below their size; mipmaps keep them smooth.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        entry.Texture = texture;
    }

    public void Clear()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Texture);
        entries.Clear();
    }
}
