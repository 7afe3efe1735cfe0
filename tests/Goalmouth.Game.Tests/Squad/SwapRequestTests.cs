/*
 * Checks the swap requests a squad takes while a match runs, without waiting for a stoppage.
 * Tables of named cases give the requests by starting slots; the tests make a fresh SquadMatch,
 * apply the case's set-up, send the requests through SwapCauThu and compare the result. An
 * accepted request moves the squad array at once, whereas the live eleven changes just when
 * players on the pitch exchange places. Refused requests are checked against a snapshot of the
 * state, and role cases against the slots held in rolee.
 */
using Goalmouth.Game.club;
using Goalmouth.Game.players;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.Tests.SquadRules;

// Swap requests on the computer side's squad in a running match, its players made. Players are
// named by the squad slot they started in: bench 11 the keeper, 12–18 outfield; 10 the keeper.
public class SwapRequestTests
{
    /// <summary>
    /// An accepted case: requests by start slots, then the expected squad and live arrays (only
    /// the slots that moved, as slot → start slot), the pending pairs (leaver, incomer by start
    /// slot) and the substitutions counted.
    /// </summary>
    sealed record Accepted(
        (int, int)[] Requests,
        Dictionary<int, int> SquadMoves,
        (int Out, int In)[] Pairs,
        int SubsNum,
        Dictionary<int, int>? LiveMoves = null,
        Action<SquadMatch>? Before = null,
        (int, int)[]? BeforeRequests = null);

    /// <summary>
    /// Uses up the five substitutions with bench 12 to 16 for starters 0 to 4, leaving 17 and 18
    /// free for a request beyond the limit.
    /// </summary>
    static readonly (int, int)[] FivePairs = { (12, 0), (13, 1), (14, 2), (15, 3), (16, 4) };

    /// <summary>
    /// Reading a case: after (12, 3) squad slot 3 holds player 12, slot 12 holds player 3, and the
    /// pair is (3, 12). Adding (3, 5) lets 3 stay on and sends 5 off instead: 3 moves to squad slot
    /// 5, 5 to slot 12, and the pair becomes (5, 12). As 3 and 5 are both still on the pitch, they
    /// also trade live slots, which LiveMoves gives. A slot left out keeps its own starter.
    /// </summary>
    static readonly Dictionary<string, Accepted> AcceptedCases = new()
    {
        ["new pair, bench player named first"] = new(new[] { (12, 3) }, new() { [3] = 12, [12] = 3 }, new[] { (3, 12) }, 1),
        ["new pair, pitch player named first"] = new(new[] { (3, 12) }, new() { [3] = 12, [12] = 3 }, new[] { (3, 12) }, 1),
        ["the same pair again cancels it"] = new(new[] { (12, 3), (12, 3) }, new(), Array.Empty<(int, int)>(), 0),
        ["the same pair again, named the other way, cancels it"] = new(new[] { (12, 3), (3, 12) }, new(), Array.Empty<(int, int)>(), 0),
        ["another bench player comes on in the incomer's place"] = new(new[] { (12, 3), (13, 12) },
            new() { [3] = 13, [13] = 12, [12] = 3 }, new[] { (3, 13) }, 1),
        ["another pitch player goes off in the leaver's place"] = new(new[] { (12, 3), (3, 5) },
            new() { [3] = 12, [5] = 3, [12] = 5 }, new[] { (5, 12) }, 1, new() { [3] = 5, [5] = 3 }),
        ["a leaver and another pair's incomer merge the two pairs"] = new(new[] { (12, 3), (13, 5), (3, 13) },
            new() { [3] = 12, [5] = 3, [12] = 13, [13] = 5 }, new[] { (5, 12) }, 1, new() { [3] = 5, [5] = 3 }),
        ["two starters exchange places"] = new(new[] { (6, 7) }, new() { [6] = 7, [7] = 6 }, Array.Empty<(int, int)>(), 0,
            new() { [6] = 7, [7] = 6 }),
        ["an incomer exchanges places with a starter"] = new(new[] { (12, 3), (12, 5) },
            new() { [3] = 5, [5] = 12, [12] = 3 }, new[] { (3, 12) }, 1, new() { [3] = 5, [5] = 3 }),
        ["a starter exchanges places with an incomer"] = new(new[] { (12, 3), (5, 12) },
            new() { [3] = 5, [5] = 12, [12] = 3 }, new[] { (3, 12) }, 1, new() { [3] = 5, [5] = 3 }),
        ["two incomers exchange places and leavers"] = new(new[] { (12, 3), (13, 5), (12, 13) },
            new() { [3] = 13, [5] = 12, [12] = 3, [13] = 5 }, new[] { (3, 13), (5, 12) }, 2),
        ["at five, the eleven still exchange and a pair can still be retargeted"] = new(new[] { (6, 7), (17, 12) },
            new() { [0] = 17, [17] = 12, [12] = 0, [1] = 13, [13] = 1, [2] = 14, [14] = 2, [3] = 15, [15] = 3, [4] = 16, [16] = 4, [6] = 7, [7] = 6 },
            new[] { (0, 17), (1, 13), (2, 14), (3, 15), (4, 16) }, 5, new() { [6] = 7, [7] = 6 }, BeforeRequests: FivePairs),
        ["a sent-off starter may still change places in the eleven"] = new(new[] { (3, 4) }, new() { [3] = 4, [4] = 3 },
            Array.Empty<(int, int)>(), 0, new() { [3] = 4, [4] = 3 }, m => SquadMatch.Record(m.P(3)).theVang = 2),
        ["a booked player may be substituted"] = new(new[] { (12, 3) }, new() { [3] = 12, [12] = 3 }, new[] { (3, 12) }, 1,
            Before: m => SquadMatch.Record(m.P(3)).theVang = 1),
        ["a keeper for the keeper"] = new(new[] { (11, 10) }, new() { [10] = 11, [11] = 10 }, new[] { (10, 11) }, 1),
    };

