/*
 * Checks the declared state machines of the big and small foxes against the rig's animations, then
 * runs some transitions in a live rig. The wind-up tests read event times from the machine's
 * definition and pose a bare skeleton at chosen moments, so they need no scene. The transition
 * tests hold the idle state in an endless pause, start the fight and set a trigger themselves.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Content.Rigs.Fox;
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;
using S = Impasto.Game.Bosses.Foxes.SmallFoxStateMachine;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The declared machines against the rig: every attack readable before it lands, and the triggers leading where the fight expects.</summary>
public class FoxStateMachineTests : ModeReset
{
    /// <summary>The least time between a wind-up showing and its attack.</summary>
    private const float ReactionTime = 0.3f;

    /// <summary>How far the telling part must have moved from where the wind-up began for it to show.</summary>
    private const float VisibleMove = 0.4f;

    [Theory]
    [InlineData(false, M.ComboState, nameof(Fox.StrikeDown), null, FoxRig.WingNearTipBone, 1.5f, 0.1f)] // the wing's tip rises
    [InlineData(false, M.ComboState, nameof(Fox.Attack), nameof(Fox.Land), FoxRig.WingNearTipBone, 1.5f, 0.1f)] // lifted after the landing
    [InlineData(false, M.WaveState, nameof(Fox.Wave), null, FoxRig.HeadBone, 1f, -0.08f)] // the snout thrown back
    [InlineData(true, S.ShotState, nameof(SmallFox.Shoot), null, FoxRig.HeadBone, 1f, -0.08f)]
    [InlineData(true, S.StrikeState, nameof(SmallFox.Strike), null, FoxRig.WingNearTipBone, 1.5f, 0.1f)]
    public void Every_attack_comes_after_a_wind_up_that_shows_for_at_least_0_3_s(bool small, string state, string attack, string? after, string bone, float x, float y)
    {
        // The state's events carry the hit times and its animation name picks the clip to pose, so
        // both come from the same definition.
        var definition = (small ? S.Asset : M.Asset).FindState(state)!;
        // Fails if the event is missing or declared twice, so the hit time is never ambiguous.
        var hit = Assert.Single(definition.Events, e => e.MethodName == attack).Time;
        // A second blow in the same clip counts its wind-up from the event before it, not from the
        // clip's start, which would credit it with the first blow's motion.
        var from = after is null ? 0f : Assert.Single(definition.Events, e => e.MethodName == after).Time;
        Assert.True(hit - from >= ReactionTime, $"{attack} lands {hit - from} s after its wind-up begins in '{state}'");

        var start = PointAt(definition.AnimationName!, from, bone, new Vector2(x, y));
        // Sampled 0.15 s before the hit, so the part must have moved visibly by then and not only
        // in the last frames.
        var tell = PointAt(definition.AnimationName!, hit - ReactionTime * 0.5f, bone, new Vector2(x, y));
        Assert.True(Vector2.Distance(start, tell) >= VisibleMove, $"{bone} has moved only {Vector2.Distance(start, tell):F2} by {hit - ReactionTime * 0.5f:F2} s");
    }

    [Fact]
    public void Fire_gathers_in_the_jaws_through_the_fan_s_wind_up_and_is_gone_once_breathed()
    {
        // The slot is empty early in the clip, holds the flame 0.3 s before the breath and is
        // empty again 0.1 s after it.
        Assert.Null(SlotAt(FoxRig.Wave, 0.05f, "flame"));
        Assert.Equal("flame", SlotAt(FoxRig.Wave, FoxRig.WaveTime - ReactionTime, "flame"));
        Assert.Null(SlotAt(FoxRig.Wave, FoxRig.WaveTime + 0.1f, "flame"));
    }

    [Theory]
    [InlineData(M.MoveTrigger, M.MoveState)]
    [InlineData(M.ComboTrigger, M.ComboState)]
    [InlineData(M.WaveTrigger, M.WaveState)]
    [InlineData(M.SplitTrigger, M.SplitState)]
    [InlineData(M.DieTrigger, M.DieState)]
    [InlineData(M.MoveBackToDieTrigger, M.MoveBackToDieState)]
    public void Each_trigger_of_the_idle_state_leads_to_its_move(string trigger, string state)
    {
        var rig = new CafeRig().PlaceFox(9f, 6.8f);
        var idle = rig.Machine.GetStateBehaviour<FoxIdleState>(M.IdleState)!;
        idle.isWaiting = true;
        // The pause must be set before the fight starts, or a draw of the fox's own could set a
        // trigger first.
        idle.StartWaitTime = double.MaxValue;
        rig.Fight();
        rig.Machine.SetTrigger(trigger);
        rig.Ticks(1);
        Assert.Equal(state, rig.State);
    }

    [Fact]
    public void A_combo_ends_in_the_rise_which_its_mover_ends_in_idle()
    {
        var rig = new CafeRig().PlaceFox(9f, 6.8f);
        var idle = rig.Machine.GetStateBehaviour<FoxIdleState>(M.IdleState)!;
        idle.isWaiting = true;
        idle.StartWaitTime = double.MaxValue;
        rig.Fight();
        rig.Machine.SetTrigger(M.ComboTrigger);
        Assert.True(rig.Until(() => rig.State == M.RiseState, 4), $"the combo never ended (state {rig.State})");
        // The fox must be low when the rise begins, or the check of its height at the end would
        // prove nothing.
        Assert.True(rig.Fox.Transform.Position.Y < 2f);
        // Idle is reached when the mover arrives at the hover height, so the position is already
        // final when it is read.
        Assert.True(rig.Until(() => rig.State == M.IdleState, 3));
        Assert.Equal(6.8f, rig.Fox.Transform.Position.Y, 3);
    }

    private static Vector2 PointAt(string clip, float time, string bone, Vector2 local) => Pose(clip, time).FindBone(bone)!.LocalToWorld(local);

    private static string? SlotAt(string clip, float time, string slot) => Pose(clip, time).FindSlot(slot)!.Attachment?.Name;

    /// <summary>
    /// Each call builds a new skeleton, so no earlier pose leaks in. Setting the track time jumps
    /// straight to the moment without playing up to it, and the world transforms must be updated
    /// after the pose is applied, because LocalToWorld reads them.
    /// </summary>
    private static Skeleton Pose(string clip, float time)
    {
        var data = FoxRig.Build();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, clip, false).TrackTime = time;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }
}
