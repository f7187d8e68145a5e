/*
 * Checks the boss's declared states against the clips they play, in two ways. The blow and tell
 * tests run no stage: they read event times from M.Asset or the rig's constants and sample clips
 * through Pose, whose skeleton gives a limb's position (PointAt) or a slot's colour (SlotColor).
 * The trigger and retry tests run the whole House stage through HouseStageRig and wait for the
 * machine to report the expected state.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Content.Rigs.Ecorche;
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>The declared machine against the rig: every blow readable before it lands, each with its own tell, and the triggers leading where the fight expects.</summary>
public class EcorcheStateMachineTests : ModeReset
{
    /// <summary>The least time between a wind-up showing and its blow.</summary>
    private const float ReactionTime = 0.3f;

    /// <summary>How far the limb must move for a wind-up to show: a blow's limb travels this far in its last 0.3 s (the wind-up pose is
    /// plainly not the blow's); the call's arm has risen this far from rest 0.3 s before the horse comes.</summary>
    private const float VisibleMove = 0.5f;

    /// <summary>
    /// Offsets in the bone's own space; a point of 0 in the rows below picks Foot, anything else
    /// Fist.
    /// </summary>
    private static readonly Vector2 Foot = new(0.1f, -0.75f), Fist = new(0f, -0.63f);

    [Theory]
    [InlineData(M.Kick1State, nameof(Ecorche.Kick), "shinF", 0, true)]
    [InlineData(M.Point1State, nameof(Ecorche.Point), "foreF", 1, false)]
    [InlineData(M.Stamp2State, nameof(Ecorche.StandKick1), "shinF", 0, true)]
    [InlineData(M.Stamp2State, nameof(Ecorche.StandKick2), "shinF", 0, true)]
    [InlineData(M.StampSideState, nameof(Ecorche.StandKick2), "shinF", 0, true)]
    [InlineData(M.Smash3State, nameof(Ecorche.Attack), "foreF", 1, true)]
    [InlineData(M.Smash3State, nameof(Ecorche.Kick2), "shinF", 0, true)]
    public void Every_blow_comes_after_a_wind_up_of_at_least_0_3_s(string state, string blow, string bone, int point, bool travels)
    {
        var definition = M.Asset.FindState(state)!;
        var events = definition.Events.OrderBy(e => e.Time).ToList();
        var hit = events.First(e => e.MethodName == blow).Time;
        // The wind-up is counted from the latest earlier StandKick1 or Attack, which needs the
        // events in time order. With neither before it, it is counted from the start of the state,
        // so a lone blow at 0.25 s would fail.
        var before = events.LastOrDefault(e => e.Time < hit && e.MethodName is nameof(Ecorche.StandKick1) or nameof(Ecorche.Attack))?.Time ?? 0f;
        Assert.True(hit - before >= ReactionTime, $"{blow} lands {hit - before:F2} s after the last blow in '{state}'");

        var local = point == 0 ? Foot : Fist;
        var wound = PointAt(definition.AnimationName!, hit - ReactionTime, bone, local);
        // For a blow that travels, the distance runs from the wound pose to the hit; for the call,
        // from the pose at time 0, so it measures how far the arm has already risen.
        var other = PointAt(definition.AnimationName!, travels ? hit : 0f, bone, local);
        Assert.True(Vector2.Distance(wound, other) >= VisibleMove, $"{bone} moves only {Vector2.Distance(wound, other):F2} around {blow}");
    }

    [Theory]
    [InlineData(EcorcheRig.Kick, EcorcheRig.KickHitTime, "legCrack")]
    [InlineData(EcorcheRig.Point, EcorcheRig.PointTime, "call")]
    [InlineData(EcorcheRig.Stamp, EcorcheRig.StampTime1, "chestCrack")]
    [InlineData(EcorcheRig.Smash, EcorcheRig.SmashTime1, "fistGlowF")]
    public void Each_attack_lights_its_own_tell_during_the_wind_up_and_no_other(string clip, float hit, string tell)
    {
        string[] tells = ["legCrack", "call", "chestCrack", "fistGlowF"];
        var rest = Pose(clip, 0f);
        // Sampled 0.15 s before the hit and compared with the same clip at time 0, so any change
        // of colour counts as lit.
        var windUp = Pose(clip, hit - 0.15f);
        foreach (var slot in tells)
        {
            var changed = SlotColor(rest, slot) != SlotColor(windUp, slot);
            // Comparing two truth values checks both ways at once: the clip's own slot must have
            // changed and the other three must not.
            Assert.True(changed == (slot == tell), $"{slot} {(changed ? "lit" : "unlit")} in {clip}");
        }
    }

    [Theory]
    [InlineData(M.Walk1State, M.KickTrigger, M.Kick1State)]
    [InlineData(M.Walk1State, M.PointTrigger, M.Point1State)]
    [InlineData(M.Walk1State, M.ShiftTrigger, M.Shift1State)]
    [InlineData(M.Walk2State, M.KickTrigger, M.Stamp2State)]
    [InlineData(M.Walk2State, M.PointTrigger, M.Point2State)]
    [InlineData(M.Walk2State, M.ShiftTrigger, M.Shift2State)]
    [InlineData(M.Run3State, M.KickTrigger, M.Smash3State)]
    [InlineData(M.Run3State, M.SideTrigger, M.RunSideState)]
    [InlineData(M.RunSideState, M.KickTrigger, M.StampSideState)]
    [InlineData(M.Walk2State, M.StayTrigger, M.StayState)]
    [InlineData(M.Run3State, M.DieTrigger, M.DieState)]
    public void Each_trigger_leads_to_its_state(string from, string trigger, string to)
    {
        var rig = new HouseStageRig();
        rig.Machine.Play(from);
        rig.Ticks(1);
        // Clears any of these four that the tick left set, so that none can move the machine
        // before the trigger under test.
        foreach (var t in new[] { M.KickTrigger, M.PointTrigger, M.ShiftTrigger, M.SideTrigger }) rig.Machine.ResetTrigger(t);
        rig.Boss.phaseNo = 3;
        rig.Machine.SetTrigger(trigger);
        Assert.True(rig.Until(() => rig.State == to, 2), $"'{trigger}' from '{from}' left the machine in '{rig.State}'");
    }

    [Fact]
    public void A_retry_wakes_the_cast_straight_into_its_first_walk_facing_the_painter()
    {
        var rig = new HouseStageRig(skipIntro: true);
        rig.Until(rig.Player.IsEnabled, 5);
        // The key stays down until the fight starts, because the painter has to walk right into
        // the retry trigger. If control never came in the wait above, the check below fails.
        rig.Input.Press("<Keyboard>/d");
        Assert.True(rig.Until(() => rig.Controller.FightStarted, 8), "the painter never reached the retry trigger");
        rig.Input.Release("<Keyboard>/d");
        Assert.True(rig.Until(() => rig.State == M.Walk1State, 1), $"state {rig.State}");
        Assert.Equal(-1, rig.Boss.GetFacing());
        Assert.False(rig.Controller.BossName!.ActiveSelf);
    }

    private static Vector2 PointAt(string clip, float time, string bone, Vector2 local) => Pose(clip, time).FindBone(bone)!.LocalToWorld(local);

    private static Color SlotColor(Skeleton skeleton, string slot) => skeleton.FindSlot(slot)!.Color;

    /// <summary>
    /// Everything is built afresh on each call, so no pose carries over into the next. World
    /// transforms are updated last, after the clip is applied, because PointAt reads positions
    /// through them.
    /// </summary>
    private static Skeleton Pose(string clip, float time)
    {
        var data = EcorcheRig.Build();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, clip, false).TrackTime = time;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }
}
