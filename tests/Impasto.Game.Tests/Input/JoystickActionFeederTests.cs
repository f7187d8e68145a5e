/*
 * Checks that JoystickActionFeeder carries the player's input actions into the OnScreenJoystick,
 * so that code reading the joystick also follows keys and gamepad. Stage builds a scene with a
 * StickReader, the joystick and the feeder, and the tests press scripted controls, run a tick and
 * read the stick. They also cover when the feeder must give way: to a drag, to a disabled Player
 * map and to a hidden joystick.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Game.Input;

namespace Impasto.Game.Tests.Input;

public sealed class JoystickActionFeederTests
{
    /// <summary>A stage with a reader made before the joystick, so it runs first in every pass.</summary>
    private static (GameInputRig Rig, OnScreenJoystick Stick, StickReader Reader) Stage()
    {
        var rig = new GameInputRig(build: scene =>
        {
            scene.Create("Painter").Add<StickReader>();
            var joystick = scene.Create("Joystick");
            joystick.Add<OnScreenJoystick>();
            joystick.Add<JoystickActionFeeder>();
        });
        // One tick lets the objects start, so the reader has found its stick before a test presses
        // anything.
        rig.Tick();
        return (rig, rig.Scene.FindObjectOfType<OnScreenJoystick>()!, rig.Scene.FindObjectOfType<StickReader>()!);
    }

    [Fact]
    public void A_key_read_in_a_tick_is_in_the_joystick_for_that_ticks_physics_step_and_frame()
    {
        var (rig, _, reader) = Stage();

        rig.Script.Press("<Keyboard>/d");
        rig.Tick();
        // The reader runs before the joystick's object, so a value fed during the ordinary update
        // pass would reach it a tick late; both samples must already hold 1.
        Assert.Equal((1f, 1f), (reader.PhysicsHorizontal, reader.FrameHorizontal));

        // Both changes fall in the same tick, so the value must go straight from 1 to -1.
        rig.Script.Release("<Keyboard>/d");
        rig.Script.Press("<Keyboard>/leftArrow");
        rig.Tick();
        Assert.Equal((-1f, -1f), (reader.PhysicsHorizontal, reader.FrameHorizontal));
    }

    [Fact]
    public void Jump_held_pushes_the_stick_up_fully_while_walking_at_full_speed()
    {
        var (rig, stick, _) = Stage();

        rig.Script.Press("<Keyboard>/space");
        rig.Script.Press("<Keyboard>/a");
        rig.Tick();
        Assert.Equal((-1f, 1f), (stick.Horizontal, stick.Vertical));

        rig.Script.Release("<Keyboard>/space");
        rig.Tick();
        Assert.Equal(0f, stick.Vertical);
    }

    [Fact]
    public void The_left_stick_gives_its_analog_push()
    {
        var (rig, stick, _) = Stage();

        rig.Script.SetValue("<Gamepad>/leftStick/x", -0.4f);
        rig.Script.Press("<Gamepad>/buttonSouth");
        rig.Tick();

        Assert.Equal(-0.4f, stick.Horizontal, 5);
        Assert.Equal(1f, stick.Vertical);
    }

    [Fact]
    public void While_the_player_map_is_off_the_joystick_reads_centred()
    {
        var (rig, stick, _) = Stage();
        rig.Script.Press("<Keyboard>/d");
        rig.Tick();

        // D stays held, so the zero below comes from the disabled map and not from a release.
        rig.Manager.InputActions.Player.Disable();
        rig.Tick();

        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void A_drag_on_the_stick_wins_over_the_keys()
    {
        var (rig, stick, _) = Stage();
        stick.Center = new System.Numerics.Vector2(100, 100);
        // The drag is 50 to the left of the centre and gives -0.5, while D alone would give 1, so
        // the two sources cannot be confused.
        stick.BeginDrag(new System.Numerics.Vector2(50, 100));
        rig.Script.Press("<Keyboard>/d");
        rig.Tick();

        Assert.Equal(-0.5f, stick.Horizontal, 5);
    }

    [Fact]
    public void A_hidden_joystick_is_not_fed_and_stays_reset()
    {
        var (rig, stick, _) = Stage();
        rig.Script.Press("<Keyboard>/d");
        rig.Tick();

        // Clears the 1 that D left behind. The key is still held, so any feeding during the next
        // two ticks would bring the value back.
        stick.Reset();
        stick.SceneObject.SetActive(false);
        rig.Tick(2);

        Assert.Equal(0f, stick.Horizontal);
    }

    /// <summary>
    /// Samples the stick in the physics step and again in the update, keeping both so that a test
    /// can tell in which part of a tick a value arrived.
    /// </summary>
    private sealed class StickReader : Behaviour
    {
        private OnScreenJoystick? stick;

        public float PhysicsHorizontal { get; private set; }

        public float FrameHorizontal { get; private set; }

        protected override void OnStart() => stick = FindObjectOfType<OnScreenJoystick>();

        protected override void OnPhysicsStep() => PhysicsHorizontal = stick!.Horizontal;

        protected override void OnUpdate() => FrameHorizontal = stick!.Horizontal;
    }
}
