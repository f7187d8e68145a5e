/*
 * Checks how particles move: mirroring, simulation space, gravity, drag, force fields, kill
 * triggers and emission from a moving object. Expected values are worked out by hand from a rate
 * of 60 ticks a second. A particle starts to move on the tick after the one that emits it, so one
 * second of play gives 59/60 s of motion. Snapshots report position and velocity in world terms
 * for both simulation spaces, which lets one expected value serve the two.
 */
using System.Numerics;
using Impasto.Engine.Particles;

namespace Impasto.Engine.Tests.Particles;

public class ParticleMotionTests
{
    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 1f)]
    [InlineData(ParticleSimulationSpace.Local, -1f)]
    [InlineData(ParticleSimulationSpace.World, 1f)]
    [InlineData(ParticleSimulationSpace.World, -1f)]
    public void A_negative_x_scale_mirrors_the_emission_direction(ParticleSimulationSpace space, float facing)
    {
        var s = new ParticleScene(e =>
        {
            e.SimulationSpace = space;
            e.Transform.LocalScale = new Vector3(facing, 1f, 1f);
            e.Shape.Offset = new Vector2(0.5f, 0f);
            ParticleScene.RightwardBurst(e, 8, 5f);
        });
        s.Effect.Play();
        s.Seconds(0.5);
        // Guards the loop below, which would pass without checking anything if no particle
        // existed.
        Assert.Equal(8, s.Effect.ParticleCount);
        foreach (var p in s.Snapshots())
        {
            Assert.Equal(5f * facing, p.Velocity.X, 3);
            // With facing 1 this comes to 0.5 + 5 × 29/60, about 2.917, and with facing -1 to the
            // same distance on the left.
            Assert.Equal(0f, p.Velocity.Y, 3);
            // Started half a unit out on the facing side; moves from the tick after it is emitted.
            Assert.Equal((0.5f + 5f * 29f / 60f) * facing, p.Position.X, 3);
        }
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay_behind()
    {
        ParticleEffect world = null!;
        var s = new ParticleScene(e => e.Bursts.Add(new ParticleBurst(0f, 1)), more: scene =>
        {
            // Not a child of the main effect and not played by the test, so it starts by itself,
            // unlike the main effect, whose PlayOnAwake the scene turns off.
            world = scene.Create("world").Add<ParticleEffect>();
            world.SimulationSpace = ParticleSimulationSpace.World;
            world.StartSpeed = 0f;
            world.StartLifetime = 10f;
            world.Bursts.Add(new ParticleBurst(0f, 1));
        });
        s.Effect.Play();
        // Both particles must be emitted at the origin before the objects move; otherwise the
        // world one would be born at x = 4 too.
        s.World.Ticks(1);
        s.Effect.Transform.Position = new Vector3(4f, 0f, 0f);
        world.Transform.Position = new Vector3(4f, 0f, 0f);
        s.World.Ticks(1);
        Assert.Equal(4f, s.Effect.GetParticle(0).Position.X, 4);
        Assert.Equal(0f, world.GetParticle(0).Position.X, 4);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 1f)]
    [InlineData(ParticleSimulationSpace.Local, 0.5f)]
    [InlineData(ParticleSimulationSpace.World, 2f)]
    public void Gravity_pulls_by_the_modifier_in_world_space_whatever_the_object_scale(ParticleSimulationSpace space, float modifier)
    {
        var s = new ParticleScene(e =>
        {
            e.SimulationSpace = space;
            e.GravityModifier = modifier;
            // Mirrored and doubled on purpose: if the scale leaked into the pull, the velocity
            // would come out at the wrong size.
            e.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
            e.Bursts.Add(new ParticleBurst(0f, 3));
        });
        s.Effect.Play();
        s.Seconds(1);
        // The first tick emits; 59 ticks of pull follow.
        var expected = ParticleSystem2D.WorldGravity * modifier * 59f / 60f;
        foreach (var p in s.Snapshots()) Assert.Equal(expected, p.Velocity.Y, 2);
    }

    [Fact]
    public void Drag_slows_particles_without_turning_them()
    {
        var s = new ParticleScene(e =>
        {
            e.Drag = 2f;
            ParticleScene.RightwardBurst(e, 1, 10f);
        });
        s.Effect.Play();
        s.Seconds(1);
        var v = s.Effect.GetParticle(0).Velocity;
        // Drag decays speed exponentially, v = v0 × e^(-drag × t), so 10 falls to about 1.40 here.
        // The unchanged zero in y shows that the heading holds.
        Assert.Equal(10f * MathF.Exp(-2f * 59f / 60f), v.X, 2);
        Assert.Equal(0f, v.Y, 4);
    }

    [Fact]
    public void A_force_field_pushes_particles_everywhere_or_only_inside_its_area()
    {
        ParticleForceField field = null!;
        ParticleEffect deaf = null!;
        var s = new ParticleScene(e => e.Bursts.Add(new ParticleBurst(0f, 4)), more: scene =>
        {
            field = scene.Create("wind").Add<ParticleForceField>();
            // The length of 3 must not matter: the expected speed uses Strength alone, 6 × 59/60 =
            // 5.9, so Direction gives only the heading.
            field.Direction = new Vector2(3f, 0f);
            field.Strength = 6f;
            deaf = scene.Create("deaf").Add<ParticleEffect>();
            // A multiplier of zero makes this effect ignore the field, although the field reaches
            // everywhere at this point.
            deaf.ForceFieldMultiplier = 0f;
            deaf.StartSpeed = 0f;
            deaf.Bursts.Add(new ParticleBurst(0f, 2));
        });
        s.Effect.Play();
        s.Seconds(1);
        foreach (var p in s.Snapshots()) Assert.Equal(6f * 59f / 60f, p.Velocity.X, 2);
        foreach (var p in s.Snapshots(deaf)) Assert.Equal(Vector2.Zero, p.Velocity);

        // Moved away with a box area, the field no longer reaches the particles.
        field.Area = ParticleFieldArea.Box;
        field.BoxSize = new Vector2(1f, 1f);
        field.Transform.Position = new Vector3(-20f, 0f, 0f);
        // Nothing else accelerates these particles, so any change from this speed would come from
        // the field.
        var before = s.Effect.GetParticle(0).Velocity.X;
        s.Seconds(0.5);
        Assert.Equal(before, s.Effect.GetParticle(0).Velocity.X, 4);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("circle")]
    [InlineData("bounds")]
    public void A_trigger_shape_kills_the_particles_that_touch_it(string kind)
    {
        // Spans x from 2.5 to 3.5. The circle below has radius 0.5 about the same centre, so along
        // y = 0 all three kinds present the same near edge.
        var wall = (Center: new Vector2(3f, 0f), Size: new Vector2(1f, 4f));
        var s = new ParticleScene(e =>
        {
            ParticleScene.RightwardBurst(e, 10, 4f);
            e.StartSize = 0.2f;
            e.Triggers.Add(kind switch
            {
                "box" => ParticleTrigger.Box(wall.Center, wall.Size),
                "circle" => ParticleTrigger.Circle(wall.Center, 0.5f),
                _ => ParticleTrigger.FromBounds(() => wall),
            });
        });
        s.Effect.Play();
        // Exactly, 4 × 29/60 is about 1.93 here and 4 × 44/60 about 2.93 after the next step, when
        // the near edge has been passed.
        s.Seconds(0.5); // at x = 2: short of the wall
        Assert.Equal(10, s.Effect.ParticleCount);
        s.Seconds(0.25); // at x = 3: inside it
        Assert.Equal(0, s.Effect.ParticleCount);
    }

    [Fact]
    public void A_bounds_trigger_follows_what_it_reads_and_a_disabled_one_kills_nothing()
    {
        var wall = (Center: new Vector2(50f, 0f), Size: new Vector2(2f, 2f));
        // The lambda captures the variable and not its present value, so the later change to
        // wall.Center reaches the trigger.
        var trigger = ParticleTrigger.FromBounds(() => wall);
        var s = new ParticleScene(e =>
        {
            e.Bursts.Add(new ParticleBurst(0f, 5));
            e.Triggers.Add(trigger);
        });
        s.Effect.Play();
        s.Seconds(0.2);
        Assert.Equal(5, s.Effect.ParticleCount);
        // Disabled before the wall moves onto the still particles at the origin; in the other
        // order a tick between could kill them.
        trigger.Enabled = false;
        wall.Center = Vector2.Zero;
        s.Seconds(0.2);
        Assert.Equal(5, s.Effect.ParticleCount);
        trigger.Enabled = true;
        s.World.Ticks(1);
        Assert.Equal(0, s.Effect.ParticleCount);
    }

    [Fact]
    public void A_moving_emitter_spreads_its_stream_along_its_path()
    {
        var s = new ParticleScene(e =>
        {
            e.SimulationSpace = ParticleSimulationSpace.World;
            e.RateOverTime = 600f; // ten per tick
        });
        s.Effect.Play();
        s.World.Ticks(1);
        s.Effect.Transform.Position = new Vector3(1f, 0f, 0f);
        s.World.Ticks(1);
        // Skips the ten particles born at the origin in the first tick, which relies on snapshots
        // keeping emission order while none have died.
        var xs = s.Snapshots().Skip(10).Select(p => p.Position.X).Order().ToArray();
        Assert.Equal(10, xs.Length);
        // The second tick's ten are spaced evenly along the move from 0 to 1, at 0.1, 0.2 and on
        // to 1.0. With no start speed they stay where they were born.
        Assert.Equal(0.1f, xs[0], 3);
        Assert.Equal(1f, xs[^1], 3);
    }
}
