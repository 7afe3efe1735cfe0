using Goalmouth.Platform.Storage;

namespace Goalmouth.Game.competitions;

/// <summary>
/// The values written the first time a key is needed. A key that exists is never overwritten,
/// whatever it holds.
/// </summary>
public static class FirstUseDefaults
{
    /// <summary>Both week counters start at round 1 (the season menu's first opening).</summary>
    public static (int WeekOfLeague, int WeekOfCup) WeekCounters(IPreferenceStore store)
    {
        using var batch = store.BeginTransaction();
        var weeks = (PreferenceKeys.WeekOfLeague.GetOrWriteFirstUse(store), PreferenceKeys.WeekOfCup.GetOrWriteFirstUse(store));
        batch.Commit();
        return weeks;
    }

    /// <summary>The balance starts at the gold behaviour's default-gold setting.</summary>
    public static int Gold(IPreferenceStore store, int defaultGold) => PreferenceKeys.Gold.GetOrWrite(store, defaultGold);

    /// <summary>The display settings start at resolution 7, anti-aliasing 0, texture detail 1.</summary>
    public static (int Quality, int AntiAliasing, int TextureDetail) DisplaySettings(IPreferenceStore store)
    {
        using var batch = store.BeginTransaction();
        var s = PreferenceKeys.Settings.Display;
        var values = (s[0].GetOrWriteFirstUse(store), s[1].GetOrWriteFirstUse(store), s[2].GetOrWriteFirstUse(store));
        batch.Commit();
        return values;
    }

    /// <summary>
    /// The match settings start from the live scene at the first match: the camera's field of
    /// view, the light's intensity and the master volume (both stored in tenths). Returns the
    /// values to apply, converted back from tenths.
    /// </summary>
    public static (float FieldOfViewDegrees, float LightIntensity, float MasterVolume) MatchSettings(
        IPreferenceStore store, float liveFieldOfViewDegrees, float liveLightIntensity, float liveMasterVolume)
    {
        const float tenths = PreferenceKeys.Settings.TenthsPerUnit;
        using var batch = store.BeginTransaction();
        float fov = PreferenceKeys.Settings.CameraDis.GetOrWrite(store, liveFieldOfViewDegrees);
        float light = PreferenceKeys.Settings.LightGame.GetOrWrite(store, liveLightIntensity * tenths);
        float volume = PreferenceKeys.Settings.Volume.GetOrWrite(store, liveMasterVolume * tenths);
        batch.Commit();
        return (fov, light / tenths, volume / tenths);
    }
}