    /// <summary>
    /// The theory is fed names and looks the case up, since a public test method cannot take the
    /// private record as a parameter.
    /// </summary>
    public static TheoryData<string> AcceptedNames => new(AcceptedCases.Keys);

    [Theory]
    [MemberData(nameof(AcceptedNames))]
    public void An_accepted_request_moves_the_squad_the_pairs_and_the_live_players(string name)
    {
        var c = AcceptedCases[name];
        using var m = new SquadMatch();
        var squad = m.Squad2;
        // Cards are set before any request, and the set-up pairs must themselves be accepted, or
        // the case would start from the wrong state.
        c.Before?.Invoke(m);
        foreach (var (a, b) in c.BeforeRequests ?? Array.Empty<(int, int)>()) Assert.True(squad.SwapCauThu(m.P(a), m.P(b)));

        foreach (var (a, b) in c.Requests) Assert.True(squad.SwapCauThu(m.P(a), m.P(b)), $"request {a}, {b}");

        for (int slot = 0; slot < Squad.SlotCount; slot++)
        {
            int expected = c.SquadMoves.TryGetValue(slot, out var moved) ? moved : slot;
            Assert.True(m.Start2[expected] == squad.CaT[slot], $"squad slot {slot}: expected the player from {expected}, found the one from {m.StartSlotOf(squad.CaT[slot])}");
        }
        // A pending substitution leaves the live eleven alone: after (12, 3) live slot 3 still has
        // player 3, although squad slot 3 has 12.
        for (int slot = 0; slot < Squad.StarterCount; slot++)
        {
            int expected = c.LiveMoves != null && c.LiveMoves.TryGetValue(slot, out var moved) ? moved : slot;
            Assert.True(m.P(expected) == m.Side2.CauThu[slot], $"live slot {slot}: expected the player from {expected}, found the one from {m.StartSlotOf(m.Side2.CauThu[slot])}");
        }
        // OutCT and Subs are matched by index, so the order of the pairs counts.
        Assert.Equal(c.Pairs.Select(p => p.Out), squad.OutCT.Select(m.StartSlotOf));
        Assert.Equal(c.Pairs.Select(p => p.In), squad.Subs.Select(m.StartSlotOf));
        Assert.Equal(c.SubsNum, squad.subsNum);
        Assert.Equal(c.Pairs.Length > 0, squad.WaitingSubs);
        AssertSquadConsistent(m);
    }

