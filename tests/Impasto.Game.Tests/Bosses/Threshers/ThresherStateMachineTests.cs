/*
 * Holds the Thresher's declared state machine against its rig, partly by posing clips and partly
 * by running a fight. The blow and furnace tests need no arena: they read event times from M.Asset
 * or ThresherRig, and Pose and PointAt sample the clip at chosen moments. The trigger and teleport
 * tests run a GreenArena, put the machine in a walk or a state, advance time and read the state it
 * has reached. An event time, a clip and a state length therefore depend on one another, and
 * changing one of them can break tests of both kinds.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Content.Rigs.Thresher;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Tests.Bosses.Threshers;

/// <summary>The declared machine against the rig: every blow readable before it lands with a tell of its own, and the triggers leading where the fight expects.</summary>
public class ThresherStateMachineTests : Reapers.ModeReset
{
    /// <summary>The least time between a wind-up showing and its blow.</summary>
    private const float ReactionTime = 0.3f;

    /// <summary>How far the striking part must have moved from the rest pose by then for the wind-up to show.</summary>
    private const float VisibleMove = 0.5f;

    /// <summary>
    /// The point is given in the striking bone's own space, so a blade row follows a spot 2.5 along
    /// and 0.8 below the bone's origin as the bone turns, not just the joint.
    /// </summary>
    [Theory]
    [InlineData(M.KickState, nameof(Thresher.Kick), "footF", 0.5f, 0f)]
    [InlineData(M.Kick2State, nameof(Thresher.Kick), "footF", 0.5f, 0f)]
    [InlineData(M.AttackHighState, nameof(Thresher.AttackHigh), "blade", 2.5f, -0.8f)]
    [InlineData(M.AttackLowState, nameof(Thresher.AttachLow), "blade", 2.5f, -0.8f)]
    [InlineData(M.AttackHigh2State, nameof(Thresher.AttackHighPhase2), "blade", 2.5f, -0.8f)]
    [InlineData(M.SpinState, nameof(Thresher.Spin), "fork", 1.5f, 0f)]
    public void Every_blow_comes_after_a_wind_up_that_shows_for_at_least_0_3_s(string state, string blow, string bone, float x, float y)
    {
        // A state name the asset lacks gives null here, and the test then fails on the next line.
        var definition = M.Asset.FindState(state)!;
        // Single also fails when the state raises the blow's event twice, so one play of the state
        // lands one blow.
        var hit = Assert.Single(definition.Events, e => e.MethodName == blow).Time;
        Assert.True(hit >= ReactionTime, $"{blow} lands {hit} s into '{state}'");
        var rest = PointAt(definition.AnimationName!, 0f, bone, new Vector2(x, y));
        // With a blow at 0.5 s the tell is sampled at 0.2 s. The check above keeps this time from
        // going below zero.
        var tell = PointAt(definition.AnimationName!, hit - ReactionTime, bone, new Vector2(x, y));
        Assert.True(Vector2.Distance(rest, tell) >= VisibleMove, $"{bone} has moved only {Vector2.Distance(rest, tell):F2} by {hit - ReactionTime:F2} s");
    }

    [Fact]
    public void Each_blow_s_furnace_flares_its_own_colour_before_it_lands()
    {
        // The colours are read 0.1 s before the hit. The spin is sampled 0.4 s after SpinTime,
        // since 0.5 is added and 0.1 taken off.
        var tells = new[] { (ThresherRig.Kick, ThresherRig.KickHitTime), (ThresherRig.AttackHigh, ThresherRig.HighHitTime), (ThresherRig.AttackLow, ThresherRig.LowHitTime), (ThresherRig.Spin, ThresherRig.SpinTime + 0.5f) }
            .Select(t => Pose(t.Item1, t.Item2 - 0.1f).FindSlot("furnace")!.Color)
            .ToList();
        var rest = Pose(ThresherRig.Idle, 0f).FindSlot("furnace")!.Color;
        // Four equal counts mean no two blows share a colour; the next check also keeps the
        // resting colour out of the set.
        Assert.Equal(tells.Count, tells.Distinct().Count());
        Assert.DoesNotContain(rest, tells);
    }

    /// <summary>
    /// The same trigger leads to different states in the two lives: a kick goes straight to its
    /// state in the first, but through a teleport in the second.
    /// </summary>
    [Theory]
    [InlineData(false, M.KickTrigger, M.KickState)]
    [InlineData(false, M.AttackHighTrigger, M.AttackHighState)]
    [InlineData(false, M.AttackLowTrigger, M.AttackLowState)]
    [InlineData(false, M.WalkAwayTrigger, M.WalkAwayState)]
    [InlineData(false, M.FirstPhaseDoneTrigger, M.DownState)]
    [InlineData(true, M.KickTrigger, M.TeleKickState)]
    [InlineData(true, M.AttackHighTrigger, M.TeleHighState)]
    [InlineData(true, M.AttackLowTrigger, M.TeleFarState)]
    [InlineData(true, M.MirrorTrigger, M.MirrorState)]
    [InlineData(true, M.DieTrigger, M.DieState)]
    public void Each_trigger_of_a_walk_leads_to_its_move(bool secondLife, string trigger, string state)
    {
        var arena = new GreenArena(hard: true);
        arena.Walk(secondLife);
        arena.Machine.SetTrigger(trigger);
        // A trigger is only a request until the machine updates, so one tick must pass before the
        // state is read.
        arena.Run.Ticks(1);
        Assert.Equal(state, arena.State);
    }

    [Theory]
    [InlineData(M.TeleKickState, M.Kick2State)]
    [InlineData(M.TeleHighState, M.AttackHigh2State)]
    [InlineData(M.TeleFarState, M.SpinState)]
    public void A_teleport_ends_in_its_blow_once_the_Thresher_has_reappeared(string tele, string blow)
    {
        var arena = new GreenArena();
        arena.Walk(secondLife: true);
        arena.Machine.Play(tele);
        // The teleport must still be running at 0.65 s with the renderer already back on, and the
        // blow must have begun by 0.75 s. That leaves a short moment in which the Thresher can be
        // seen before it strikes.
        arena.Run.Seconds(0.65);
        Assert.Equal(tele, arena.State);
        Assert.True(arena.Thresher.Renderer!.Enabled);
        arena.Run.Seconds(0.1);
        Assert.Equal(blow, arena.State);
    }

    private static Vector2 PointAt(string clip, float time, string bone, Vector2 local) => Pose(clip, time).FindBone(bone)!.LocalToWorld(local);

    /// <summary>
    /// Builds a fresh skeleton and animation state for each sample, so no earlier clip can blend
    /// into the pose.
    /// </summary>
    private static Skeleton Pose(string clip, float time)
    {
        var data = ThresherRig.Build();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        // The track time is set directly instead of being advanced by updates. Apply then writes
        // the pose, and the world transforms must be refreshed after it or LocalToWorld would not
        // reflect it.
        state.SetAnimation(0, clip, false).TrackTime = time;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }
}
