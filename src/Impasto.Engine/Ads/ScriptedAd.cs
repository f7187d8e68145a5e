namespace Impasto.Engine.Ads;

/// <summary>An ad of a <see cref="ScriptedAdNetwork"/>: answers a show as its network is told, or waits for
/// <see cref="EarnReward"/>, <see cref="Dismiss"/> or <see cref="FailToPresent"/>.</summary>
public sealed class ScriptedAd : IRewardedInterstitialAd
{
    /// <summary>The reward a watched ad gives.</summary>
    public static readonly AdReward Reward = new("restart", 1);

    private readonly ScriptedAdNetwork network;
    private readonly Action<Action> deliver;
    private Action<AdReward>? rewardCallback;

    internal ScriptedAd(ScriptedAdNetwork network, Action<Action> deliver)
    {
        this.network = network;
        this.deliver = deliver;
    }

    /// <inheritdoc/>
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToPresent;

    /// <inheritdoc/>
    public event EventHandler<EventArgs>? OnAdDidPresent;

    /// <inheritdoc/>
    public event EventHandler<EventArgs>? OnAdDidDismiss;

    /// <summary>Times this ad was asked to show.</summary>
    public int Shows { get; private set; }

    /// <inheritdoc/>
    public void Show(Action<AdReward> userEarnedRewardCallback)
    {
        ArgumentNullException.ThrowIfNull(userEarnedRewardCallback);
        network.CountShow();
        Shows++;
        rewardCallback = userEarnedRewardCallback;
        switch (network.ShowAnswer)
        {
            case ScriptedShowAnswer.FailToPresent:
                FailToPresent("The scripted ad was told not to present.");
                return;
            case ScriptedShowAnswer.Reward:
                Present();
                EarnReward();
                Dismiss();
                return;
            case ScriptedShowAnswer.DismissWithoutReward:
                Present();
                Dismiss();
                return;
            default:
                Present();
                return;
        }
    }

    /// <summary>Reports the reward to the last show's callback.</summary>
    public void EarnReward()
    {
        var callback = rewardCallback ?? throw new InvalidOperationException("The ad has not been shown.");
        deliver(() => callback(Reward));
    }

    /// <summary>Reports that the ad was closed.</summary>
    public void Dismiss() => deliver(() => OnAdDidDismiss?.Invoke(this, EventArgs.Empty));

    /// <summary>Reports that the ad could not be shown, with <paramref name="message"/>.</summary>
    public void FailToPresent(string message)
    {
        var args = new AdErrorEventArgs(new AdError(AdError.InternalErrorCode, message));
        deliver(() => OnAdFailedToPresent?.Invoke(this, args));
    }

    private void Present() => deliver(() => OnAdDidPresent?.Invoke(this, EventArgs.Empty));
}
