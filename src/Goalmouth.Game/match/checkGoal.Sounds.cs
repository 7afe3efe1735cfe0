using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Hosting;

namespace Goalmouth.Game.match;

/// <summary>The match sound bank's sources that the line triggers play, by child index.</summary>
public static class LineSounds
{
    /// <summary>Child of the bank holding the crowd; its child 0 is the roar for a goal.</summary>
    public const int CrowdChild = 0;
    /// <summary>Child of the bank holding the effects.</summary>
    public const int EffectsChild = 3;
    /// <summary>Effect: corner.</summary>
    public const int Corner = 0;
    /// <summary>Effect: throw-in.</summary>
    public const int ThrowIn = 3;
    /// <summary>Effect: goal kick.</summary>
    public const int GoalKick = 5;

    /// <summary>Plays the crowd's roar; silent without a bank.</summary>
    public static void Roar(Engine engine) => Play(engine, CrowdChild, 0);

    /// <summary>Plays effect <paramref name="effect"/>; silent without a bank or that effect.</summary>
    public static void Effect(Engine engine, int effect) => Play(engine, EffectsChild, effect);

    static void Play(Engine engine, int child, int grandchild)
    {
        var bank = engine.FindWithTag(MatchTags.SoundBank);
        if (bank == null || bank.Transform.ChildCount <= child) return;
        var holder = bank.Transform.GetChild(child);
        if (holder.ChildCount <= grandchild) return;
        holder.GetChild(grandchild).GameObject.GetComponent<AudioSource>()?.Play();
    }
}
