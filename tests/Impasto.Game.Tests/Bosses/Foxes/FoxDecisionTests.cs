using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The fox's draws in its idle state: the bands, their shifts, the pause after a draw, and what comes before any draw.</summary>
public class FoxDecisionTests : ModeReset
{
    private static (CafeRig Rig, FoxIdleState Idle) Hovering()
    {
        var rig = new CafeRig().PlaceFox(9f, 6.8f);
        var idle = rig.Machine.GetStateBehaviour<FoxIdleState>(M.IdleState)!;
        // A pause that never ends keeps the fox's own draws out of the test's way.
        idle.isWaiting = true;
        idle.StartWaitTime = double.MaxValue;
        rig.Fight();
        return (rig, idle);
    }

    [Theory]
    [InlineData(0.1f, M.MoveTrigger, 0.2f)]
    [InlineData(0.35f, M.ComboTrigger, 0.14f)]
    [InlineData(0.6f, M.WaveTrigger, 0.24f)]
    [InlineData(0.8f, null, 0.2f)] // at or above 0.7 and above the combo band: nothing
    public void A_draw_picks_by_band_and_shifts_the_combo_band(float r, string? trigger, float comboAfter)
    {
        var (rig, idle) = Hovering();
        rig.Machine.ResetTrigger(M.IdleTrigger);
        idle.Decide(rig.Machine, r);
        foreach (var t in new[] { M.MoveTrigger, M.ComboTrigger, M.WaveTrigger }) Assert.Equal(t == trigger, rig.Machine.IsTriggerSet(t));
        Assert.Equal(trigger is not null, idle.IsChangingState);
        Assert.Equal(comboAfter, rig.Fox.P_Combo, 4);
    }

    [Fact]
    public void With_the_combo_band_at_or_above_0_4_no_draw_picks_a_wave()
    {
        var (rig, idle) = Hovering();
        rig.Fox.P_Combo = 0.4f;
        idle.Decide(rig.Machine, 0.69f);
        Assert.True(rig.Machine.IsTriggerSet(M.ComboTrigger));
    }

    [Fact]
    public void After_a_draw_the_fox_hovers_half_a_second_before_the_next()
    {
        var (rig, idle) = Hovering();
        // Every draw now picks something (a move below 0.3, a combo above), so any draw would show.
        rig.Fox.P_Combo = 10f;
        idle.isWaiting = true;
        idle.StartWaitTime = rig.World.Time.Time;
        rig.Seconds(0.45);
        Assert.False(idle.IsChangingState || rig.State != M.IdleState, "a draw came inside the pause");
        rig.Seconds(0.1);
        Assert.True(idle.IsChangingState || rig.State != M.IdleState, "no draw came after the pause");
    }

    [Fact]
    public void Health_exactly_at_the_first_threshold_splits_before_any_draw()
    {
        var (rig, idle) = Hovering();
        rig.HealthTo(256);
        Assert.True(rig.Until(() => rig.State == M.SplitState, 0.5));
        Assert.Equal(2, rig.Fox.phaseNo);
    }

    [Fact]
    public void A_dead_fox_rises_to_the_hover_height_then_dies_and_starts_the_dead_phase_once()
    {
        var (rig, _) = Hovering();
        rig.PlaceFox(9f, 3f);
        rig.HealthTo(0);
        Assert.Equal(M.MoveBackToDieState, Wait(rig));
        Assert.True(rig.Until(() => rig.State == M.DieState, 2), $"the fox never died (state {rig.State})");
        Assert.Equal(6.8f, rig.Fox.Transform.Position.Y, 3);
        rig.Seconds(5);
        Assert.Equal(M.DieState, rig.State);
        Assert.False(rig.Controller.PlayerHealthBar!.ActiveSelf);
    }

    private static string Wait(CafeRig rig)
    {
        rig.Ticks(2);
        return rig.State;
    }
}
