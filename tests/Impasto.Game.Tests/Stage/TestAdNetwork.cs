using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Stage;

/// <summary>An ad network that answers loads at once, with an ad or with a chosen error, and shows ads by counting.</summary>
internal sealed class TestAdNetwork : SceneController.IRewardedAdNetwork, SceneController.IRewardedAd
{
    /// <summary>The error code loads answer with; null answers with an ad.</summary>
    public int? FailWith { get; init; }

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    public SceneController? ShownTo { get; private set; }

    public void LoadRewardedInterstitialAd(SceneController receiver)
    {
        Loads++;
        if (FailWith is { } code) receiver.adLoadCallback(null, code, "test error");
        else receiver.adLoadCallback(this, 0, null);
    }

    public void Show(SceneController receiver)
    {
        Shows++;
        ShownTo = receiver;
        receiver.HandleAdDidPresent();
    }
}
