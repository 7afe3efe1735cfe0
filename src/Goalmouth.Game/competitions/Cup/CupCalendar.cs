using Goalmouth.Platform.Mathematics;
using Goalmouth.Platform.Storage;
using static Goalmouth.Game.competitions.PreferenceKeys;

namespace Goalmouth.Game.competitions.Cup;

/// <summary>What the cup calendar needs to know of the 80 clubs.</summary>
/// <param name="TenSaveOf">A club list index's storage name.</param>
/// <param name="PowerOf">A club list index's power.</param>
/// <param name="ClubsPerLeague">Club list indexes per league block.</param>
public sealed record CupClubs(Func<int, string> TenSaveOf, Func<int, int> PowerOf, int ClubsPerLeague);

/// <summary>The cup as one opening of the calendar finds it.</summary>
public sealed record CupCalendarState
{
    /// <summary>The cup round, from the week counter (7 or more once the cup is over).</summary>
    public required int Round { get; init; }
    /// <summary>The cup's clubs and the user's slot.</summary>
    public required CupEntrants Entrants { get; init; }
    /// <summary>The user's cup slot, or the user's club list index when it is not in the cup ("doiACup").</summary>
    public required int UserIndex { get; init; }
    /// <summary>Whether the user's club has a fixture in this round.</summary>
    public required bool CoMyTeam { get; init; }
    /// <summary>The four group tables.</summary>
    public required CupGroupTables Groups { get; init; }
    /// <summary>The bracket, from the quarter-finals on; null in the group rounds.</summary>
    public CupBracket? Bracket { get; init; }
    /// <summary>This round's fixtures (none once the cup is over).</summary>
    public required IReadOnlyList<CupFixture> Fixtures { get; init; }
    /// <summary>The user's fixture this round, when it has one.</summary>
    public CupFixture? NextMatch { get; init; }
    /// <summary>Whether the user may play the next match now (the cup's game is due).</summary>
    public bool ShowPlay { get; init; }
    /// <summary>Whether Auto is offered; null leaves the button as it is (after the final).</summary>
    public bool? ShowAuto { get; init; }
    /// <summary>The round simulated for Auto when the user's club has no part in it.</summary>
    public CupRoundSimulation? Simulation { get; init; }

    /// <summary>The user's opponent's slot in <see cref="NextMatch"/>.</summary>
    public int? Opponent => NextMatch is { } m ? (m.Home == UserIndex ? m.Away : m.Home) : null;
}

/// <summary>
/// Opening the cup calendar: chooses the cup's clubs from last season's places, rebuilds the
/// group tables and the bracket from the stored records, works out and stores this round's
/// fixtures for the next-match screen and the match scene, and, when the user's club has no part
/// in the round, simulates it for Auto. Nothing is kept between openings.
/// </summary>
public static class CupCalendar
{
    /// <summary>Opens the calendar. Run it inside a store batch: the first week clears many keys.</summary>
    /// <exception cref="CupDrawException">The stored places do not give every league four cup clubs.</exception>
    public static CupCalendarState Open(IPreferenceStore store, CupClubs clubs, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(random);

        int userClub = TeamToPlay.Has(store) ? TeamToPlay.Get(store) : -1;
        var entrants = CupEntrants.Choose(c => Club.LeaguePos.For(clubs.TenSaveOf(c)).Get(store), userClub, clubs.ClubsPerLeague);
        int userIndex = entrants.UserIndex(userClub);

        int round = WeekOfCup.Get(store);
        if (round == 0)
        {
            round = 1;
            WeekOfCup.Set(store, round);
        }

        var records = new Dictionary<int, CupRecord>();
        CupRecord RecordOf(int slot)
        {
            if (!records.TryGetValue(slot, out var record))
                records[slot] = record = CupRecord.Read(store, clubs.TenSaveOf(entrants.ClubOfSlot[slot]));
            return record;
        }
        var groups = CupGroupTables.Build(RecordOf);

        CupBracket? bracket = null;
        IReadOnlyList<CupFixture> fixtures;
        if (round <= CupDraw.LastGroupRound) fixtures = CupDraw.GroupRoundFixtures(Math.Max(round, 1));
        else
        {
            bracket = CupBracket.Build(groups.QuarterFinalists, RecordOf, round);
            fixtures = bracket.Fixtures;
        }
        StoreFixtures(store, round, fixtures, userIndex);

        bool coMyTeam = entrants.UserInCup && fixtures.Any(f => f.Involves(entrants.UserSlot));
        bool cupsTurn = LeagueOrCup.Get(store) == 0;
        var state = new CupCalendarState
        {
            Round = round,
            Entrants = entrants,
            UserIndex = userIndex,
            CoMyTeam = coMyTeam,
            Groups = groups,
            Bracket = bracket,
            Fixtures = fixtures,
        };
        if (coMyTeam)
            return state with { NextMatch = NextMatchOf(fixtures, userIndex), ShowPlay = cupsTurn, ShowAuto = false };
        var simulation = CupRoundSimulation.Draw(round, fixtures, slot => clubs.PowerOf(entrants.ClubOfSlot[slot]), random);
        return state with { Simulation = simulation, ShowAuto = round <= CupDraw.FinalRound ? cupsTurn : null };
    }

