/*
 * Follows the Thresher from its first empty bar through the interlude to its second life and
 * death, and checks the shots of its spin. Most tests enter the fight through GreenArena.Fighting,
 * empty the bar with one blow, and step simulated time to either side of a known moment. The
 * interlude lasts about 7.5 s, so waits adding up to 8 s land in the second life and a wait of 1 s
 * lands in the collapse. The spin tests call Spin directly instead of waiting for the Thresher to
 * choose it.
 */
using Impasto.Engine.Physics;
using Impasto.Game.Bosses;
using Impasto.Game.Bosses.Threshers;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Tests.Bosses.Threshers;

/// <summary>The Thresher's two lives: the collapse and the interlude, the rise with a full bar, death, and the spin's shots that stop with its health.</summary>
public class ThresherLifeTests : Reapers.ModeReset
{
    /// <summary>
    /// Deals exactly the health that is left, so it works in either life; the tests run a tick
    /// before reading the resulting state.
    /// </summary>
    private static void EmptyTheBar(Thresher t) => t.TakeDamage(t.Health, 1, Boss.SwordSource);

    [Fact]
    public void The_first_empty_bar_is_a_collapse_an_interlude_of_7_5_s_and_a_rise_with_a_full_bar()
    {
        var arena = new GreenArena().Fighting();
        var t = arena.Thresher;
        var box = t.SceneObject.Require<BoxCollider2D>();
        EmptyTheBar(t);
        arena.Run.Ticks(1);
        Assert.Equal(M.DownState, arena.State);
        Assert.False(t.Dead);
        Assert.False(t.IsAlive);
        Assert.False(box.Enabled);
        Assert.False(arena.Controller.IsStorm);

        // The two waits bracket the rise at about 5 s: still down at 4.9 s, rising at 5.1 s.
        arena.Run.Seconds(4.9);
        Assert.Equal(M.DownState, arena.State);
        arena.Run.Seconds(0.2);
        Assert.Equal(M.RiseState, arena.State);
        Assert.True(arena.Controller.IsStorm);
        Assert.True(t.Health <= 0);

        // This brings the total to about 7.5 s; the collider is still off, and the bar must fill
        // within the next 0.2 s.
        arena.Run.Seconds(2.4);
        Assert.False(box.Enabled);
        arena.Run.Expect(() => t.Health == t.MaxHealth, 0.2, "the second bar never filled");
        // Hittable again, unless its first move of the second life has already made it vanish.
        Assert.True(box.Enabled || !t.Renderer!.Enabled);
        Assert.True(t.IsAlive);
    }

    [Fact]
    public void The_painter_dying_in_the_interlude_does_not_send_the_Thresher_walking_away_but_dying_later_does()
    {
        var arena = new GreenArena().Fighting();
        var t = arena.Thresher;
        EmptyTheBar(t);
        arena.Run.Seconds(1);
        t.PlayerDie();
        Assert.False(arena.Machine.IsTriggerSet(M.WalkAwayTrigger));

        // Eight seconds after the collapse the second life has begun, so the same call now sets
        // the trigger.
        arena.Run.Seconds(7);
        t.PlayerDie();
        Assert.True(arena.Machine.IsTriggerSet(M.WalkAwayTrigger));
    }

    [Fact]
    public void A_blow_that_reaches_the_Thresher_between_its_lives_is_refused_and_cannot_end_the_second_life_early()
    {
        var arena = new GreenArena().Fighting();
        var t = arena.Thresher;
        EmptyTheBar(t);
        arena.Run.Seconds(1);
        Assert.False(t.TakeDamage(t.PlayerCrowDamage, 1, Boss.CrowSource));
        Assert.False(t.Dead);
        arena.Run.Seconds(7);
        // A full bar shows that the refused blow was neither taken off the new health nor kept for
        // later.
        Assert.Equal(t.MaxHealth, t.Health);
    }

