/*
 * Covers when particles appear and disappear: bursts, continuous rate, lifetime, pool limits, and
 * the Play, Stop and Clear controls with their reach into child effects. Tests set up one effect
 * through ParticleScene, run simulated time, and compare ParticleCount. Because the scene's
 * default lifetime is 10 s, the count is a running total of emissions unless a test shortens it.
 * IsEmitting tells whether new particles are still coming, while IsPlaying stays true until the
 * last live one has died.
 */
using Impasto.Engine.Particles;

namespace Impasto.Engine.Tests.Particles;

public class ParticleEmissionTests
{
    [Fact]
    public void Bursts_fire_once_each_at_their_time_within_the_cycle()
    {
        var s = new ParticleScene(e =>
        {
            e.Duration = 1f;
            e.Bursts.Add(new ParticleBurst(0f, 12));
            e.Bursts.Add(new ParticleBurst(0.5f, 5));
            e.Bursts.Add(new ParticleBurst(1f, 99)); // at the cycle's end: never
        });
        s.Effect.Play();
        s.World.Ticks(1);
        Assert.Equal(12, s.Effect.ParticleCount);
        // The time so far is just under 0.5 s, so the second burst is not yet due; the next 0.1 s
        // crosses it and gives 12 + 5 = 17.
        s.Seconds(0.45);
        Assert.Equal(12, s.Effect.ParticleCount);
        s.Seconds(0.1);
        Assert.Equal(17, s.Effect.ParticleCount);
        // Runs well past the 1 s cycle, so the 99 would show by now if a burst at the very end
        // could fire.
        s.Seconds(1);
        Assert.Equal(17, s.Effect.ParticleCount);
        Assert.False(s.Effect.IsEmitting);
    }

    [Fact]
    public void A_looping_effect_repeats_its_bursts_every_cycle()
    {
        var s = new ParticleScene(e =>
        {
            e.Duration = 0.5f;
            e.Loop = true;
            e.Bursts.Add(new ParticleBurst(0f, 3));
        });
        s.Effect.Play();
        s.Seconds(1.1); // cycles begin at 0, 0.5 and 1.0
        // Three cycles of three, all still alive thanks to the 10 s lifetime.
        Assert.Equal(9, s.Effect.ParticleCount);
        Assert.True(s.Effect.IsEmitting);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(7f)]
    [InlineData(144f)]
    public void A_continuous_rate_emits_that_many_in_a_second(float rate)
    {
        // The rates seldom divide evenly into 60 ticks: 7 a second is about 0.117 per tick and 144
        // is 2.4. The exact total holds only if the fraction left over is carried from tick to
        // tick.
        var s = new ParticleScene(e => e.RateOverTime = rate);
        s.Effect.Play();
        s.Seconds(1);
        Assert.Equal((int)rate, s.Effect.ParticleCount);
    }

