using Impasto.Engine.Ads;

namespace Impasto.Game.Ads;

/// <summary>One loaded restart card of the <see cref="HouseAdNetwork"/>.</summary>
/// <remarks>A card closed before its end can be shown again; once it has been watched to the end (the reward given) it is
/// spent, and showing it again fails to present. Asking to show it while it is on screen does nothing.</remarks>
public sealed class HouseAd : IRewardedInterstitialAd
{
    /// <summary>The reward of a watched card: a fresh pair of free restarts.</summary>
    public static readonly AdReward Reward = new("restarts", 2);

    private readonly HouseAdNetwork network;
    private readonly bool failsToPresent;
    private Action<AdReward>? rewardCallback;

    internal HouseAd(HouseAdNetwork network, bool failsToPresent)
    {
        this.network = network;
        this.failsToPresent = failsToPresent;
    }

    /// <inheritdoc/>
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresent;

    /// <inheritdoc/>
    public event EventHandler<EventArgs>? OnAdDidPresent;

    /// <inheritdoc/>
    public event EventHandler<EventArgs>? OnAdDidDismiss;

    /// <summary>The card now on screen, or null.</summary>
    public HouseAdCard? Card { get; private set; }

    /// <summary>True once the card was watched to its end.</summary>
    public bool IsSpent { get; private set; }

    /// <inheritdoc/>
    public void Show(Action<AdReward> userEarnedRewardCallback)
    {
        ArgumentNullException.ThrowIfNull(userEarnedRewardCallback);
        if (Card is not null) return;
        if (IsSpent || failsToPresent)
        {
            var args = new AdErrorEventArgs(IsSpent
                ? new AdError(AdError.InvalidRequestCode, "This card has already been watched.")
                : new AdError(AdError.InternalErrorCode, "The test card does not present."));
            network.Deliver(() => OnAdFailedToPresent?.Invoke(this, args));
            return;
        }
        rewardCallback = userEarnedRewardCallback;
        Card = network.OpenCard(this);
        network.Deliver(() => OnAdDidPresent?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>The card closed; <paramref name="watched"/> when its countdown had run out, which earns the reward.</summary>
    internal void Closed(bool watched)
    {
        Card = null;
        var reward = watched ? rewardCallback : null;
        IsSpent |= watched;
        // One answer for both, so the reward is in before the dismissal on whatever thread they run.
        network.Deliver(() =>
        {
            reward?.Invoke(Reward);
            OnAdDidDismiss?.Invoke(this, EventArgs.Empty);
        });
    }
}