    // What every accepted request must leave true: each player knows his slot, each pending
    // incomer's pitch slot is still played by his leaver, every other pitch slot by its own
    // player, and every live outfield player runs to the spot of his live slot.
    static void AssertSquadConsistent(SquadMatch m)
    {
        var squad = m.Squad2;
        for (int slot = 0; slot < Squad.SlotCount; slot++)
            if (squad.CaT[slot] is { } player) Assert.Equal(slot, SquadMatch.Record(player).pos);
        for (int slot = 0; slot < Squad.StarterCount; slot++)
        {
            // For the pair (3, 12) slot 3 holds the incomer, found at index 0, and the live player
            // must be OutCT[0]. IndexOf gives -1 for a starter with no pair, who must be playing
            // himself.
            int pair = squad.Subs.IndexOf(squad.CaT[slot]);
            Assert.Same(pair >= 0 ? squad.OutCT[pair] : squad.CaT[slot], m.Side2.CauThu[slot]);
            if (m.Side2.CauThu[slot]!.GetComponent<PlaA>() is { } outfield) Assert.Same(m.Side2.SpotOf(slot), outfield.spot);
        }
    }

    sealed record Refused((int, int) Request, Action<SquadMatch>? Before = null, (int, int)[]? BeforeRequests = null);

    /// <summary>
    /// Where a rule depends on an earlier state, Before or BeforeRequests makes it: the sixth
    /// substitution follows five accepted pairs, and the card is given before the bench player is
    /// named.
    /// </summary>
    static readonly Dictionary<string, Refused> RefusedCases = new()
    {
        ["a sixth substitution"] = new((17, 5), BeforeRequests: FivePairs),
        ["a bench keeper for an outfield player"] = new((11, 3)),
        ["a bench outfield player for the keeper"] = new((12, 10)),
        ["the keeper and an outfield player of the eleven"] = new((10, 3)),
        ["a bench player for a sent-off player"] = new((12, 3), m => SquadMatch.Record(m.P(3)).theVang = 2),
        ["the same, pitch player named first"] = new((3, 12), m => SquadMatch.Record(m.P(3)).theVang = 2),
        ["two bench players"] = new((12, 13)),
        ["a pending leaver and a bench player"] = new((3, 13), BeforeRequests: new[] { (12, 3) }),
        ["a player with himself"] = new((3, 3)),
        ["a player taken off earlier coming back"] = new((3, 4), m =>
        {
            // The change is carried out by calling Substitution directly instead of running to a
            // stoppage. P(3) still finds the player afterwards, because it reads the copy of the
            // squad taken at the start.
            Assert.True(m.Squad2.SwapCauThu(m.P(12), m.P(3)));
            m.Squad2.Substitution();
            Assert.Contains(m.P(3), m.Squad2.KoDung);
        }),
    };

    public static TheoryData<string> RefusedNames => new(RefusedCases.Keys);

    [Theory]
    [MemberData(nameof(RefusedNames))]
    public void A_request_that_breaks_a_rule_changes_nothing(string name)
    {
        var c = RefusedCases[name];
        using var m = new SquadMatch();
        var squad = m.Squad2;
        c.Before?.Invoke(m);
        foreach (var (a, b) in c.BeforeRequests ?? Array.Empty<(int, int)>()) Assert.True(squad.SwapCauThu(m.P(a), m.P(b)));
        // Roles get known values, among them slots 3 and 10 that several cases name, so a refusal
        // that had already moved a role would show.
        squad.rolee = new[] { 3, 10, 4, 3 };
        var before = Snapshot(m);

        Assert.False(squad.SwapCauThu(m.P(c.Request.Item1), m.P(c.Request.Item2)));

        Assert.Equal(before, Snapshot(m));
    }

