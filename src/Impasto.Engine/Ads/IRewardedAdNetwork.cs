namespace Impasto.Engine.Ads;

/// <summary>An ad network that serves rewarded interstitial ads: set up once for the whole run, then asked for one ad at a time.</summary>
/// <remarks>Calls are made on the game's thread (a load may also be repeated from inside a load's callback); every callback
/// may arrive on another thread, whenever the network is ready, so a receiver only takes note and acts on its next frame.</remarks>
public interface IRewardedAdNetwork
{
    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>Sets what every later request carries.</summary>
    void SetRequestConfiguration(AdRequestConfiguration configuration);

    /// <summary>Asks the network to pause the game while a full-screen ad covers it (where the platform can).</summary>
    void SetPauseWhileCovered(bool pause);

    /// <summary>Loads a rewarded interstitial ad for <paramref name="unitId"/>; <paramref name="callback"/> gets the ad, or null and the error.</summary>
    void LoadRewardedInterstitialAd(string unitId, AdRequest request, Action<IRewardedInterstitialAd?, AdError?> callback);
}
