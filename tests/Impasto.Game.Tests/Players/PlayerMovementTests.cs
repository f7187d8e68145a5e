/*
 * Checks how the painter walks, jumps, turns while defending and moves when a script has control,
 * using scripted keys and stick in the practice arena. Each test builds an ArenaRig and waits
 * until the painter is grounded, because the start of the scene may leave it in the air. Position,
 * velocity and state are then read after a set number of ticks, so those tick counts belong to the
 * expectation and can't be changed freely.
 */
using System.Numerics;
using Impasto.Engine.Physics;
using Impasto.Game.Players;

namespace Impasto.Game.Tests.Players;

public class PlayerMovementTests
{
    [Fact]
    public void Holding_right_walks_at_the_move_speed_then_a_jump_leaves_the_ground_and_lands()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        var start = rig.Position;

        rig.Input.Press("<Keyboard>/d");
        rig.Seconds(1);
        rig.Input.Release("<Keyboard>/d");
        var walked = rig.Position.X - start.X;
        // One second of walking should cover about MoveSpeed units; the 30 % margin leaves room
        // for starting up.
        Assert.InRange(walked, 0.7f * rig.Player.MoveSpeed, 1.3f * rig.Player.MoveSpeed);
        Assert.True(rig.Player.Facing > 0);
        Assert.True(rig.Player.Grounded);

