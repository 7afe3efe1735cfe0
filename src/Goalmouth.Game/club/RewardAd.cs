using Goalmouth.Platform.Scene;

namespace Goalmouth.Game.club;

/// <summary>
/// The rewarded-advert shell of the transfer screen. It knows the balance and has no ad unit:
/// asking for, showing or receiving an advert does nothing, so watching one grants no gold.
/// </summary>
public sealed class RewardAd : Behaviour
{
    /// <summary>The balance an advert would pay into.</summary>
    public Gold? Finance;
    /// <summary>The ad unit identifier: empty, so no advert is ever asked of the service.</summary>
    public string adUnitId = "";

    /// <inheritdoc/>
    protected override void Start()
    {
        Finance ??= Engine.FindObjectOfType<Gold>();
        adUnitId = "";
    }

    /// <summary>Asks for a rewarded advert: with no ad unit nothing is asked.</summary>
    public void RequestRewardedAd()
    {
    }

    /// <summary>Shows a loaded advert: none is ever loaded.</summary>
    public void ShowRewardedAd()
    {
    }

    /// <summary>A loaded advert grants nothing.</summary>
    public void HandleRewardedAdLoaded()
    {
    }
}
