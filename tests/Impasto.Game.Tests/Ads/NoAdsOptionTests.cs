/*
 * Checks how the command line decides between serving ads, having an ad network without ads, and
 * having neither. Both tests go through CommandLine.TryParse, one reading the parsed options and
 * the other the error text of refused input.
 */
using Impasto.Desktop;

namespace Impasto.Game.Tests.Ads;

public sealed class NoAdsOptionTests
{
    // Every window run has the network, so its attempts replay with the same objects (a replay takes it from its recording);
    // only a player's serves cards.
    [Theory]
    [InlineData(new string[0], true, true)]
    [InlineData(new[] { "--scene", "2", "--script", "walk.script" }, true, true)]
    [InlineData(new[] { "--no-ads" }, false, true)]
    [InlineData(new[] { "--autoplay" }, false, true)]
    [InlineData(new[] { "--replay", "attempt.replay" }, false, false)]
    [InlineData(new[] { "--replay", "attempt.replay", "--headless" }, false, false)]
    [InlineData(new[] { "--headless" }, false, false)]
    [InlineData(new[] { "--headless", "--autoplay" }, false, false)]
    public void Only_a_player_s_window_run_gets_the_restart_card(string[] args, bool hasAds, bool hasNetwork)
    {
        // The parse error is passed as the assertion message, so a refused argument list shows its
        // reason.
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        // Comparing the pair pins the middle case: --no-ads and --autoplay give (false, true),
        // while --replay and --headless give (false, false).
        Assert.Equal((hasAds, hasNetwork), (options.HasAds, options.HasAdNetwork));
    }

    [Fact]
    public void The_option_takes_no_value_is_given_once_and_is_in_the_help()
    {
        Assert.False(CommandLine.TryParse(["--no-ads=1"], out _, out var withValue));
        Assert.Contains("'--no-ads' takes no value", withValue);
        Assert.False(CommandLine.TryParse(["--no-ads", "--no-ads"], out _, out var twice));
        Assert.Contains("more than once", twice);
        Assert.Contains("--no-ads", CommandLine.Usage);
    }
}
