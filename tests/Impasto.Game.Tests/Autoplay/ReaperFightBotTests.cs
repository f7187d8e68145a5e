/*
 * Plays scene 2 in normal mode and scene 13 in hard mode, six seeds each, through AutoplayRun,
 * which sets the mode flags, builds the world and ticks it headless. The verdict comes only from
 * the first line autoplay writes, so these checks depend on that line's wording.
 */
using System.Globalization;
using Impasto.Game.Tests.Bosses.Reapers;
using Xunit.Abstractions;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>The Reaper's bot plays the whole Crow stage, crows and all, from the walk-in to the Reaper's death.</summary>
[LongRunning]
public class ReaperFightBotTests(ITestOutputHelper output) : ModeReset
{
    private const int CrowScene = 2, HardCrowScene = 13;

    /// <summary>Simulated seconds within which a fight must be decided.</summary>
    private const double FightLimit = 300;

    [Theory]
    [InlineData(CrowScene, false, 1UL)]
    [InlineData(CrowScene, false, 2UL)]
    [InlineData(CrowScene, false, 3UL)]
    [InlineData(CrowScene, false, 11UL)]
    [InlineData(CrowScene, false, 42UL)]
    [InlineData(CrowScene, false, 1234UL)]
    [InlineData(HardCrowScene, true, 1UL)]
    [InlineData(HardCrowScene, true, 2UL)]
    [InlineData(HardCrowScene, true, 3UL)]
    [InlineData(HardCrowScene, true, 11UL)]
    [InlineData(HardCrowScene, true, 42UL)]
    [InlineData(HardCrowScene, true, 1234UL)]
    public void The_bot_wins_the_Crow_stage(int scene, bool hard, ulong seed)
    {
        var run = new AutoplayRun(scene, seed, hard).RunUntilLines(1, FightLimit);
        // If the time runs out before a line is written, the list is empty and the test fails
        // here.
        var line = Assert.Single(run.Player.Lines);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {line}"));
        // The space after the number keeps stage 2 from matching a line about a stage in the
        // twenties.
        Assert.StartsWith($"stage {scene} ", line, StringComparison.Ordinal);
        Assert.Contains(": won in ", line, StringComparison.Ordinal);
    }
}
