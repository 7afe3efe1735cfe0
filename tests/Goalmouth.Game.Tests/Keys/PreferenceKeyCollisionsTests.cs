/*
 * Runs PreferenceKeyCollisions.Find on club names and player owners, once with near misses that
 * must pass and once with real clashes.
 */
using Goalmouth.Game.competitions;

namespace Goalmouth.Game.Tests.Keys;

public sealed class PreferenceKeyCollisionsTests
{
    [Fact]
    public void A_sound_roster_has_no_collisions_even_with_shared_players()
    {
        // The repeated "Ana Ferro" 12 is one player sharing a tally, not a clash, and "Gold" only
        // equals the fixed key until a suffix follows it.
        var collisions = PreferenceKeyCollisions.Find(
            ["Northgate", "NorthgateLeague", "Cup", "Gold"],
            [new("Ana Ferro", "12"), new("Ana Ferro", "12"), new("Ana Ferro", "2"), new("Gold", "1"), new("HomeLeague", "1")]);
        Assert.Empty(collisions);
    }

    [Fact]
    public void Equal_storage_names_and_ambiguous_name_and_number_pairs_are_reported()
    {
        var collisions = PreferenceKeyCollisions.Find(
            ["Northgate", "Riverside", "Northgate"],
            [new("Ana", "12"), new("Ana1", "2"), new("Bo7", "1"), new("Bo", "71")]);

        // One report per clashing pair, clubs first: "Ana" + "12" and "Ana1" + "2" both give
        // "Ana12".
        Assert.Equal(3, collisions.Count);
        Assert.Equal(("NorthgateLeaguewin", "club 0 (\"Northgate\")", "club 2 (\"Northgate\")"),
            (collisions[0].Key, collisions[0].First, collisions[0].Second));
        Assert.Equal("Ana12Leaguegoal", collisions[1].Key);
        Assert.Contains("\"Ana1\" #2", collisions[1].Second);
        Assert.Equal("Bo71Leaguegoal", collisions[2].Key);
    }
}
