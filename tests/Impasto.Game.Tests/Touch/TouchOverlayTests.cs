/*
 * Runs the touch overlay inside a played stage and checks the width of its side bars, which
 * controls show, and what the buttons and the stick do. Most tests wait until the walk-in hands
 * control to the painter, because input before that would prove nothing. Input arrives either as a
 * direct drag on the stick or through the mouse, which acts as a finger once TouchSettings.Forced
 * is set. The results are read from the painter's position and state, the input actions and the
 * active flags of the overlay's objects.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Menus;
using Impasto.Game.Players;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;
using Impasto.Game.Tests.Players;
using Impasto.Game.Touch;

namespace Impasto.Game.Tests.Touch;

/// <summary>The touch overlay in the Crow stage: side bars from the window's shape, what shows when, and the buttons and stick at work.</summary>
public sealed class TouchOverlayTests : ModeReset
{
    private const string Escape = "<Keyboard>/escape", LeftButton = "<Mouse>/leftButton";

    /// <summary>
    /// Stands in for the real window: it reports the letterbox that VirtualCanvas.Fit gives for the
    /// chosen size, so a test can pick any shape.
    /// </summary>
    private sealed class Window(int width, int height) : ICanvasWindow
    {
        public Letterbox Letterbox { get; } = VirtualCanvas.Fit(width, height);
    }

    // Stage controllers size the bars from the window; the Cafe stages use their own aspect and scale.
    [Theory]
    [InlineData(1920, 1080, 0f, 0f)]
    [InlineData(2160, 1080, 20f, 79.2f)]
    [InlineData(2592, 1080, 100f, 223.2f)]
    public void Side_bars_follow_the_real_window_not_the_canvas(int width, int height, float general, float cafe)
    {
        // The width is the window's ratio less the given aspect, times the scale, and never below
        // zero. For 2160 x 1080 the ratio is 2, so (2 - 1.9) * 200 = 20 and (2 - 1.78) * 360 =
        // 79.2; 1920 x 1080 falls under both aspects and gives 0.
        Assert.Equal(general, GameController.SideBlackWidth(width, height, 1.9f, 200f), 3);
        Assert.Equal(cafe, GameController.SideBlackWidth(width, height, 1.78f, 360f), 3);

        // The window is registered as a service of the run's world, and the manager must arrive at
        // the same general width for both bars.
        var run = new GameRun(2, services: w => w.AddService<ICanvasWindow>(new Window(width, height)));
        run.Ticks(1);
        var manager = run.Find<PhoneScreenManager>();
        Assert.Equal(general, manager.SideWidth, 3);
        Assert.Equal(general, manager.l!.Rect.Size.X, 3);
        Assert.Equal(general, manager.r!.Rect.Size.X, 3);
        Assert.True(run.World.Log.Contains($"Screen: {width} x {height}"));
    }

    /// <summary>
    /// Ratios up to 1.778, about 16:9, need no bars; only the wider row expects a width.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 0f)]
    [InlineData(1.778f, 0f)]
    [InlineData(2f, 86.013f)]
    public void Without_a_stage_controller_the_fallback_formula_sizes_the_bars(float ratio, float expected)
    {
        Assert.Equal(expected, PhoneScreenManager.FallbackSideWidth(ratio), 2);
    }

    [Fact]
    public void Releasing_control_with_the_thumb_on_the_stick_leaves_no_movement()
    {
        var stage = new AbilityStage(scene: 2);
        var painter = stage.Painter;
        stage.Run.Expect(painter.IsEnabled, 6, "the walk-in never gave control");
        var stick = stage.Run.Find<OnScreenJoystick>();
        var start = painter.Transform.Position.X;
        // One radius to the right of the centre is a full push to the right.
        stick.BeginDrag(stick.Center + new Vector2(stick.Radius, 0f));
        stage.Run.Ticks(20);
        Assert.True(painter.Transform.Position.X > start + 0.5f, "the stick did not walk the painter");

        // Control goes away while the drag is still held, with no end of drag sent. The stick must
        // drop the drag and zero its direction by itself, or the old push would move the painter
        // when control returns.
        painter.SetControl(false);
        stage.Run.Ticks(2);
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.False(stick.SceneObject.ActiveSelf);

        painter.SetControl(true);
        // The first 30 ticks let any remaining motion settle; the position must then hold through
        // the next 30.
        stage.Run.Ticks(30);
        var stopped = painter.Transform.Position.X;
        stage.Run.Ticks(30);
        Assert.Equal(stopped, painter.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(AbilityStage.HardCrow, true)]
    public void Pausing_hides_the_buttons_the_stick_and_ESC_and_resuming_shows_them_S_only_with_the_crow(int scene, bool crow)
    {
        var stage = new AbilityStage(scene);
        stage.Run.Expect(stage.Painter.IsEnabled, 6, "the walk-in never gave control");
        stage.Run.Ticks(1);
        var m = stage.Run.Find<PhoneScreenManager>();
        AssertShown(m, controls: true, crow);

        // The same key pauses and resumes, so one run covers hiding and showing again. While
        // paused even S is expected hidden, whether or not the crow is there.
        stage.Run.Press(Escape);
        Assert.True(stage.Run.Find<PauseMenu>().IsPaused);
        AssertShown(m, controls: false, crow: false);
        Assert.False(m.ESC!.ActiveSelf);

        stage.Run.Press(Escape);
        AssertShown(m, controls: true, crow);
        Assert.True(m.ESC!.ActiveSelf);
    }

    [Fact]
    public void With_touch_forced_the_mouse_presses_A_to_swing_and_a_key_hides_the_overlay()
    {
        var run = new GameRun(2, services: w => w.AddService(new TouchSettings { Forced = true }));
        run.Ticks(1);
        var painter = run.Find<Player>();
        run.Expect(painter.IsEnabled, 6, "the walk-in never gave control");
        var manager = run.Find<PhoneScreenManager>();
        var controls = run.Find<TouchControls>();
        Assert.True(controls.Shown);

        // The pointer must be over the button before the mouse goes down, since the press is taken
        // where the pointer is.
        run.Input!.Mouse!.Position = manager.A!.Get<TouchButton>()!.Center;
        run.Hold(LeftButton).Ticks(3);
        Assert.Equal(CharacterState.Attacking, painter.State);
        run.Release(LeftButton).Ticks(30);

        // A key press counts as a switch to the keyboard and hides the whole overlay, even with
        // touch forced.
        run.Press("<Keyboard>/d");
        Assert.False(controls.Shown);
        Assert.False(manager.A.ActiveInHierarchy);
    }

    [Fact]
    public void A_held_mouse_drags_the_stick_and_a_cut_scene_resets_it_until_the_thumb_comes_down_again()
    {
        var run = new GameRun(2, services: w => w.AddService(new TouchSettings { Forced = true }));
        run.Ticks(1);
        var painter = run.Find<Player>();
        run.Expect(painter.IsEnabled, 6, "the walk-in never gave control");
        var stick = run.Find<OnScreenJoystick>();
        var start = painter.Transform.Position.X;

        run.Input!.Mouse!.Position = stick.Center + new Vector2(stick.Radius, 0f);
        run.Hold(LeftButton).Ticks(20);
        Assert.True(stick.IsDragging);
        Assert.True(painter.Transform.Position.X > start + 0.5f, "the held mouse did not walk the painter");

        // The mouse button stays down through the loss and return of control. The held press must
        // not take up the stick again; that needs a new press.
        painter.SetControl(false);
        run.Ticks(2);
        painter.SetControl(true);
        run.Ticks(5);
        var stopped = painter.Transform.Position.X;
        run.Ticks(20);
        Assert.False(stick.IsDragging);
        Assert.Equal(stopped, painter.Transform.Position.X, 3);
        run.Release(LeftButton).Ticks(2);
    }

    [Fact]
    public void SKIP_shows_while_the_story_waits_and_presses_its_confirm_and_ESC_pauses()
    {
        var run = new GameRun(2, services: w => w.AddService(new TouchSettings { Forced = true }));
        run.Ticks(1);
        run.Expect(run.Find<Player>().IsEnabled, 6, "the walk-in never gave control");
        var manager = run.Find<PhoneScreenManager>();
        var actions = run.Find<Game.Input.PlayerInputManager>().InputActions;
        Assert.False(manager.SKIP!.ActiveSelf);

        // Makes the story ask for input without playing up to a page, which is what brings SKIP
        // up.
        run.Find<TextStory>().ForceSetNeedInput = true;
        run.Ticks(1);
        Assert.True(manager.SKIP.ActiveSelf);
        run.Input!.Mouse!.Position = manager.SKIP.Get<TouchButton>()!.Center;
        run.Hold(LeftButton).Ticks(2);
        // SKIP works by driving the Attack action, the one that confirms story pages, so the
        // action must follow the button both down and up.
        Assert.True(actions.Player.Attack.IsPressed());
        run.Release(LeftButton).Ticks(2);
        Assert.False(actions.Player.Attack.IsPressed());

        run.Input.Mouse.Position = manager.ESC!.Get<TouchButton>()!.Center;
        run.Hold(LeftButton).Ticks(2);
        Assert.True(run.Find<PauseMenu>().IsPaused);
        Assert.False(manager.ESC.ActiveSelf);
        run.Release(LeftButton).Ticks(2);
    }

    [Fact]
    public void The_touch_diagnostic_logs_the_touch_and_the_pointer()
    {
        var run = new GameRun(2);
        var test = run.Scene.Create("TouchPanel").Add<TouchTest>();
        // The two points differ so that the log shows which one each line uses: the first for
        // Touch, the second for Down and Up.
        test.OnPointerDown(new Vector2(10f, 20f), new Vector2(11f, 21f));
        test.OnPointerUp(new Vector2(12f, 22f), new Vector2(13f, 23f));

        Assert.True(run.World.Log.Contains("Touch---<10, 20>"));
        Assert.True(run.World.Log.Contains("Down----<11, 21>"));
        Assert.True(run.World.Log.Contains("Up------<13, 23>"));
    }

    /// <summary>
    /// A, D and the stick show and hide together, while S also needs the crow. ESC is left to the
    /// callers.
    /// </summary>
    private static void AssertShown(PhoneScreenManager m, bool controls, bool crow)
    {
        Assert.Equal(controls, m.A!.ActiveSelf);
        Assert.Equal(controls, m.D!.ActiveSelf);
        Assert.Equal(controls, m.Joystick!.ActiveSelf);
        Assert.Equal(controls && crow, m.S!.ActiveSelf);
    }
}
