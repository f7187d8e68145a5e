using Impasto.Desktop;

namespace Impasto.Game.Tests.Ads;

public sealed class NoAdsOptionTests
{
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--scene", "2", "--script", "walk.script" }, true)]
    [InlineData(new[] { "--no-ads" }, false)]
    [InlineData(new[] { "--headless" }, false)]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--replay", "attempt.replay" }, false)]
    public void Only_a_player_s_window_run_gets_the_restart_card(string[] args, bool hasAds)
    {
        Assert.True(CommandLine.TryParse(args, out var options, out var error), error);
        Assert.Equal(hasAds, options.HasAds);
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
