using Goalmouth.Game.competitions;
using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.presentation;

#pragma warning disable CS8981 // the game's own lower-case name
/// <summary>
/// The network watchdog: while the device is offline the game freezes behind the no-network panel
/// (time scale 0), and the panel's close button works only once the network is back. A player
/// without a network can turn the freeze off ("OfflineFreeze" 0); then the panel never shows and a
/// freeze already showing lifts.
/// </summary>
public sealed class checkMang : Behaviour
#pragma warning restore CS8981
{
    /// <summary>The no-network panel.</summary>
    public GameObject? canMangMN;
    /// <summary>The time scale saved when freezing.</summary>
    public float tt = 1f;

    /// <summary>Whether this watchdog has the game frozen.</summary>
    public bool Frozen => canMangMN is { ActiveSelf: true };

    /// <summary>Whether the player has the offline freeze on (the default).</summary>
    public bool FreezeEnabled => !PreferenceKeys.Settings.OfflineFreeze.Has(Engine.Store) || PreferenceKeys.Settings.OfflineFreeze.Get(Engine.Store) != 0;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Frozen)
        {
            if (!FreezeEnabled) Release();
            return;
        }
        if (Engine.Services.Network.IsReachable || !FreezeEnabled) return;
        canMangMN?.SetActive(true);
        tt = Time.TimeScale;
        Time.TimeScale = 0f;
        Engine.Log.Write("checkMang: offline, the game waits (time scale was " + tt.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
    }

    /// <summary>The panel's close button: only once the network is reachable again (or the freeze is off).</summary>
    public void DongMN()
    {
        if (!Frozen) return;
        if (!Engine.Services.Network.IsReachable && FreezeEnabled) return;
        Release();
    }

    /// <summary>The panel's "play without a network" button: the freeze is turned off (stored) and lifts.</summary>
    public void PlayOffline()
    {
        PreferenceKeys.Settings.OfflineFreeze.Set(Engine.Store, 0);
        Release();
    }

    void Release()
    {
        Time.TimeScale = tt;
        canMangMN?.SetActive(false);
    }
}
