/*
 * Checks what FirstUseDefaults returns and stores when preferences are missing, and that it leaves
 * existing ones alone. Each test starts with an empty in-memory store, calls the helpers, then
 * reads the raw keys back, so both the returned value and the written one are covered. The last
 * test goes to the keys directly, for those whose first value depends on the caller.
 */
using Goalmouth.Game.competitions;
using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.Tests.Keys;

public sealed class FirstUseDefaultsTests
{
    [Fact]
    public void A_fresh_store_gets_the_fixed_first_use_values()
    {
        using var store = new MemoryPreferenceStore();
        Assert.Equal((7, 0, 1), FirstUseDefaults.DisplaySettings(store));
        Assert.Equal((1, 1), FirstUseDefaults.WeekCounters(store));
        Assert.Equal(50_000_000, FirstUseDefaults.Gold(store, 50_000_000));

        Assert.Equal((7, 0, 1), (store.GetInt("Quality_Game"), store.GetInt("AA"), store.GetInt("TextMax")));
        Assert.True(store.HasKey("AA")); // written, not merely read as 0
        Assert.Equal((1, 1, 50_000_000), (store.GetInt("WeekOfLeague"), store.GetInt("WeekOfCup"), store.GetInt("Gold")));
        Assert.False(store.HasKey("TeamToPlay"));
    }

    [Fact]
    public void The_match_settings_start_from_the_live_scene_and_are_stored_in_tenths()
    {
        using var store = new MemoryPreferenceStore();
        // Light and volume are stored times ten and returned unscaled: 1.2 becomes 12 and 0.5
        // becomes 5. The field of view is stored as it is, 40 for 40 degrees.
        var applied = FirstUseDefaults.MatchSettings(store, liveFieldOfViewDegrees: 40f, liveLightIntensity: 1.2f, liveMasterVolume: 0.5f);

        Assert.Equal(40f, applied.FieldOfViewDegrees);
        Assert.Equal(1.2f, applied.LightIntensity, 5);
        Assert.Equal(0.5f, applied.MasterVolume, 5);
        Assert.Equal((40f, 12f, 5f), (store.GetFloat("CameraDis"), store.GetFloat("lightGame"), store.GetFloat("Volume")));
    }

    [Fact]
    public void Stored_values_are_kept_and_only_missing_ones_are_written()
    {
        using var store = new MemoryPreferenceStore();
        store.SetInt("Quality_Game", 10);
        store.SetInt("WeekOfLeague", 20);
        store.SetInt("Gold", 100);
        // This is a stored value in tenths, so it must come back as 0.5 and win over the live
        // intensity of 1 passed below.
        store.SetFloat("lightGame", 5f);

        Assert.Equal((10, 0, 1), FirstUseDefaults.DisplaySettings(store));
        Assert.Equal((20, 1), FirstUseDefaults.WeekCounters(store));
        Assert.Equal(100, FirstUseDefaults.Gold(store, 50_000_000));
        var applied = FirstUseDefaults.MatchSettings(store, 35f, 1f, 1f);
        Assert.Equal((35f, 0.5f, 1f), applied);
    }

    [Fact]
    public void Keys_without_a_fixed_first_value_need_the_live_one()
    {
        using var store = new MemoryPreferenceStore();
        Assert.Throws<InvalidOperationException>(() => PreferenceKeys.Gold.GetOrWriteFirstUse(store));
        Assert.Throws<InvalidOperationException>(() => PreferenceKeys.Settings.CameraDis.GetOrWriteFirstUse(store));
        // The refused call must not leave a key behind, or a later first use would take it for a
        // saved value.
        Assert.False(store.HasKey("Gold"));
    }
}
