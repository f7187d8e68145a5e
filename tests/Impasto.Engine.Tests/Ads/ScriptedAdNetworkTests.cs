/*
 * Pins down how the scripted ad network answers loads and shows. One test records the events of a
 * shown ad for each scripted answer; the other makes a load fail and counts the answers that pass
 * through a delivery callback.
 */
using Impasto.Engine.Ads;

namespace Impasto.Engine.Tests.Ads;

public sealed class ScriptedAdNetworkTests
{
    [Theory]
    [InlineData(ScriptedShowAnswer.Reward, "present reward dismiss")]
    [InlineData(ScriptedShowAnswer.DismissWithoutReward, "present dismiss")]
    [InlineData(ScriptedShowAnswer.FailToPresent, "fail")]
    [InlineData(ScriptedShowAnswer.Hold, "present")]
    public void A_shown_ad_answers_in_the_order_a_network_would(ScriptedShowAnswer answer, string expected)
    {
        var network = new ScriptedAdNetwork { ShowAnswer = answer };
        IRewardedInterstitialAd? ad = null;
        // With no delivery given, the load answers before it returns, so the ad is already set
        // when the handlers are attached below.
        network.LoadRewardedInterstitialAd("unit", AdRequest.Default(), (a, _) => ad = a);
        var heard = new List<string>();
        ad!.OnAdDidPresent += (_, _) => heard.Add("present");
        ad.OnAdDidDismiss += (_, _) => heard.Add("dismiss");
        ad.OnAdFailedToPresent += (_, _) => heard.Add("fail");

        // The reward comes through this callback, not an event, yet lands in the same list, so its
        // place between present and dismiss is checked too.
        ad.Show(_ => heard.Add("reward"));

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal((1, 1, "unit"), (network.Loads, network.Shows, network.LastUnitId));
    }

    [Fact]
    public void A_load_told_to_fail_answers_with_no_ad_and_the_error_and_each_answer_goes_through_the_delivery()
    {
        var delivered = 0;
        var network = new ScriptedAdNetwork(answer =>
        {
            delivered++;
            answer();
        })
        { LoadError = new AdError(AdError.NoFillCode, "none") };

        (IRewardedInterstitialAd? Ad, AdError? Error) got = default;
        network.LoadRewardedInterstitialAd("unit", AdRequest.Default(), (a, e) => got = (a, e));
        network.Initialize(() => { });

        Assert.Null(got.Ad);
        Assert.Equal(AdError.NoFillCode, got.Error!.GetCode());
        Assert.Null(network.LastAd);
        // One delivery for the failed load and one for Initialize.
        Assert.Equal(2, delivered);
    }
}
