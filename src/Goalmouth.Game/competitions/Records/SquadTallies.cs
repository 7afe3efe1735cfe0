using Goalmouth.Game.club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.competitions;

/// <summary>The tallies of a club's players: every player of the eleven and every present bench player.</summary>
public static class SquadTallies
{
    /// <summary>The tally behaviours of type <typeparamref name="T"/> on the club's players, eleven first.</summary>
    public static IEnumerable<T> Of<T>(TeamInfo? club) where T : Behaviour
    {
        if (club == null) yield break;
        foreach (var player in club.CauThu.Concat(club.DuBi))
            if (player?.GetComponent<T>() is { } tally) yield return tally;
    }
}
