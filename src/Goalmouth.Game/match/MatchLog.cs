using Goalmouth.Game.club;

namespace Goalmouth.Game.match;

/// <summary>Which side of a match: the home club or the away club.</summary>
public enum MatchSide
{
    /// <summary>The home club.</summary>
    Home,
    /// <summary>The away club.</summary>
    Away,
}

/// <summary>What one entry of the match log records.</summary>
public enum MatchEventKind
{
    /// <summary>A goal in play (an own goal has <see cref="MatchEvent.OwnGoal"/> set).</summary>
    Goal,
    /// <summary>A shoot-out kick, scored or missed.</summary>
    ShootOutKick,
    /// <summary>A booking.</summary>
    YellowCard,
    /// <summary>A sending-off.</summary>
    RedCard,
    /// <summary>A substitution: <see cref="MatchEvent.Player"/> off, <see cref="MatchEvent.PlayerOn"/> on.</summary>
    Substitution,
    /// <summary>A throw-in awarded.</summary>
    ThrowIn,
    /// <summary>A corner awarded.</summary>
    Corner,
    /// <summary>A goal kick awarded.</summary>
    GoalKick,
    /// <summary>A free kick awarded after a foul.</summary>
    FreeKick,
    /// <summary>A penalty awarded after a foul in the penalty area.</summary>
    Penalty,
    /// <summary>An offside: the free kick goes to <see cref="MatchEvent.Side"/>; the player caught is <see cref="MatchEvent.Player"/>.</summary>
    Offside,
}

/// <summary>
/// A match minute as the score board counts it: the minute under way, and in added time the
/// regular end of the period with the added minute under way (<c>45+2'</c> is 45 and 2).
/// </summary>
/// <param name="Minute">The minute under way, or the period's regular end in added time.</param>
/// <param name="AddedMinute">The added minute under way; 0 in regular time.</param>
public readonly record struct MatchMinute(int Minute, int AddedMinute)
{
    /// <summary>The mark after a minute.</summary>
    public const string Mark = "'";

    /// <summary>As the score board writes it: "12'" or "45+2'".</summary>
    public string Text => AddedMinute > 0 ? Minute + "+" + AddedMinute + Mark : Minute + Mark;
}

/// <summary>
/// One thing the match credited, written where the match writes its report or record for it.
/// <see cref="Side"/> is the side credited: the side that scored (an own goal's scorer plays for
/// the other side), was carded, substituted, or was given the restart.
/// </summary>
/// <param name="Kind">What happened.</param>
/// <param name="Side">The side credited.</param>
/// <param name="Player">The player: the scorer, the carded player, the player going off; for a
/// restart the player whose touch brought it, the player fouled or the player caught offside (none
/// when unknown, and none for a shoot-out kick).</param>
/// <param name="At">The match minute.</param>
public sealed record MatchEvent(MatchEventKind Kind, MatchSide Side, ChiSo? Player, MatchMinute At)
{
    /// <summary>A goal the scorer put into his own side's net.</summary>
    public bool OwnGoal { get; init; }
    /// <summary>A shoot-out kick that went in.</summary>
    public bool Scored { get; init; }
    /// <summary>The player coming on in a substitution.</summary>
    public ChiSo? PlayerOn { get; init; }

    /// <summary>The player's shown name (his full name when he has none).</summary>
    public string Name => ShownName(Player);
    /// <summary>The shown name of the player coming on.</summary>
    public string NameOn => ShownName(PlayerOn);

    static string ShownName(ChiSo? record)
        => record == null ? "" : string.IsNullOrEmpty(record.tenHT) ? record.ten : record.tenHT;
}

/// <summary>
/// The match's typed log: one entry for every goal, shoot-out kick, card, substitution and
/// awarded restart, in the order they happened. Owned by the match manager; results, statistics
/// and every results screen read it rather than the display strings.
/// </summary>
public sealed class MatchLog
{
    readonly List<MatchEvent> entries = new();

    /// <summary>Every entry in order.</summary>
    public IReadOnlyList<MatchEvent> Entries => entries;

    /// <summary>The goals in play, in order.</summary>
    public IEnumerable<MatchEvent> Goals => entries.Where(e => e.Kind == MatchEventKind.Goal);

    /// <summary>The entries of one kind, in order.</summary>
    public IEnumerable<MatchEvent> Of(MatchEventKind kind) => entries.Where(e => e.Kind == kind);

    internal void Add(MatchEvent entry) => entries.Add(entry);
}
