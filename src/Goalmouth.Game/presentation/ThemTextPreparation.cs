using Goalmouth.Platform.Rendering;

namespace Goalmouth.Game.presentation;

public sealed partial class themText
{
    /// <summary>
    /// Lettering textures drawn ahead each frame by <see cref="PrepareText"/>'s queue. Each is about
    /// a megabyte of pixels drawn on the CPU; two a frame leave the frame its time while a side's
    /// eleven are ready in well under a second.
    /// </summary>
    public int preparedPerFrame = 2;

    // Everything a lettering texture's pixels depend on; two equal keys draw the same picture.
    readonly record struct LetteringKey(string Line, string Number, int LineX, int LineY, int NumberX, int NumberY,
        int TextureSize, float LineScale, float NumberScale, float LineSpacing, int SponsorSwitch,
        string Sponsor1, string Sponsor2, int Sponsor1X, int Sponsor1Y, int Sponsor2X, int Sponsor2Y,
        float Sponsor1Size, float Sponsor2Size, string ShortName, Texture2D? Crest, int CrestVersion, int NumberAtlas);

    readonly record struct StampKey(Texture2D Picture, int PictureVersion, Texture2D? Crest, int CrestVersion, bool OnShorts);

    readonly Queue<Action> preparations = new();
    // Drawn ahead and not yet taken; each is handed out once, so every player still owns his texture.
    readonly Dictionary<LetteringKey, Stack<Texture2D>> prepared = new();
    // A kit picture with the crest stamped is the same for every player of a side: one copy serves them all.
    readonly Dictionary<StampKey, Texture2D> stamped = new();

    /// <summary>Lettering textures waiting to be drawn ahead.</summary>
    public int PendingPreparations => preparations.Count;

    /// <summary>
    /// Queues the textures <see cref="ApplyText"/> will build for this player on kits
    /// <paramref name="shortsKit"/> and <paramref name="shirtKit"/>, to be drawn a few a frame and
    /// sent to the GPU before he takes the field: creating a whole side at once then costs its
    /// frame no drawing. The same arguments as <see cref="ApplyText"/> find them; a player lettered
    /// before his turn, or with other arguments, is simply drawn then, as without this.
    /// </summary>
    public void PrepareText(string name, string number, Material? shortsKit, Material? shirtKit,
        string sponsor1, string sponsor2, int sponsor1X, int sponsor1Y, int sponsor2X, int sponsor2Y,
        float sponsor1Size, float sponsor2Size, string shortName, Texture2D? crest)
    {
        if (!Engine.HasDisplay) return;
        var back = ShirtKey(name, number, sponsor1, sponsor2, sponsor1X, sponsor1Y, sponsor2X, sponsor2Y, sponsor1Size, sponsor2Size, shortName, crest);
        var front = ShortsKey(number, crest);
        preparations.Enqueue(() => Prepare(back));
        preparations.Enqueue(() => Prepare(front));
        // The stamped kit is one picture for the whole side: only its first ask draws it.
        foreach (var (kit, onShorts) in new[] { (shirtKit, false), (shortsKit, true) })
            if (kit?.MainTexture is { } picture && stampsAsked.Add(new StampKey(picture, picture.Version, crest, crest?.Version ?? 0, onShorts)))
                preparations.Enqueue(() => Engine.PrepareTexture(Stamped(picture, crest, onShorts)));
    }

    readonly HashSet<StampKey> stampsAsked = new();

    /// <inheritdoc/>
    protected override void Update()
    {
        for (int i = 0; i < Math.Max(1, preparedPerFrame) && preparations.Count > 0; i++) preparations.Dequeue()();
    }

    void Prepare(LetteringKey key)
    {
        var texture = Draw(key);
        if (!prepared.TryGetValue(key, out var ready)) prepared[key] = ready = new Stack<Texture2D>();
        ready.Push(texture);
        Engine.PrepareTexture(texture);
    }

    // A texture drawn ahead for this key, or a new one.
    Texture2D Take(LetteringKey key)
    {
        if (prepared.TryGetValue(key, out var ready) && ready.Count > 0) return ready.Pop();
        return Draw(key);
    }

    Texture2D Stamped(Texture2D picture, Texture2D? crest, bool onShorts)
    {
        var key = new StampKey(picture, picture.Version, crest, crest?.Version ?? 0, onShorts);
        if (!stamped.TryGetValue(key, out var copy))
            stamped[key] = copy = onShorts ? taoTextureQ(picture, crest) : taoTexture(picture, crest);
        return copy;
    }
}