        // Lets the painter settle after the key is released, so the height taken next is a fair
        // reference for the landing.
        rig.Ticks(2);
        var groundY = rig.Position.Y;
        rig.Input.Press("<Keyboard>/space");
        rig.Ticks(12);
        Assert.False(rig.Player.Grounded);
        Assert.True(rig.Position.Y > groundY + 0.3f);
        rig.Input.Release("<Keyboard>/space");
        rig.UntilGrounded();
        Assert.Equal(groundY, rig.Position.Y, 1);
        Assert.Equal(CharacterState.Idle, rig.Player.State);
    }

    [Fact]
    public void A_jump_takes_off_straight_up_and_gains_sideways_speed_in_the_air_up_to_the_limit()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        rig.Input.Press("<Keyboard>/d");
        // A run-up, so that there is sideways speed for the take-off to drop.
        rig.Seconds(0.5);
        rig.Input.Press("<Keyboard>/space");
        // Read in this tick's frame, the jump is taken in the next tick's physics step.
        rig.Ticks(2);
        // The first step of the jump drops all horizontal speed.
        Assert.Equal(0f, rig.Player.Body.Velocity.X, 3);
        Assert.True(rig.Player.Body.Velocity.Y > 0f);

        var dt = rig.World.Time.FixedDeltaTime;
        rig.Ticks(3);
        // The right key is still down, so three steps in the air add 60 units per second squared
        // each. With a step of 1/60 s that would come to 3 units per second.
        Assert.Equal(60f * 3 * dt, rig.Player.Body.Velocity.X, 2);
        rig.Ticks(20);
        // Twenty steps more and the speed rests at ActualSpeed instead of growing on.
        Assert.Equal(rig.Player.ActualSpeed, rig.Player.Body.Velocity.X, 3);
    }

    [Fact]
    public void Letting_go_early_gives_a_lower_jump_than_holding()
    {
        // Returns the height gained in one jump, as the highest position seen over 120 ticks less
        // the ground height.
        static float Apex(bool hold)
        {
            var rig = new ArenaRig();
            rig.UntilGrounded();
            var ground = rig.Position.Y;
            rig.Input.Press("<Keyboard>/space");
            // The jump has to be under way before the key is let go; both variants share these
            // ticks, so they differ only in the release.
            rig.Ticks(3);
            if (!hold) rig.Input.Release("<Keyboard>/space");
            var apex = ground;
            for (var i = 0; i < 120; i++)
            {
                rig.Ticks(1);
                apex = MathF.Max(apex, rig.Position.Y);
            }
            return apex - ground;
        }

        var low = Apex(hold: false);
        var high = Apex(hold: true);
        Assert.True(low < high * 0.85f, $"low {low}, high {high}");
        // The short jump must still be a real jump, or a broken one would pass the comparison
        // above.
        Assert.True(low > 0.3f);
    }

    [Theory]
    [InlineData(-0.5f, 1)]
    [InlineData(-0.9f, -1)]
    public void A_defending_painter_turns_only_on_a_strong_push(float stick, int facing)
    {
        var rig = new ArenaRig();
        rig.Input.ConnectGamepad();
        rig.UntilGrounded();
        rig.Input.Press("<Keyboard>/k");
        rig.Ticks(2);
        Assert.Equal(CharacterState.Defending, rig.Player.State);
        rig.Input.SetValue("<Gamepad>/leftStick/x", stick);
        rig.Ticks(5);
        // The painter starts out facing right. A push of -0.5 leaves it so and -0.9 turns it, so
        // the threshold lies between the two, and the guard stays up either way.
        Assert.Equal(facing, rig.Player.Facing);
        Assert.Equal(CharacterState.Defending, rig.Player.State);
    }

    [Fact]
    public void A_walk_to_the_origin_does_nothing_and_a_finished_walk_leaves_the_body_kinematic()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        var before = rig.Position;
        // A target at the origin counts as no target, so the painter must stay where it is.
        rig.Player.WalkTo(Vector3.Zero, false);
        rig.Seconds(0.5);
        Assert.Equal(before.X, rig.Position.X, 3);

        var target = new Vector3(before.X + 0.5f, before.Y, 0f);
        rig.Player.WalkTo(target, isSlow: false);
        rig.Seconds(1.5);
        Assert.Equal(target.X, rig.Position.X, 4);
        // The body stays kinematic after arriving; whoever sends the painter on a walk has to call
        // SetControl(true) to bring back normal physics.
        Assert.Equal(BodyType2D.Kinematic, rig.Player.Body.Type);
        rig.Player.SetControl(true);
        Assert.Equal(BodyType2D.Dynamic, rig.Player.Body.Type);
    }

    [Fact]
    public void Walking_every_frame_keeps_one_animation_entry_running()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        rig.Input.Press("<Keyboard>/d");
        rig.Ticks(3);
        var state = rig.Player.SkeletonAnimation!.AnimationState;
        var entry = state.GetCurrent(0)!;
        Assert.Equal("walk1", entry.Animation.Name);
        var time = entry.TrackTime;
        rig.Ticks(10);
        // Compares the entry object itself: setting the animation anew each frame would put
        // another entry on the track and start its time over.
        Assert.Same(entry, state.GetCurrent(0));
        Assert.True(entry.TrackTime > time);
    }

    [Fact]
    public void Without_control_the_painter_slides_down_slowly_with_no_sideways_speed()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        rig.Player.SetControl(false);
        rig.Player.Body.SetPosition(new Vector2(rig.Position.X, rig.Position.Y + 3f));
        rig.Ticks(3);
        // An exact -1.8 after three ticks of falling means a fixed slide speed, not one that
        // gravity builds up.
        Assert.Equal(new Vector2(0f, -1.8f), rig.Player.Body.Velocity);
        Assert.Equal(CharacterState.Idle, rig.Player.State);
    }

    [Fact]
    public void The_landing_effect_plays_at_most_once_in_two_hundred_milliseconds()
    {
        var rig = new ArenaRig();
        rig.UntilGrounded();
        var land = rig.Player.LandParticle!;
        // A burst short enough to replay at once, so only the painter's own limit holds it back.
        land.Duration = 0.02f;
        // Makes one short fall and landing. Particles are cleared first, so the count afterwards
        // belongs to this landing, and the lift is just 0.12 so that two drops fit within 200 ms.
        void Drop()
        {
            land.Clear();
            rig.Player.Body.SetPosition(new Vector2(rig.Position.X, rig.Position.Y + 0.12f));
            // Lets the painter notice that it has left the ground; without this tick UntilGrounded
            // could return at once on the old Grounded value.
            rig.Ticks(1);
            rig.UntilGrounded();
            rig.Ticks(1);
        }

        // Puts the landing from the start of the scene outside the 200 ms limit, so the first drop
        // is free to play.
        rig.Seconds(0.5);
        Drop();
        Assert.True(land.ParticleCount > 0);
        Drop();
        Assert.Equal(0, land.ParticleCount);
        rig.Seconds(0.3);
        Drop();
        Assert.True(land.ParticleCount > 0);
    }
}
