using Goalmouth.Platform.Audio;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.players;

/// <summary>The match sound bank's effects the kick zones play: child 3's child n of the bank.</summary>
public static class KickZoneSounds
{
    /// <summary>Child of the bank that holds the effects.</summary>
    public const int EffectsChild = 3;
    /// <summary>A headed clearance.</summary>
    public const int HeaderClearance = 6;
    /// <summary>A pass.</summary>
    public const int Pass = 9;
    /// <summary>A cross.</summary>
    public const int Cross = 10;
    /// <summary>A long pass.</summary>
    public const int LongPass = 11;

    /// <summary>Plays effect <paramref name="effect"/> of the bank; a missing bank or effect stays silent.</summary>
    public static void Play(GameObject? bank, int effect)
    {
        if (bank == null || bank.Transform.ChildCount <= EffectsChild) return;
        var effects = bank.Transform.GetChild(EffectsChild);
        if (effects.ChildCount <= effect) return;
        effects.GetChild(effect).GameObject.GetComponent<AudioSource>()?.Play();
    }
}