    [Fact]
    public void The_second_empty_bar_is_death_and_the_calm_of_the_stage()
    {
        var arena = new GreenArena().Fighting();
        var t = arena.Thresher;
        EmptyTheBar(t);
        // The wait must outlast the interlude, since a blow during it would be refused.
        arena.Run.Seconds(8);
        EmptyTheBar(t);
        arena.Run.Ticks(1);
        Assert.True(t.Dead);
        Assert.False(t.IsAlive);
        Assert.Equal(M.DieState, arena.State);
        Assert.False(arena.Controller.IsStorm);
        Assert.False(t.TakeDamage(10, 1, Boss.SwordSource));
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 15)]
    public void A_crow_does_more_damage_in_hard_mode(bool hard, int damage) => Assert.Equal(damage, new GreenArena(hard).Thresher.PlayerCrowDamage);

    [Fact]
    public void The_spin_s_diamond_is_45_points_0_3_apart_round_four_corners_starting_and_ending_at_its_foot()
    {
        var points = Thresher.DiamondOutline();
        // Each side spans 3.3 in x and in y, which is 11 steps of 0.3; four sides make 44 steps,
        // and the repeated starting point makes 45.
        Assert.Equal(45, points.Count);
        Assert.Equal((-0.4f, 0f), points[0]);
        Assert.Equal(points[0], points[^1]);
        // The corners are compared as exact floats, so an outline built by adding up 0.3 could
        // miss them through rounding.
        foreach (var corner in new[] { (2.9f, 3.3f), (-0.4f, 6.6f), (-3.7f, 3.3f) }) Assert.Contains(corner, points);
        for (var i = 1; i < points.Count; i++)
        {
            Assert.Equal(0.3f, MathF.Abs(points[i].X - points[i - 1].X), 3);
            Assert.Equal(0.3f, MathF.Abs(points[i].Y - points[i - 1].Y), 3);
        }
    }

    /// <summary>
    /// Shots come 0.03 s apart: 66 gaps fill the 1.98 s from 0.5 s to 2.48 s. By 1.2 s, 23 whole
    /// gaps have passed, which makes 24 shots.
    /// </summary>
    [Theory]
    [InlineData(10.0, 67)]   // the whole spin: 67 shots from 0.5 s to 2.48 s
    [InlineData(1.2, 24)]    // health gone at 1.2 s: the shots due by then, and no more
    [InlineData(0.0, 0)]
    public void The_spin_throws_67_shots_and_stops_once_health_is_gone(double healthLostAt, int shots)
    {
        var arena = new GreenArena().Fighting();
        var t = arena.Thresher;
        t.isSecondPhase = true;
        arena.Run.Ticks(1);
        t.Spin();
        // Capping at 2.6 s makes every row run equally long; the 10.0 row never loses its health,
        // and the 0.0 row loses it before any time passes.
        var lost = Math.Min(healthLostAt, 2.6);
        arena.Run.Seconds(lost);
        if (healthLostAt < 2.6) t.TakeDamage(t.Health, 1, Boss.SwordSource);
        arena.Run.Seconds(2.6 - lost);
        Assert.Equal(shots, arena.CountLive("ThresherChaff"));
    }

    [Fact]
    public void Each_spin_shot_flies_out_from_the_diamond_s_centre()
    {
        var arena = new GreenArena().Fighting();
        var t = arena.Thresher;
        // The diamond's centre is (-0.4, 3.3), so a shot from its right-hand corner must fly
        // straight along +x.
        t.ShootPositions = [(2.9f, 3.3f)];
        t.Spin();
        arena.Run.Seconds(0.55);
        // The name and active checks pass over other fire and the copies waiting in the pool.
        var shot = arena.Run.Scene.Objects.Select(o => o.Get<Game.Bosses.Attacks.ThresherFire>()).First(f => f is not null && f.SceneObject.Name == "ThresherChaff" && f.SceneObject.ActiveInHierarchy)!;
        Assert.Equal(1f, shot.Direction.X, 4);
        Assert.Equal(0f, shot.Direction.Y, 4);
    }
}
