namespace Impasto.Engine.Ads;

/// <summary>A loaded rewarded interstitial ad: shown full-screen on request, it reports its presentation and, when watched to
/// the end, the reward.</summary>
/// <remarks>Like a real network's, the events and the reward callback may arrive on any thread, not only the game's.</remarks>
public interface IRewardedInterstitialAd
{
    /// <summary>The ad could not be shown.</summary>
    event EventHandler<AdErrorEventArgs>? OnAdFailedToPresent;

    /// <summary>The ad is on screen.</summary>
    event EventHandler<EventArgs>? OnAdDidPresent;

    /// <summary>The ad was closed, with or without the reward.</summary>
    event EventHandler<EventArgs>? OnAdDidDismiss;

    /// <summary>Shows the ad; <paramref name="userEarnedRewardCallback"/> runs when the player has earned the reward. Call on the game's thread.</summary>
    void Show(Action<AdReward> userEarnedRewardCallback);
}
