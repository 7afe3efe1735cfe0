using Goalmouth.Game.club;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.match;

// The typed log and the one answer to "which side is home".
public partial class MatchMa
{
    /// <summary>What the match credited, in order. Starts empty with every match.</summary>
    public MatchLog Log { get; } = new();

    /// <summary>Whether team 1 is the home side: it is unless team 2's squad alone says it is at home.</summary>
    public bool Team1IsHome => !(Side2?.LineUp is { Home: true } && Side1?.LineUp is not { Home: true });

    /// <summary>The home side's AI (team 1 unless team 2 is at home).</summary>
    public ATeam? HomeSide => Team1IsHome ? Side1 : Side2;

    /// <summary>The away side's AI.</summary>
    public ATeam? AwaySide => Team1IsHome ? Side2 : Side1;

    /// <summary>Home or away for team 1 (<paramref name="team1"/> true) or team 2.</summary>
    public MatchSide SideOf(bool team1) => team1 == Team1IsHome ? MatchSide.Home : MatchSide.Away;

    /// <summary>Home or away for a side of this match (team 2 for any other side object).</summary>
    public MatchSide SideOf(ATeam side) => SideOf(side != null && side.GameObject == team1);

    /// <summary>
    /// Adds an entry for <paramref name="side"/> at <paramref name="at"/>, or at the clock's
    /// minute when none is given (minute 0 without a clock). Returns the entry.
    /// </summary>
    public MatchEvent Record(MatchEventKind kind, ATeam side, GameObject? player, MatchMinute? at = null)
        => Record(new MatchEvent(kind, SideOf(side), Squad.RecordOf(player), at ?? CurrentMinute()));

    /// <summary>Adds a prepared entry to the log and returns it.</summary>
    public MatchEvent Record(MatchEvent entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Log.Add(entry);
        return entry;
    }

    /// <summary>The clock's minute (minute 0 before the clock exists).</summary>
    public MatchMinute CurrentMinute()
        => (Engine.FindObjectOfType<PausM>() ?? Engine.FindObjectsOfType<PausM>().FirstOrDefault())?.CurrentMinute() ?? default;
}