    /// <summary>
    /// The user's fixture as the next-match panel finds it: the first fixture with the user at
    /// home, replaced by the first with the user away when there is one.
    /// </summary>
    public static CupFixture? NextMatchOf(IReadOnlyList<CupFixture> fixtures, int userIndex)
    {
        ArgumentNullException.ThrowIfNull(fixtures);
        var next = NextFixture.Find(Competition.Cup, fixtures.Select(f => f.Home).ToArray(), fixtures.Select(f => f.Away).ToArray(), userIndex);
        if (!next.Found) return null;
        return next.HomePlay ? new CupFixture(userIndex, next.DoiB) : new CupFixture(next.DoiB, userIndex);
    }

    // Fixture keys are shared with the league; a shorter round leaves the longer round's tail unread.
    static void StoreFixtures(IPreferenceStore store, int round, IReadOnlyList<CupFixture> fixtures, int userIndex)
    {
        for (int i = 0; i < fixtures.Count; i++)
        {
            HomeLeague[i].Set(store, fixtures[i].Home);
            AwayLeague[i].Set(store, fixtures[i].Away);
        }
        Trophy.Set(store, CupKind);
        DoiACup.Set(store, userIndex);
        if (round <= CupDraw.LastGroupRound)
        {
            MathIsKnockOut.Set(store, 0);
            MathIsFinal.Set(store, 0);
            return;
        }
        MathIsKnockOut.Set(store, 1);
        if (round <= CupDraw.FinalRound) MathIsFinal.Set(store, round == CupDraw.FinalRound ? 1 : 0);
    }

    /// <summary>Value of "trophy" for a cup match.</summary>
    public const int CupKind = (int)Competition.Cup;

    /// <summary>
    /// The top scorers: the candidates with at least one cup goal (each player once, first
    /// occurrence kept), in scorer order (most goals first, by the exchange sort).
    /// </summary>
    public static IReadOnlyList<(T Player, int Goals)> TopScorers<T>(IEnumerable<(T Player, int Goals)> candidates)
        where T : notnull
    {
        ArgumentNullException.ThrowIfNull(candidates);
        var seen = new HashSet<T>();
        var list = candidates.Where(c => c.Goals > 0 && seen.Add(c.Player)).ToList();
        ExchangeSort.ScorerOrder(list, c => c.Goals);
        return list;
    }

    /// <summary>Records the round simulated at the opening (Auto). False when there is none or it was already recorded.</summary>
    public static bool SaveCup(IPreferenceStore store, CupCalendarState state, Func<int, CupClubKeys> clubOfSlot)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.Simulation is { } simulation && CupRoundRecorder.SaveCup(store, simulation, clubOfSlot);
    }
}
