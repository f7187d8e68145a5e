/*
 * Checks the fox's starting health in each mode and the health at which it splits or its small
 * foxes merge. Each case builds its own rig, sets the phase and health by hand, and asks the fox
 * directly, so no fight has to be played. The thresholds are shares of the mode's maximum health.
 */
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The fox's health by mode and its split and merge thresholds, which are inclusive.</summary>
public class FoxPhaseTests : ModeReset
{
    [Theory]
    [InlineData(false, false, 320)]
    [InlineData(true, false, 280)]
    [InlineData(false, true, 450)]
    public void Health_follows_the_mode(bool easy, bool hard, int expected)
    {
        var rig = new CafeRig(easy: easy, hard: hard);
        Assert.Equal(expected, rig.Fox.MaxHealth);
        Assert.Equal(expected, rig.Fox.Health);
    }

    /// <summary>
    /// In normal mode 80 percent of 320 is 256 and 40 percent is 128, so 257 and 129 are one point
    /// too many. In easy mode 40 percent of 280 is 112, so 113 does not split. Phases 2 and 5
    /// refuse even at 1 health.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 256, true)]
    [InlineData(false, false, 1, 257, false)]
    [InlineData(false, false, 3, 128, true)]
    [InlineData(false, false, 3, 129, false)]
    [InlineData(false, false, 2, 1, false)]
    [InlineData(false, false, 5, 1, false)]
    [InlineData(true, false, 1, 224, true)]
    [InlineData(true, false, 3, 113, false)]
    [InlineData(false, true, 1, 360, true)]
    [InlineData(false, true, 3, 180, true)]
    public void The_fox_splits_in_phases_1_and_3_at_80_and_40_percent(bool easy, bool hard, int phase, int health, bool expected)
    {
        var rig = new CafeRig(easy: easy, hard: hard);
        rig.Fox.phaseNo = phase;
        rig.HealthTo(health);
        Assert.Equal(expected, rig.Fox.ShouldSplit());
    }

    /// <summary>
    /// Sixty percent of 320 is 192 and 20 percent is 64; in hard mode 20 percent of 450 is 90.
    /// Phase 3 still answers yes at 192, while phase 1 refuses even at 1 health.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2, 192, true)]
    [InlineData(false, false, 2, 193, false)]
    [InlineData(false, false, 3, 192, true)]
    [InlineData(false, false, 4, 64, true)]
    [InlineData(false, false, 5, 65, false)]
    [InlineData(false, false, 1, 1, false)]
    [InlineData(true, false, 2, 168, true)]
    [InlineData(false, true, 4, 90, true)]
    [InlineData(false, true, 4, 91, false)]
    public void The_small_foxes_merge_at_60_and_20_percent(bool easy, bool hard, int phase, int health, bool expected)
    {
        var rig = new CafeRig(easy: easy, hard: hard);
        rig.Fox.phaseNo = phase;
        rig.HealthTo(health);
        Assert.Equal(expected, rig.Fox.ShouldMerge());
    }
}