    /// <summary>
    /// Puts slots, pending pairs, count and roles in one string, so one comparison covers them and
    /// a failure shows both states. The hash code stands beside the name because different objects
    /// can share a name, and an empty slot reads "-". New squad state has to be added here for a
    /// refusal to be checked against it.
    /// </summary>
    static string Snapshot(SquadMatch m)
    {
        var s = m.Squad2;
        string Names(IEnumerable<GameObject?> players) => string.Join(",", players.Select(p => p == null ? "-" : $"{p.Name}#{p.GetHashCode()}@{SquadMatch.Record(p).pos}"));
        return $"squad {Names(s.CaT)} | live {Names(m.Side2.CauThu)} | out {Names(s.OutCT)} | in {Names(s.Subs)} | n {s.subsNum} {s.WaitingSubs} | roles {string.Join(",", s.rolee)}";
    }

    // Roles before, requests by start slot, roles after.
    public static TheoryData<string, int[], (int, int)[], int[]> RoleCases => new()
    {
        { "the penalty taker exchanged with slot 7 takes his role along", new[] { 0, 4, 2, 9 }, new[] { (4, 7) }, new[] { 0, 7, 2, 9 } },
        { "the same, requested by the other player", new[] { 0, 4, 2, 9 }, new[] { (7, 4) }, new[] { 0, 7, 2, 9 } },
        { "a role in slot 9 follows its player to slot 2", new[] { 9, 1, 9, 3 }, new[] { (9, 2) }, new[] { 2, 1, 2, 3 } },
        { "roles of both exchanged players swap", new[] { 4, 7, 0, 0 }, new[] { (4, 7) }, new[] { 7, 4, 0, 0 } },
        { "a holder going to the bench leaves the role to the incomer", new[] { 0, 4, 2, 9 }, new[] { (12, 4) }, new[] { 0, 4, 2, 9 } },
        { "the same, pitch player named first", new[] { 0, 4, 2, 9 }, new[] { (4, 12) }, new[] { 0, 4, 2, 9 } },
        { "the keeper's role stays in slot 10", new[] { 10, 1, 2, 3 }, new[] { (11, 10) }, new[] { 10, 1, 2, 3 } },
        { "a cancelled pair leaves the role where it was", new[] { 0, 4, 2, 9 }, new[] { (12, 4), (12, 4) }, new[] { 0, 4, 2, 9 } },
        { "a retargeted leaver staying on does not take the role of the slot his incomer holds", new[] { 0, 3, 2, 9 }, new[] { (12, 3), (3, 5) }, new[] { 0, 3, 2, 9 } },
    };

    /// <summary>
    /// The numbers in rolee are squad slots. In { 0, 4, 2, 9 } an exchange of 4 and 7 turns the 4
    /// into 7, as the holder now stands in slot 7. With (12, 4) the holder goes to the bench and
    /// the 4 stays, so the incomer inherits the role. In the last case 12 still holds slot 3 after
    /// player 3 has moved to 5, so the role stays at 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoleCases))]
    public void Roles_follow_their_player_within_the_outfield_slots_and_otherwise_stay_with_the_slot(
        string name, int[] before, (int, int)[] requests, int[] after)
    {
        using var m = new SquadMatch();
        var squad = m.Squad2;
        // The squad gets a copy, so that a change made in place cannot alter the case's own array.
        squad.rolee = (int[])before.Clone();
        foreach (var (a, b) in requests) Assert.True(squad.SwapCauThu(m.P(a), m.P(b)), name);
        Assert.Equal(after, squad.rolee);
    }
}
