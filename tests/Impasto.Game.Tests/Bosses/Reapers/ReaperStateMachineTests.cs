/*
 * Tests the Reaper's declared states from two sides. The wind-up tests need no arena: they take
 * event times from the state asset, pose the rig's skeleton at chosen moments through Pose, and
 * compare bone positions or slot attachments. The other tests run a live ReaperArenaRig and check
 * that triggers and a retry lead to the expected states. Both sides depend on event method names
 * and animation names matching between the machine, the Reaper class and the rig.
 */
using System.Numerics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Content.Rigs.Reaper;
using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>The declared machine against the rig: every blow readable before it lands, and the triggers leading where the fight expects.</summary>
public class ReaperStateMachineTests : ModeReset
{
    /// <summary>The least time between a wind-up showing and its blow.</summary>
    private const float ReactionTime = 0.3f;

    /// <summary>How far the weapon must have moved from the rest pose by then for the wind-up to show.</summary>
    private const float VisibleMove = 0.5f;

    [Theory]
    [InlineData(M.AttackState, nameof(Game.Bosses.Reapers.Reaper.Attack), "scythe", 1.46f, -1.56f)]   // the blade's tip
    [InlineData(M.ChargeState, nameof(Game.Bosses.Reapers.Reaper.Charge), "scythe", 1.46f, -1.56f)]
    [InlineData(M.JumpState, nameof(Game.Bosses.Reapers.Reaper.Fire), "handB", 0f, 0f)]             // the hand with the fire
    public void Every_blow_comes_after_a_wind_up_that_shows_for_at_least_0_3_s(string state, string blow, string bone, float x, float y)
    {
        var definition = M.Asset.FindState(state)!;
        // Single also fails when the state has no event for this blow or has several, so the time
        // below is unambiguous.
        var hit = Assert.Single(definition.Events, e => e.MethodName == blow).Time;
        // Also keeps the sample time hit - ReactionTime from going below zero.
        Assert.True(hit >= ReactionTime, $"{blow} lands {hit} s into '{state}'");

        var rest = PointAt(definition.AnimationName!, 0f, bone, new Vector2(x, y));
        // The pose is taken 0.3 s before the blow. For an event at 0.7 s, that would compare the
        // weapon at 0.4 s with its place at 0 s, and a shift of at least 0.5 units counts as
        // visible.
        var tell = PointAt(definition.AnimationName!, hit - ReactionTime, bone, new Vector2(x, y));
        Assert.True(Vector2.Distance(rest, tell) >= VisibleMove, $"{bone} has moved only {Vector2.Distance(rest, tell):F2} by {hit - ReactionTime:F2} s");
    }

    [Fact]
    public void The_fire_shows_in_the_hand_from_the_take_off_until_it_is_thrown()
    {
        var fire = M.Asset.FindState(M.JumpState)!.Events.Single(e => e.MethodName == nameof(Game.Bosses.Reapers.Reaper.Fire)).Time;
        Assert.Null(SlotAt(ReaperRig.Jump, 0.2f, "flame"));
        // Sampled one reaction time before the throw, so the flame must be visible for at least
        // that long as a warning.
        Assert.Equal("flame", SlotAt(ReaperRig.Jump, fire - ReactionTime, "flame"));
        Assert.Null(SlotAt(ReaperRig.Jump, fire + 0.1f, "flame"));
    }

    [Theory]
    [InlineData(M.AttackTrigger, M.AttackState)]
    [InlineData(M.JumpTrigger, M.JumpState)]
    [InlineData(M.ChargeTrigger, M.ChargeState)]
    [InlineData(M.WalkTrigger, M.WalkState)]
    [InlineData(M.WalkAwayTrigger, M.WalkAwayState)]
    [InlineData(M.DieTrigger, M.DieState)]
    public void Each_trigger_of_the_idle_state_leads_to_its_move(string trigger, string state)
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.Reaper.RetrySetup();
        Assert.True(rig.Until(() => rig.State == M.IdleState, 2));
        // The idle state may already have drawn a move of its own while the rig was ticking.
        // Clearing those triggers leaves the one under test as the only way out.
        foreach (var t in new[] { M.AttackTrigger, M.JumpTrigger, M.ChargeTrigger, M.WalkTrigger }) rig.Machine.ResetTrigger(t);
        rig.Machine.SetTrigger(trigger);
        rig.Ticks(1);
        Assert.Equal(state, rig.State);
    }

    [Fact]
    public void A_retry_puts_the_Reaper_at_its_place_facing_the_painter_and_into_the_fight()
    {
        var rig = new ReaperArenaRig(skipIntro: true).UntilControl();
        // The key stays down so that the painter walks right until it sets off the retry, which
        // starts the fight.
        rig.Input.Press("<Keyboard>/d");
        Assert.True(rig.Until(() => rig.Controller.FightStarted, 5), "the painter never reached the retry trigger");
        rig.Input.Release("<Keyboard>/d");
        Assert.Equal(16f, rig.Reaper.Transform.Position.X, 3);
        Assert.Equal(0.5f, rig.Reaper.Transform.Position.Y, 2);
        Assert.Equal(-1, rig.Reaper.GetFacing());
        // Passes both when the trigger object is absent and when it is present but inactive.
        Assert.True(rig.Scene.Find("CutSceneTrigger")?.ActiveInHierarchy != true, "the intro played on a retry");
        rig.Ticks(1);
        Assert.NotEqual(M.SleepState, rig.State);
    }

    /// <summary>
    /// The local point is an offset in the bone's own space, such as the blade's tip on the scythe
    /// bone, and the result is in skeleton space.
    /// </summary>
    private static Vector2 PointAt(string clip, float time, string bone, Vector2 local)
    {
        var skeleton = Pose(clip, time);
        return skeleton.FindBone(bone)!.LocalToWorld(local);
    }

    private static string? SlotAt(string clip, float time, string slot) => Pose(clip, time).FindSlot(slot)!.Attachment?.Name;

    /// <summary>
    /// Builds a fresh skeleton for each call, so no earlier pose leaks into the next sample.
    /// Setting TrackTime jumps straight to the moment; Apply then writes the bones' local values,
    /// and UpdateWorldTransform must follow, or LocalToWorld in PointAt would use stale transforms.
    /// </summary>
    private static Skeleton Pose(string clip, float time)
    {
        var data = ReaperRig.Build();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, clip, false).TrackTime = time;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }
}
