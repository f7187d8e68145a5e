using Impasto.Engine.Ads;
using Impasto.Game.Ads;

namespace Impasto.Game.Stage;

// The rewarded ad of the restart gate: one ad loaded per stage scene, shown on request, and the
// network's answers turned into reloads. The network is the world's IRewardedAdNetwork (the ads
// manager installs it); with none, every load fails at once, so the gate stays open.
public sealed partial class SceneController
{
    /// <summary>The network's code for "no ad available"; no second load follows it.</summary>
    public const int NoFillErrorCode = AdError.NoFillCode;

    /// <summary>The ad unit this scene loads from; null reads the stored setting (<see cref="VantraManager.AdUnitIdKey"/>).</summary>
    public string? AdUnitId;

    // The network answers whenever it is ready, on any thread: the callbacks only keep the ad or set
    // these flags, and the frame acts on them (ApplyAdResults).
    private volatile IRewardedInterstitialAd? rewardedInterstitialAd;
    private int loadAdRetryCount;
    private volatile bool rewarded;
    private volatile bool adFailedToShow;

    // Read on the game's thread when the scene starts, so a retry from a callback's thread touches no service.
    private IRewardedAdNetwork? adNetwork;
    private string adUnitId = string.Empty;
    private AdLog? adLog;

    /// <summary>True while a loaded ad is held.</summary>
    public bool HasRewardedAd => rewardedInterstitialAd is not null;

    /// <summary>Loading retries made in this scene.</summary>
    public int LoadAdRetryCount => Volatile.Read(ref loadAdRetryCount);

    /// <summary>Shows the held ad, if any (the restart gate has closed); the reload follows its reward or its failure to show.</summary>
    public void ShowRewardedInterstitialAd() => rewardedInterstitialAd?.Show(userEarnedRewardCallback);

#pragma warning disable IDE1006 // the network's callback names as the game's design gives them
    /// <summary>The load's answer: the ad on success, else the error, and one more try unless the network had none to give.</summary>
    public void adLoadCallback(IRewardedInterstitialAd? ad, AdError? err)
    {
        AdLogWrite("adLoadCallback");
        if (err is null && ad is not null)
        {
            ad.OnAdFailedToPresent += HandleAdFailedToPresent;
            ad.OnAdDidPresent += HandleAdDidPresent;
            ad.OnAdDidDismiss += HandleAdDidDismiss;
            rewardedInterstitialAd = ad;
            return;
        }
        // A network that answers with neither ad nor error has failed all the same.
        err ??= new AdError(AdError.InternalErrorCode, "The network gave no ad and no error.");
        AdLogWrite(string.Format(System.Globalization.CultureInfo.InvariantCulture, "err{0} {1}", err.GetCode(), err.GetMessage()));
        // Each scene tries at most twice, and not again after a no-fill answer. The count rises before the
        // second load, so a network that answers at once cannot loop.
        if (err.GetCode() != NoFillErrorCode && Interlocked.CompareExchange(ref loadAdRetryCount, 1, 0) == 0) RequestAndLoadRewardedInterstitialAd();
    }

    /// <summary>The player earned the reward: the next frame reloads the scene and the free restarts start again.</summary>
    public void userEarnedRewardCallback(AdReward reward)
    {
        AdLogWrite("userEarnedRewardCallback");
        rewarded = true;
    }
#pragma warning restore IDE1006

    /// <summary>The ad is on screen.</summary>
    public void HandleAdDidPresent(object? sender, EventArgs args) => AdLogWrite("Rewarded interstitial ad has presented.");

    /// <summary>The ad was closed; without a reward nothing follows, and a later restart shows the held ad again.</summary>
    public void HandleAdDidDismiss(object? sender, EventArgs args) => AdLogWrite("Rewarded interstitial ad has dismissed presentation.");

    /// <summary>The ad could not be shown: the next frame reloads the scene with the count unchanged.</summary>
    public void HandleAdFailedToPresent(object? sender, AdErrorEventArgs? args)
    {
        AdLogWrite("Rewarded interstitial ad has failed to present.");
        if (args is not null)
        {
            AdLogWrite(args.ToString());
            if (!string.IsNullOrEmpty(args.Message)) AdLogWrite(args.Message);
            if (args.AdError.Message != args.Message && !string.IsNullOrEmpty(args.AdError.Message)) AdLogWrite(args.AdError.Message);
        }
        adFailedToShow = true;
    }

    /// <summary>Makes sure the ads manager exists, takes the network and the unit id and, in every scene but the title, loads
    /// this scene's ad.</summary>
    private void StartAds()
    {
        VantraManager.EnsureFor(World);
        adLog = AdLog.Of(World);
        adNetwork = World.GetService<IRewardedAdNetwork>();
        // Without a network there is no unit to name; the stored setting is read only with one, so a recorded run's
        // reads tell its replay whether it had a network.
        if (adNetwork is not null) adUnitId = AdUnitId ?? VantraManager.UnitIdOf(Store);
        if (Scene.Index != TitleSceneIndex) RequestAndLoadRewardedInterstitialAd();
    }

    private void RequestAndLoadRewardedInterstitialAd()
    {
        if (adNetwork is null)
        {
            adLoadCallback(null, AdError.NoNetwork);
            return;
        }
        adNetwork.LoadRewardedInterstitialAd(adUnitId, AdRequest.Default(), adLoadCallback);
    }

    private void AdLogWrite(string line)
    {
        if (adLog is not null) adLog.Write(line);
        else World.Log.Write(line);
    }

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
