/*
 * Follows a single swarm crow through its life: rising, lapping in depth, diving, climbing back,
 * dying and leaving. Most tests build a CrowStage, use Roam to put the crow at a known place with
 * no dive pending, then arm one through AttackTriggerTime and step until a flag changes. Depth (Z)
 * matters as much as screen position, since it decides whether a crow can be killed or can hurt.
 * Checks on moving values allow for one tick of travel, because states are only seen between
 * ticks.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Content.Rigs.Crow;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Crows;

public sealed class CrowTests : ModeReset
{
    /// <summary>
    /// The limit lies between the cases: a blow at depth 0.5 kills, one at 0.6 does nothing. A
    /// survivor keeps its collider and is not counted.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0f, true)]
    public void Only_a_near_crow_can_be_killed(float depth, bool dies)
    {
        var s = new CrowStage(new Vector3(4f, 4f, 0f));
        s.Roam(new Vector3(4f, 4f, depth));

        s.Crow.Die();

        Assert.Equal(dies, s.Crow.Dead);
        Assert.Equal(dies ? 1 : 0, s.Counter.Count);
        Assert.Equal(!dies, s.Crow.SceneObject.Require<Engine.Physics.BoxCollider2D>().Enabled);
    }

    /// <summary>
    /// Only the blow that kills reaches the counter; the next one finds the crow dead already.
    /// </summary>
    [Fact]
    public void A_second_blow_on_a_falling_crow_counts_nothing()
    {
        var s = new CrowStage(new Vector3(4f, 4f, 0f));
        s.Crow.Die();
        s.Crow.Die();
        Assert.Equal(1, s.Counter.Count);
    }

    [Fact]
    public void An_armed_dive_waits_while_roaming_and_then_pulls_the_depth_back_at_five_per_second()
    {
        var s = new CrowStage(new Vector3(6f, 5f, 0f));
        s.Roam(new Vector3(6f, 5f, 3f));
        s.Crow.AttackTriggerTime = 0.5f;
        var x0 = s.Position.X;

        // Half of the 0.5 s wait: the crow must still be moving along its lap, with the dive not
        // yet begun.
        s.Stage.Seconds(0.25);
        Assert.True(s.Crow.Roaming);
        Assert.False(s.Crow.Attacking);
        Assert.NotEqual(x0, s.Position.X);

        s.Until(() => s.Crow.Attacking, 1, "the dive");
        // Until returns after the tick in which the dive began, and that tick has already pulled
        // the depth once. Time and depth are therefore both taken back by one tick to get the true
        // starting values.
        var diveStart = s.Stage.World.Time.Time - GameTimeTick;
        var depthAtStart = s.Position.Z + Crow.DiveDepthSpeed * GameTimeTick;
        s.Until(() => s.Crow.Returning, 2, "the bottom of the dive");

        var dived = s.Stage.World.Time.Time - diveStart;
        // The depth falls linearly and stops at 0. At five a second, a dive of 0.4 s from depth 3
        // would end at 1, and one of 0.6 s or longer at 0.
        Assert.Equal(Math.Max(0f, depthAtStart - Crow.DiveDepthSpeed * (float)dived), s.Position.Z, 2);
        Assert.True(s.Position.Z < depthAtStart);
        // The climb back starts in the same frame as the dive ends.
        Assert.True(s.Position.Y < Crow.DiveBottom + Crow.ReturnSpeed * GameTimeTick);
    }

    /// <summary>
    /// Seconds in one tick; times a speed, it gives the furthest a crow can move between two looks
    /// at it.
    /// </summary>
    private const float GameTimeTick = GameTime.TickLength;

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void Only_a_living_crow_in_hard_mode_leaves_a_shadow_at_the_bottom_of_its_dive(bool hard, bool diesMidDive, int shadows)
    {
        var s = new CrowStage(new Vector3(2f, 5f, 0f), hardMode: hard);
        s.Roam(new Vector3(2f, 5f, 0f));
        s.Crow.AttackTriggerTime = 0.01f;
        s.Until(() => s.Crow.Attacking, 1, "the dive");
        if (diesMidDive) s.Crow.Die();

        // Long enough for the dive to reach its bottom, yet short enough for a shadow left there
        // to be still alive. The further wait of ShadowLifetime below must then outlast it.
        s.Stage.Seconds(1);

        Assert.Equal(shadows, s.Shadows());
        Assert.Equal(diesMidDive, s.Crow.Dead);
        s.Stage.Seconds(Crow.ShadowLifetime);
        Assert.Equal(0, s.Shadows());
    }

    [Fact]
    public void A_dive_hurts_the_painter_through_its_hit_area()
    {
        var s = new CrowStage(new Vector3(0f, 4f, 0f));
        s.Roam(new Vector3(0.5f, 3f, 0f));
        s.Crow.AttackTriggerTime = 0.01f;
        var health = s.Stage.Health;

        s.Until(() => s.Crow.Returning, 2, "the bottom of the dive");

        // The exact difference shows that the whole dive costs one hit, not one for each tick of
        // contact.
        Assert.Equal(health - Game.Bosses.Attacks.CrowAttack.Damage, s.Stage.Health);
    }

    [Fact]
    public void A_far_crow_crossing_the_painter_on_screen_does_not_hurt()
    {
        var s = new CrowStage(new Vector3(0f, 1.2f, Crow.FarDepth));
        s.Roam(new Vector3(0f, 1.2f, Crow.FarDepth));
        // Without speed the crow stays over the painter for the whole half second, so the
        // unchanged health is due to its depth and not to its flying past.
        s.Crow.speed = 0f;
        var health = s.Stage.Health;

        s.Stage.Seconds(0.5);

        Assert.Equal(health, s.Stage.Health);
        Assert.False(s.Crow.AttackCollider!.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lap_runs_between_the_near_and_far_planes_and_arms_one_dive_per_lap(bool clockwise)
    {
        var s = new CrowStage(new Vector3(0f, 2f, 0f), clockwise);
        // The crow turns only after crossing a plane, so it may overshoot by up to one step at
        // either end; the small extra term covers rounding.
        var step = s.Crow.speed * GameTimeTick;
        float nearest = float.MaxValue, furthest = float.MinValue;
        var dives = 0;
        var wasDiving = false;
        for (var tick = 0; tick < 90 * GameTime.TickRate; tick++)
        {
            s.Stage.Ticks(1);
            nearest = MathF.Min(nearest, s.Position.Z);
            furthest = MathF.Max(furthest, s.Position.Z);
            // Counts only the tick in which a dive begins, as Attacking stays true for many ticks.
            if (s.Crow.Attacking && !wasDiving) dives++;
            wasDiving = s.Crow.Attacking;
        }

        Assert.InRange(nearest, -step - 1e-4f, 0f);
        // In 90 s there are about three laps, which with the dive made while rising gives 3 or 4.
        Assert.InRange(furthest, Crow.FarDepth, Crow.FarDepth + step + 1e-4f);
        // About 30 s a lap: the first dive comes while still rising, then one per lap.
        Assert.InRange(dives, 3, 4);
    }

    [Fact]
    public void At_the_boss_death_the_swarm_flies_off_harmless_and_a_dead_crow_keeps_falling()
    {
        var s = new CrowStage(new Vector3(4f, 4f, 0f));
        var scene = s.Stage.Scene;
        var dead = CrowFactory.CreateCrow(scene, s.Swarm.SceneObject, new Vector3(-3f, 4f, 0f), false, CrowStage.MinY, CrowStage.MaxY, CrowColors.DefaultSky);
        var far = CrowFactory.CreateFarCrow(scene, s.Swarm.SceneObject, new Vector3(0f, 7f, 10f), false, 6f, 8f, CrowColors.DefaultSky);
        s.Stage.Ticks(1);
        s.Roam(new Vector3(4f, 4f, 0f));
        // Fixes the way it leaves, so x must grow by LeaveSpeed in the one second below while the
        // height stays at 4.
        s.Crow.toRight = true;
        // Dies before the swarm is sent away, which must then pass it over and let it go on
        // falling.
        dead.Die();

        s.Swarm.SendAway();
        var x0 = s.Position.X;
        s.Stage.Seconds(1);

        Assert.True(s.Crow.Leaving);
        Assert.False(s.Crow.AttackCollider!.Enabled);
        Assert.Equal(x0 + Crow.LeaveSpeed, s.Position.X, 2);
        Assert.Equal(4f, s.Position.Y, 3);
        Assert.False(s.Crow.Attacking);
        Assert.False(dead.Leaving);
        Assert.True(far.IsLeaving);

        // Comes on top of the second already flown, so both leaving crows are past their lifetime.
        s.Stage.Seconds(Crow.LeaveLifetime);
        Assert.True(s.Crow.SceneObject.IsDestroyed);
        Assert.True(far.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_dead_crow_bursts_once_on_the_ground_and_stops_being_drawn()
    {
        var s = new CrowStage(new Vector3(4f, 1f, 0f));
        s.Roam(new Vector3(4f, 1f, 0f));
        s.Crow.Die();

        s.Until(() => s.Crow.IsDestroyedOnGround, 2, "the landing");

        // The landing is noticed in the tick that crosses the ground height, so the crow may lie
        // up to one tick's fall below it.
        Assert.InRange(s.Position.Y, Crow.GroundHeight - Crow.FallSpeed * GameTimeTick, Crow.GroundHeight);
        Assert.True(s.Crow.DestroyParticle!.IsPlaying);
        Assert.False(s.Crow.SceneObject.Require<CrowLook>().Enabled);
        var landed = s.Position.Y;
        s.Stage.Seconds(1);
        Assert.Equal(landed, s.Position.Y);
        s.Stage.Seconds(Crow.DeadLifetime);
        Assert.True(s.Crow.SceneObject.IsDestroyed);
    }
}