    [Fact]
    public void Particles_die_when_their_lifetime_runs_out()
    {
        var s = new ParticleScene(e =>
        {
            e.Duration = 0.1f;
            e.StartLifetime = 0.5f;
            e.Bursts.Add(new ParticleBurst(0f, 10));
        });
        s.Effect.Play();
        s.Seconds(0.4);
        Assert.Equal(10, s.Effect.ParticleCount);
        // Emission ended at 0.1 s, yet the effect counts as playing while its ten particles live.
        Assert.True(s.Effect.IsPlaying);
        // Brings the time to about 0.6 s, past the 0.5 s lifetime.
        s.Seconds(0.2);
        Assert.Equal(0, s.Effect.ParticleCount);
        Assert.False(s.Effect.IsPlaying);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_while_Clear_removes_them()
    {
        var s = new ParticleScene(e =>
        {
            e.Loop = true;
            e.RateOverTime = 60f;
            e.StartLifetime = 1f;
        });
        s.Effect.Play();
        s.Seconds(0.5);
        s.Effect.Stop();
        var live = s.Effect.ParticleCount;
        // 60 a second for half a second is 30, with one either way allowed for rounding at the
        // tick edges.
        Assert.InRange(live, 29, 31);
        s.Seconds(0.25);
        Assert.Equal(live, s.Effect.ParticleCount); // none new, none old enough to die
        Assert.True(s.Effect.IsPlaying);
        Assert.False(s.Effect.IsEmitting);
        // About 1.05 s after Stop, so even the youngest particle has outlived its 1 s.
        s.Seconds(0.8);
        Assert.Equal(0, s.Effect.ParticleCount);
        Assert.False(s.Effect.IsPlaying);

        s.Effect.Play();
        s.Seconds(0.5);
        Assert.True(s.Effect.ParticleCount > 0);
        s.Effect.Clear();
        Assert.Equal(0, s.Effect.ParticleCount);
        Assert.True(s.Effect.IsEmitting); // clearing does not stop the stream
    }

    [Fact]
    public void Play_while_emitting_does_not_restart_the_cycle_but_after_it_ends_plays_again()
    {
        var s = new ParticleScene(e =>
        {
            e.Duration = 0.5f;
            e.Bursts.Add(new ParticleBurst(0f, 4));
        });
        s.Effect.Play();
        s.Seconds(0.25);
        // At 0.25 s the 0.5 s cycle is still running. A restart here would fire the burst at time
        // 0 again and make the count 8 instead of 4.
        s.Effect.Play();
        s.Seconds(0.1);
        Assert.Equal(4, s.Effect.ParticleCount);
        s.Seconds(0.5);
        s.Effect.Play();
        s.World.Ticks(1);
        // The first four are still alive, so the second cycle's burst brings the total to eight.
        Assert.Equal(8, s.Effect.ParticleCount);
    }

    [Fact]
    public void A_full_pool_drops_new_particles()
    {
        var s = new ParticleScene(e =>
        {
            e.MaxParticles = 10;
            // All 25 are asked for in a single tick, so 15 find no room and are dropped without an
            // error.
            e.Bursts.Add(new ParticleBurst(0f, 25));
        });
        s.Effect.Play();
        s.World.Ticks(1);
        Assert.Equal(10, s.Effect.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_starts_when_the_object_becomes_live()
    {
        var s = new ParticleScene(e =>
        {
            e.PlayOnAwake = true;
            // Switched off during setup, so play-on-awake has to wait for SetActive(true) instead
            // of firing as the scene is built.
            e.SceneObject.SetActive(false);
            e.Bursts.Add(new ParticleBurst(0f, 3));
        });
        s.World.Ticks(5);
        Assert.Equal(0, s.Effect.ParticleCount);
        s.Effect.SceneObject.SetActive(true);
        s.World.Ticks(1);
        Assert.Equal(3, s.Effect.ParticleCount);
    }

    [Fact]
    public void Children_play_stop_and_clear_with_their_parent()
    {
        ParticleEffect child = null!;
        ParticleEffect grandchild = null!;
        var s = new ParticleScene(e =>
        {
            e.RateOverTime = 10f;
            var c = e.SceneObject.CreateChild("child");
            child = c.Add<ParticleEffect>();
            child.PlayOnAwake = false;
            child.RateOverTime = 20f;
            child.Duration = 5f;
            // The object between, "deeper", carries no effect, so the calls must search all the
            // way down and not stop at a level without one.
            var g = c.CreateChild("deeper").CreateChild("grandchild");
            grandchild = g.Add<ParticleEffect>();
            grandchild.PlayOnAwake = false;
            grandchild.RateOverTime = 20f;
            grandchild.Duration = 5f;
        });
        s.Effect.Play();
        // Checked before any tick: Play reaches the children at once.
        Assert.True(child.IsEmitting);
        Assert.True(grandchild.IsEmitting);
        s.Seconds(0.5);
        Assert.True(child.ParticleCount > 0);
        Assert.True(grandchild.ParticleCount > 0);

        s.Effect.Stop();
        Assert.False(child.IsEmitting);
        Assert.False(grandchild.IsEmitting);
        // Stop left the particles already emitted, which keep the effect alive until Clear removes
        // them.
        Assert.True(s.Effect.IsAlive());

        s.Effect.Clear();
        Assert.Equal(0, child.ParticleCount);
        Assert.Equal(0, grandchild.ParticleCount);
        Assert.False(s.Effect.IsAlive());

        s.Effect.Play(withChildren: false);
        Assert.False(child.IsEmitting);
    }

    [Fact]
    public void A_spawned_copy_has_its_own_pool_and_shape()
    {
        ParticleEffect copy = null!;
        var s = new ParticleScene(e =>
        {
            e.RateOverTime = 30f;
            e.Shape.Scale = new System.Numerics.Vector2(2f, 2f);
        });
        s.Effect.Play();
        s.Seconds(0.5);
        // Copied while the source has live particles, to show that neither the particles nor the
        // playing state come along. PlayOnAwake is off, so the copy waits for its own Play.
        copy = s.World.Scene.Spawn(s.Effect.SceneObject, default, System.Numerics.Quaternion.Identity).Require<ParticleEffect>();
        copy.Shape.Scale = System.Numerics.Vector2.One;
        // Changing the copy's scale must leave the source's alone, so the two cannot share one
        // shape object.
        Assert.Equal(new System.Numerics.Vector2(2f, 2f), s.Effect.Shape.Scale);
        Assert.Equal(0, copy.ParticleCount);
        var before = s.Effect.ParticleCount;
        copy.Play();
        s.Seconds(0.5);
        // The source kept emitting: 30 a second for 0.5 s adds 15 to each pool.
        Assert.Equal(before + 15, s.Effect.ParticleCount);
        Assert.Equal(15, copy.ParticleCount);
    }
}
