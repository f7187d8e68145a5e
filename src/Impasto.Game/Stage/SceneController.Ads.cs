namespace Impasto.Game.Stage;

// The rewarded ad of the restart gate: one ad loaded per stage scene, shown on request, and the
// network's answers turned into reloads. The network itself is a world service that implements
// IRewardedAdNetwork; with none registered no ad is ever loaded, so the gate stays open.
public sealed partial class SceneController
{
    /// <summary>The network's code for "no ad available"; no second load follows it.</summary>
    public const int NoFillErrorCode = 3;

    private IRewardedAd? rewardedInterstitialAd;
    private int loadAdRetryCount;
    // The network may answer off the main thread; its callbacks only set these, and the frame acts on them.
    private volatile bool rewarded;
    private volatile bool adFailedToShow;

    /// <summary>The ad network of the restart gate, registered as a world service by the ads manager.</summary>
    public interface IRewardedAdNetwork
    {
        /// <summary>Loads one rewarded interstitial ad; the answer comes through <see cref="adLoadCallback"/> of <paramref name="receiver"/>.</summary>
        void LoadRewardedInterstitialAd(SceneController receiver);
    }

    /// <summary>A loaded rewarded interstitial ad.</summary>
    public interface IRewardedAd
    {
        /// <summary>Shows the ad; the network answers through the receiver's reward and presentation callbacks.</summary>
        void Show(SceneController receiver);
    }

    /// <summary>True while a loaded ad is held.</summary>
    public bool HasRewardedAd => rewardedInterstitialAd is not null;

    /// <summary>Shows the held ad, if any (the restart gate has closed).</summary>
    public void ShowRewardedInterstitialAd() => rewardedInterstitialAd?.Show(this);

    /// <summary>The load's answer: the ad on success, else the error's code and message.</summary>
#pragma warning disable IDE1006 // the network's callback names as the game's design gives them
    public void adLoadCallback(IRewardedAd? ad, int errorCode, string? errorMessage)
    {
        World.Log.Write("adLoadCallback");
        if (ad is not null)
        {
            rewardedInterstitialAd = ad;
            return;
        }
        World.Log.Write($"err{errorCode} {errorMessage}");
        // Each scene tries at most twice, and not again after a no-fill answer.
        if (errorCode != NoFillErrorCode && loadAdRetryCount <= 0)
        {
            loadAdRetryCount++;
            RequestAndLoadRewardedInterstitialAd();
        }
    }

    /// <summary>The player earned the reward: the scene reloads and the free restarts start again.</summary>
    public void userEarnedRewardCallback()
    {
        World.Log.Write("userEarnedRewardCallback");
        rewarded = true;
    }
#pragma warning restore IDE1006

    /// <summary>The ad is on screen.</summary>
    public void HandleAdDidPresent() => World.Log.Write("Rewarded interstitial ad has presented.");

    /// <summary>The ad was closed; without a reward nothing follows.</summary>
    public void HandleAdDidDismiss() => World.Log.Write("Rewarded interstitial ad has dismissed presentation.");

    /// <summary>The ad could not be shown: the scene reloads with the count unchanged.</summary>
    public void HandleAdFailedToPresent(string? message)
    {
        World.Log.Write("Rewarded interstitial ad has failed to present.");
        if (!string.IsNullOrEmpty(message)) World.Log.Write(message);
        adFailedToShow = true;
    }

    private void RequestAndLoadRewardedInterstitialAd() => World.GetService<IRewardedAdNetwork>()?.LoadRewardedInterstitialAd(this);

    private void ApplyAdResults()
    {
        if (rewarded)
        {
            rewarded = false;
            Store.SetInt(RetryCountKey, 0);
            Store.Save();
            ReloadCurrentScene();
        }
        if (adFailedToShow)
        {
            adFailedToShow = false;
            ReloadCurrentScene();
        }
    }
}
