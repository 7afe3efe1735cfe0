/*
 * Runs each SavedGameResets operation on an in-memory store and checks exactly which keys it
 * changed. FullStore fills the store, Snapshot records it, the reset runs, and Changes turns the
 * difference into a dictionary that is compared with the expected one. In that dictionary null
 * stands for a deleted key, which differs from a key holding an empty string. A write of the value
 * already stored is invisible to this comparison, so FullStore's values must differ from those the
 * resets write.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Keys;

/// <summary>
/// Each reset is run on a store where every key of a small roster (2 clubs, 3 players) holds a
/// value; the test compares the whole store before and after, so a reset that touches one key
/// too many (or too few) fails.
/// </summary>
public sealed class SavedGameResetsTests
{
    private static readonly string[] Clubs = ["Northgate", "Riverside"];
    private static readonly PlayerKeyOwner[] Players = [new("Ana Ferro", "9"), new("Kel Dunmore", "1"), new("Ana Ferro", "12")];
    private const int DefaultGold = 50_000_000;

    /// <summary>A store with every catalogued key of the roster set to something other than its reset value.</summary>
    private static MemoryPreferenceStore FullStore()
    {
        var store = new MemoryPreferenceStore();
        // Counting starts at 2 because resets write 1 to the week counters; a stored 1 would hide
        // that write.
        int n = 2;
        foreach (var key in PreferenceKeys.Fixed)
            Set(key, n++);
        foreach (var key in PreferenceKeys.HomeLeague.All.Concat(PreferenceKeys.AwayLeague.All))
            key.Set(store, n++);
        foreach (var key in PreferenceKeys.ExtraCT.All)
            key.Set(store, "Bought" + n++);
        foreach (string club in Clubs)
        {
            // The families differ in their key type, so each is matched to its typed form before
            // For can build the club's key. A family of another type throws instead of being left
            // out of the store unnoticed.
            foreach (var family in PreferenceKeys.Club.All)
                Set(family switch
                {
                    ClubKey<IntKey> i => i.For(club),
                    ClubKey<FloatKey> f => f.For(club),
                    ClubKey<StringKey> s => s.For(club),
                    _ => throw new InvalidOperationException(),
                }, n++);
        }
        foreach (var player in Players)
            foreach (var family in new[] { PreferenceKeys.Player.LeagueTally, PreferenceKeys.Player.CupTally }.SelectMany(t => t))
                family.For(player).Set(store, n++);
        // Gold already got a counter value in the first loop. This later write replaces it with a
        // balance that is neither the default nor any balance passed to the tests.
        PreferenceKeys.Gold.Set(store, 123_456);
        return store;

        // Stores the number in the form the key's type accepts: 50 becomes 50, 50.3 or "Saved50".
        void Set(PreferenceKey key, int value)
        {
            switch (key)
            {
                case IntKey i: i.Set(store, value); break;
                case FloatKey f: f.Set(store, value + 0.3f); break;
                case StringKey s: s.Set(store, "Saved" + value); break;
            }
        }
    }

    /// <summary>Keys whose value changed: the new value, or null for a deleted key.</summary>
    private static Dictionary<string, PreferenceValue?> Changes(IReadOnlyDictionary<string, PreferenceValue> before, MemoryPreferenceStore store)
    {
        var after = store.Snapshot();
        var changes = new Dictionary<string, PreferenceValue?>();
        // This pass finds deleted and altered keys but cannot see new ones, so a second pass over
        // the later snapshot adds those.
        foreach (var (key, value) in before)
            if (!after.TryGetValue(key, out var now))
                changes[key] = null;
            else if (!now.Equals(value))
                changes[key] = now;
        foreach (var (key, value) in after)
            if (!before.ContainsKey(key))
                changes[key] = value;
        return changes;
    }

    /// <summary>
    /// Clearing a bought slot keeps its key and stores an empty string, so all nine slots are
    /// expected with a value and not with null.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, PreferenceValue?>> BoughtSlotsCleared() =>
        PreferenceKeys.ExtraCT.All.Select(k => new KeyValuePair<string, PreferenceValue?>(k.Name, PreferenceValue.FromString("")));

    private static KeyValuePair<string, PreferenceValue?> Int(string key, int value) => new(key, PreferenceValue.FromInt(value));

    [Fact]
    public void Delete_all_data_leaves_nothing()
    {
        var store = FullStore();
        SavedGameResets.DeleteAllData(store);
        Assert.Equal(0, store.Count);
    }

    /// <summary>
    /// The cases sit on both sides of the limit: 99,999,999 is replaced by the default, while
    /// 100,000,000 and above leave Gold alone.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(99_999_999, true)]
    [InlineData(100_000_000, false)]
    [InlineData(int.MaxValue, false)]
    public void Reselecting_the_career_club_clears_line_ups_bought_players_the_club_and_the_weeks(int heldGold, bool goldReset)
    {
        var store = FullStore();
        var before = store.Snapshot();

        // The balance that decides about Gold is this argument, not the stored 123,456. With
        // 100,000,000 passed, the stored amount must stay as it was.
        SavedGameResets.ReselectCareerClub(store, Clubs, heldGold, DefaultGold);

        var expected = new Dictionary<string, PreferenceValue?>(BoughtSlotsCleared())
        {
            ["NorthgateTatic"] = PreferenceValue.FromString(""),
            ["RiversideTatic"] = PreferenceValue.FromString(""),
            ["TeamToPlay"] = null,
            ["WeekOfLeague"] = PreferenceValue.FromInt(1),
            ["WeekOfCup"] = PreferenceValue.FromInt(1),
        };
        if (goldReset)
            expected["Gold"] = PreferenceValue.FromInt(DefaultGold);
        // Dictionaries promise no order, so both sides are sorted by key before they are compared.
        Assert.Equal(expected.OrderBy(e => e.Key), Changes(before, store).OrderBy(e => e.Key));
        // The whole reset must be committed as a single batch, and filling the store counted as
        // none.
        Assert.Equal(1, store.BatchesCommitted);
    }

    [Fact]
    public void Reselecting_on_a_fresh_store_writes_empty_line_ups_and_round_one()
    {
        var store = new MemoryPreferenceStore();
        SavedGameResets.ReselectCareerClub(store, Clubs, heldGoldBalance: 0, DefaultGold);
        Assert.Equal("", PreferenceKeys.Club.Tatic.For("Riverside").Get(store));
        // Clearing a line-up must create the key even where none existed, while TeamToPlay is
        // removed and so stays absent.
        Assert.True(PreferenceKeys.Club.Tatic.For("Riverside").Has(store));
        Assert.Equal((1, 1, DefaultGold), (PreferenceKeys.WeekOfLeague.Get(store), PreferenceKeys.WeekOfCup.Get(store), PreferenceKeys.Gold.Get(store)));
        Assert.False(PreferenceKeys.TeamToPlay.Has(store));
    }

    /// <summary>
    /// Each row holds a label, the reset to run and the complete set of changes it may make. The
    /// roll-over row includes position 0, which is a valid league position and must be written like
    /// any other.
    /// </summary>
    public static TheoryData<string, Action<IPreferenceStore>, KeyValuePair<string, PreferenceValue?>[]> SmallResets => new()
    {
        { "confirm club 41", s => SavedGameResets.ConfirmCareerClub(s, 41), [.. BoughtSlotsCleared(), Int("TeamToPlay", 41)] },
        { "reset extra players", SavedGameResets.ResetExtraPlayers, [.. BoughtSlotsCleared()] },
        { "reset gold", s => SavedGameResets.ResetGold(s, DefaultGold), [Int("Gold", DefaultGold)] },
        { "season roll-over", s => SavedGameResets.SeasonRollOver(s, [("Northgate", 0), ("Riverside", 17)]),
            [Int("NorthgateLeaguepos", 0), Int("RiversideLeaguepos", 17), Int("WeekOfLeague", 1), Int("WeekOfCup", 1)] },
    };

    [Theory, MemberData(nameof(SmallResets))]
    public void Each_reset_writes_exactly_its_keys(string name, Action<IPreferenceStore> reset, KeyValuePair<string, PreferenceValue?>[] expected)
    {
        var store = FullStore();
        var before = store.Snapshot();
        reset(store);
        // The label serves only as the failure message, telling which row broke.
        Assert.True(expected.OrderBy(e => e.Key).SequenceEqual(Changes(before, store).OrderBy(e => e.Key)), name);
    }

    [Fact]
    public void Refused_arguments_change_nothing()
    {
        var store = FullStore();
        var before = store.Snapshot();
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedGameResets.ConfirmCareerClub(store, -1));
        // The first club's entry is valid and only the second is refused. Northgate's position
        // must still be unchanged, so the arguments have to be checked before anything is written.
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedGameResets.SeasonRollOver(store, [("Northgate", 0), ("Riverside", -1)]));
        Assert.Empty(Changes(before, store));
    }
}
