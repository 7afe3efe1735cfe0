using Goalmouth.Platform.Audio;

namespace Goalmouth.Game.content;

/// <summary>
/// One sound source of the match sound bank. <see cref="Path"/> is its child-index path under the
/// bank object (the game addresses sources by index); a source without a clip keeps its index for
/// the ones after it.
/// </summary>
public sealed record SoundBankSource(
    IReadOnlyList<int> Path,
    string Name,
    string? File,
    AudioClip? Clip,
    float Volume,
    bool Loop,
    bool PlayOnStart);

/// <summary>The match sound bank in child order (parents before children) and the ball's own source.</summary>
public sealed record SoundBankContent(IReadOnlyList<SoundBankSource> Sources, SoundBankSource Ball)
{
    /// <summary>The source at a child-index path, or null.</summary>
    public SoundBankSource? Find(params int[] path) =>
        Sources.FirstOrDefault(s => s.Path.SequenceEqual(path));
}
