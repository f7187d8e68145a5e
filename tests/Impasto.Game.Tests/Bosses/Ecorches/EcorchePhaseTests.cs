using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>The Sculpture's three phases: strict thresholds by mode, the stage's second phase once, and the walk that shifts.</summary>
public class EcorchePhaseTests : ModeReset
{
    [Theory]
    [InlineData(false, 1, 67, false)]
    [InlineData(false, 1, 66, true)]
    [InlineData(false, 2, 33, false)]
    [InlineData(false, 2, 32, true)]
    [InlineData(true, 1, 70, false)]
    [InlineData(true, 1, 69, true)]
    [InlineData(true, 2, 40, false)]
    [InlineData(true, 2, 39, true)]
    [InlineData(false, 3, 1, false)]
    public void The_phase_changes_only_strictly_below_its_share_of_a_maximum_of_100(bool hard, int phase, int health, bool changes)
    {
        var rig = new HouseStageRig(hard: hard);
        rig.Boss.phaseNo = phase;
        rig.SetHealth(100, health);
        Assert.Equal(changes, rig.Boss.ShouldChangePhase());
    }

    [Fact]
    public void The_walk_shifts_below_the_threshold_and_the_stage_gets_its_second_phase_once()
    {
        var rig = new HouseStageRig();
        var boss = rig.Boss;
        rig.Machine.Play(M.Walk1State);
        rig.Ticks(2);
        rig.SetHealth(100, 66);
        // A move drawn before the blow runs out first; then the next draw is the shift.
        Assert.True(rig.Until(() => rig.State == M.Shift1State, 6), $"no shift, state {rig.State}");
        Assert.Equal(2, boss.phaseNo);
        Assert.True(rig.Until(() => rig.State == M.Walk2State, 3), $"no second walk, state {rig.State}");

        rig.SetHealth(100, 20);
        Assert.True(rig.Until(() => rig.State == M.Run3State, 8), $"no run, state {rig.State}");
        Assert.Equal(3, boss.phaseNo);
        Assert.Equal(1, rig.Controller.SecondPhaseCount);
    }
}
