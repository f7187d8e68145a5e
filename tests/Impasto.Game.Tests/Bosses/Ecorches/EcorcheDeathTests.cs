/*
 * Kills the Sculpture with one blow and steps through its death, looking at the torso burst, the
 * statue and the hidden figure in turn. The statue must stay hidden until its moment and then
 * appear where the boss fell.
 */
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>The crumbling: the trigger, the torso at 3.5 s, the statue at 3.7 s, and the stage's dead phase.</summary>
public class EcorcheDeathTests : ModeReset
{
    [Fact]
    public void The_boss_crumbles_and_a_statue_takes_its_place()
    {
        var rig = new HouseStageRig();
        var boss = rig.Boss;
        rig.PlaceBoss(12f, faceRight: false);
        rig.Ticks(2);
        boss.TakeDamage(boss.Health, 1, 0);
        rig.Ticks(2);
        Assert.True(boss.Dead);
        Assert.Equal(M.DieState, rig.State);
        Assert.False(boss.Venus!.ActiveSelf);
        // With the two ticks before it this makes about 3.63 s, between the torso's burst and the
        // statue; the next 0.2 s leads past 3.7 s.
        rig.Seconds(3.6);
        Assert.True(boss.torso!.IsPlaying);
        Assert.False(boss.Venus.ActiveSelf);
        rig.Seconds(0.2);
        Assert.True(boss.Venus.ActiveSelf);
        Assert.Equal(12f, boss.Venus.Transform.Position.X, 1);
        Assert.False(boss.Renderer!.Enabled);
        Assert.False(boss.TakeDamage(10, 1, 0));
    }
}
