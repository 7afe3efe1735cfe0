using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The extra-player pool: the players the human club bought, shared by every club's
/// <see cref="TeamLineUp.ExtraT"/>. One object for the whole run.
/// </summary>
public sealed class TeamExtra : Behaviour
{
    /// <summary>Most players the pool holds.</summary>
    public const int Capacity = Squad.ExtraCount;

    /// <summary>The pool in key order: entry k is the player stored under the k-th pool key.</summary>
    public List<GameObject?> cauthuE = new();

    /// <summary>The stored names; nine empty texts until loaded.</summary>
    public string[] tenCT = Enumerable.Repeat("", Capacity).ToArray();

    /// <summary>Whether <paramref name="player"/> is in the pool.</summary>
    public bool Holds(GameObject? player) => player != null && cauthuE.Contains(player);
}
