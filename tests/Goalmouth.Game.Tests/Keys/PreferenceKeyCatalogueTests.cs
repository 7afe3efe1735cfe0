/*
 * Compares the PreferenceKeys catalogue with hand-written tables of names, value kinds and counts,
 * then checks the rules that keep the keys apart. Further tests cover the order inside groups, how
 * a key's text is put together from its parts, and reading and writing through typed keys on an
 * in-memory store. Adding, renaming or retyping a key in the catalogue therefore needs the
 * matching change in the tables here.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;
using static Goalmouth.Platform.Storage.PreferenceValueKind;
using Kind = Goalmouth.Platform.Storage.PreferenceValueKind;

namespace Goalmouth.Game.Tests.Keys;

/// <summary>
/// The key texts are the save format: a changed letter loses every player's saved game. These
/// tables are written from the format's definition, independently of the catalogue's code.
/// </summary>
public sealed class PreferenceKeyCatalogueTests
{
    /// <summary>
    /// These keys have one complete name each. The kind is part of the expectation, so turning an
    /// Int key into a Float one fails even if its name stays the same.
    /// </summary>
    private static readonly (string Name, PreferenceValueKind Kind)[] ExpectedFixed =
    [
        ("TeamToPlay", Int), ("WeekOfLeague", Int), ("WeekOfCup", Int), ("LeagueOrCup", Int), ("trophy", Int),
        ("select1", Int), ("select2", Int), ("isTest", Int), ("MathIsKnockOut", Int), ("MathIsFinal", Int),
        ("doiACup", Int), ("Gold", Int), ("Quality_Game", Int), ("AA", Int), ("TextMax", Int),
        ("CameraDis", Float), ("lightGame", Float), ("Volume", Float), ("OfflineFreeze", Int),
    ];

    /// <summary>
    /// An index is appended to the prefix and runs from 0 to Count - 1, so the nine ExtraCT keys
    /// are ExtraCT0 to ExtraCT8.
    /// </summary>
    private static readonly (string Prefix, PreferenceValueKind Kind, int Count)[] ExpectedIndexed =
    [
        ("HomeLeague", Int, 10), ("AwayLeague", Int, 10), ("ExtraCT", Kind.String, 9),
    ];

    /// <summary>
    /// Each suffix follows a club's name. Case matters: LeagueGoalF and CupgoalTK spell the word
    /// differently, and both spellings are part of the stored key.
    /// </summary>
    private static readonly (string Suffix, PreferenceValueKind Kind)[] ExpectedClub =
    [
        ("Leaguewin", Int), ("Leaguedraw", Int), ("Leaguelose", Int), ("LeagueGoalF", Int), ("LeagueGoalA", Int),
        ("Leaguepos", Int), ("Cupwin", Int), ("Cupdraw", Int), ("Cuplose", Int), ("CupGoalF", Int), ("CupGoalA", Int),
        ("CupgoalTK", Float), ("CupgoalBK", Float), ("CupgoalCK", Float), ("Tatic", Kind.String), ("Formation", Int),
        ("Captain", Int), ("Penalty", Int), ("FreeKick", Int), ("CornerKick", Int),
    ];

    /// <summary>
    /// Each suffix follows the player's name and shirt number, as in "Doru Vasc7Cupgoal".
    /// </summary>
    private static readonly (string Suffix, PreferenceValueKind Kind)[] ExpectedPlayer =
    [
        ("Leaguegoal", Int), ("Leaguered", Int), ("Cupgoal", Int), ("Cupred", Int),
    ];

    [Fact]
    public void The_catalogue_holds_exactly_the_saved_game_keys_with_their_types()
    {
        // Both sides are sorted, so the catalogue may list its keys in another order, but a
        // missing, extra or repeated key still fails.
        Assert.Equal(ExpectedFixed.Order(), PreferenceKeys.Fixed.Select(k => (k.Name, k.Kind)).Order());
        Assert.Equal(ExpectedIndexed.Order(), new (string, PreferenceValueKind, int)[]
        {
            (PreferenceKeys.HomeLeague.Literal, PreferenceKeys.HomeLeague.Kind, PreferenceKeys.HomeLeague.Count),
            (PreferenceKeys.AwayLeague.Literal, PreferenceKeys.AwayLeague.Kind, PreferenceKeys.AwayLeague.Count),
            (PreferenceKeys.ExtraCT.Literal, PreferenceKeys.ExtraCT.Kind, PreferenceKeys.ExtraCT.Count),
        }.Order());
        Assert.Equal(ExpectedClub.Order(), PreferenceKeys.Club.All.Select(f => (f.Literal, f.Kind)).Order());
        Assert.Equal(ExpectedPlayer.Order(), PreferenceKeys.Player.All.Select(f => (f.Literal, f.Kind)).Order());
    }

    [Fact]
    public void Groups_list_their_keys_in_the_order_the_game_indexes_them()
    {
        // Nothing is sorted here, because position carries meaning: swapping two entries of a
        // group would make an index reach another key although the set of keys stays the same.
        Assert.Equal(["Captain", "Penalty", "FreeKick", "CornerKick"], PreferenceKeys.Club.Roles.Select(k => k.Literal));
        Assert.Equal(["CupgoalTK", "CupgoalBK", "CupgoalCK"], PreferenceKeys.Club.CupKnockoutGoals.Select(k => k.Literal));
        Assert.Equal(["Leaguewin", "Leaguedraw", "Leaguelose", "LeagueGoalF", "LeagueGoalA"], PreferenceKeys.Club.LeagueRecord.Select(k => k.Literal));
        Assert.Equal(["Cupwin", "Cupdraw", "Cuplose", "CupGoalF", "CupGoalA"], PreferenceKeys.Club.CupRecord.Select(k => k.Literal));
        Assert.Equal(["Quality_Game", "AA", "TextMax"], PreferenceKeys.Settings.Display.Select(k => k.Name));
        Assert.Equal(["CameraDis", "lightGame", "Volume"], PreferenceKeys.Settings.Match.Select(k => k.Name));
    }

    [Fact]
    public void No_two_families_can_produce_the_same_key_whatever_the_names()
    {
        var fixedAndIndexed = PreferenceKeys.Fixed.Select(k => k.Name)
            .Concat(PreferenceKeys.HomeLeague.All.Concat(PreferenceKeys.AwayLeague.All).Select(k => k.Name))
            .Concat(PreferenceKeys.ExtraCT.All.Select(k => k.Name))
            .ToList();
        // Complete names can be compared directly, since no club or player name goes into them. An
        // equal count after Distinct means that no two are the same.
        Assert.Equal(fixedAndIndexed.Count, fixedAndIndexed.Distinct(StringComparer.Ordinal).Count());

        // Club and player keys end in their suffix. If no suffix ends with another, and no fixed
        // or indexed key ends with a suffix, two different families can never meet; only equal
        // names can (checked per roster by PreferenceKeyCollisions).
        var suffixes = PreferenceKeys.Club.All.Concat(PreferenceKeys.Player.All).Select(f => f.Literal).ToList();
        // A suffix ends with itself, so Single allows that one match and no other. With suffixes
        // such as "goal" and "Cupgoal", the names "NorthgateCup" and "Northgate" would both give
        // "NorthgateCupgoal"; this check rules such pairs out.
        foreach (string a in suffixes)
        {
            Assert.Single(suffixes, b => b.EndsWith(a, StringComparison.Ordinal));
            Assert.DoesNotContain(fixedAndIndexed, k => k.EndsWith(a, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Keys_are_built_by_plain_concatenation()
    {
        // No separator is put between the parts, so a name ending in a digit can run into a shirt
        // number. PreferenceKeyCollisions looks for such pairs.
        Assert.Equal("HomeLeague0", PreferenceKeys.HomeLeague[0].Name);
        Assert.Equal("AwayLeague9", PreferenceKeys.AwayLeague[9].Name);
        Assert.Equal("ExtraCT8", PreferenceKeys.ExtraCT[8].Name);
        Assert.Equal("NorthgateLeaguewin", PreferenceKeys.Club.LeagueWin.For("Northgate").Name);
        Assert.Equal("NorthgateCupgoalTK", PreferenceKeys.Club.CupGoalTK.For("Northgate").Name);
        Assert.Equal("Doru Vasc7Cupgoal", PreferenceKeys.Player.CupGoal.For("Doru Vasc", "7").Name);
        // The indexer hands out the same key object for the same index instead of building a new
        // one per call.
        Assert.Same(PreferenceKeys.ExtraCT[3], PreferenceKeys.ExtraCT[3]);

        // Nine slots make 8 the last valid index, so 9 is the first one refused. Empty club names
        // and shirt numbers are refused as well, since the key would lack the part that tells its
        // owner apart.
        Assert.Throws<ArgumentOutOfRangeException>(() => PreferenceKeys.ExtraCT[9]);
        Assert.Throws<ArgumentOutOfRangeException>(() => PreferenceKeys.HomeLeague[-1]);
        Assert.Throws<ArgumentException>(() => PreferenceKeys.Club.Tatic.For(""));
        Assert.Throws<ArgumentException>(() => PreferenceKeys.Player.LeagueGoal.For("Doru Vasc", ""));
    }

    [Fact]
    public void Typed_keys_read_and_write_their_own_type_only()
    {
        using var store = new MemoryPreferenceStore();
        var tatic = PreferenceKeys.Club.Tatic.For("Northgate");
        var knockout = PreferenceKeys.Club.CupGoalTK.For("Northgate");
        tatic.Set(store, "ABCDEFGHIJKLMNOPQRSTUVWXYZabc");
        knockout.Set(store, 2.3f);
        PreferenceKeys.Gold.Set(store, 100_000_000);

        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZabc", tatic.Get(store));
        Assert.Equal(2.3f, knockout.Get(store));
        Assert.Equal(0, store.GetInt(knockout.Name)); // a float is not readable as an integer
        Assert.Equal(100_000_000, PreferenceKeys.Gold.Get(store));
        Assert.True(PreferenceKeys.Gold.Has(store));
        // Has follows the presence of the key, so it must turn false after Delete, whatever value
        // was stored before.
        PreferenceKeys.Gold.Delete(store);
        Assert.False(PreferenceKeys.Gold.Has(store));
    }

    [Fact]
    public void Players_with_the_same_name_and_number_share_one_tally_in_any_club()
    {
        using var store = new MemoryPreferenceStore();
        // The owner holds only a name and a number, no club, so both of these build "Ilan
        // Brocq9Leaguegoal". The number 21 gives "Ilan Brocq21Leaguegoal", which was never written
        // and reads as 0.
        var inFirstClub = new PlayerKeyOwner("Ilan Brocq", "9");
        var inSecondClub = new PlayerKeyOwner("Ilan Brocq", "9");
        var renumbered = new PlayerKeyOwner("Ilan Brocq", "21");
        PreferenceKeys.Player.LeagueGoal.For(inFirstClub).Set(store, 4);

        Assert.Equal(4, PreferenceKeys.Player.LeagueGoal.For(inSecondClub).Get(store));
        Assert.Equal(0, PreferenceKeys.Player.LeagueGoal.For(renumbered).Get(store));
    }
}
