/*
 * Checks the tutorial's hint panels on the built stage: which device's set is shown, what the key
 * caps say, and whether each text fits its box. Tests run to 14.1 s, just after the first panel
 * comes up, and switch the second panel on by hand when they need it. Input goes through the
 * stage's ScriptedInput, and a tick must run after a change before the panels are read. Tap, Cap
 * and CapText drive and read the stage, while Fits holds the measuring rules.
 */
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Localization;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Stage;

/// <summary>The tutorial's hint panels: the set for the device in the player's hands, key caps that follow the bindings, and texts that fit in every language.</summary>
public class StarryHintsTests : ModeReset
{
    /// <summary>How much wider than the headless estimate a real font may set a line.</summary>
    private const float FontSlack = 1.25f;

    [Fact]
    public void A_pad_press_brings_up_the_pad_hints_and_a_key_press_brings_back_the_keys()
    {
        var stage = new StarryStage();
        // Connecting a pad does not switch the hints by itself: the keyboard set still shows at
        // 14.1 s, and it takes a press on the pad to change it.
        stage.Input.ConnectGamepad();
        stage.RunTo(14.1);
        var hints = stage.Controller.Keyboard1!.Require<HintDeviceSwitch>();
        Assert.False(hints.ShowingGamepad);
        Assert.True(hints.KeyboardSet!.ActiveSelf);

        Tap(stage, "<Gamepad>/buttonSouth");
        Assert.True(hints.ShowingGamepad);
        Assert.False(hints.KeyboardSet.ActiveSelf);

        // The second panel comes up in the pad's set too.
        stage.Controller.Keyboard2!.SetActive(true);
        // The panel was off during the pad press, so this tick lets it take up the device already
        // in use.
        stage.Host.RunTicks(1);
        Assert.True(stage.Controller.Keyboard2.Require<HintDeviceSwitch>().ShowingGamepad);

        Tap(stage, "<Keyboard>/x");
        Assert.False(hints.ShowingGamepad);
        Assert.True(hints.KeyboardSet.ActiveSelf);
        Assert.False(stage.Controller.Keyboard2.Require<HintDeviceSwitch>().ShowingGamepad);
    }

    [Fact]
    public void With_only_a_pad_connected_the_pad_hints_show_from_the_start_with_its_buttons_named()
    {
        var stage = new StarryStage(input: new ScriptedInput(connectKeyboardAndMouse: false));
        stage.Input.ConnectGamepad();
        stage.RunTo(14.1);
        var hints = stage.Controller.Keyboard1!.Require<HintDeviceSwitch>();
        Assert.True(hints.ShowingGamepad);
        var jump = hints.GamepadSet!.FindChild("JUMP_TUTORIAL_GP")!.Require<TextLabel>();
        // The letter is matched together with the brackets of the tags around it, so a capital A
        // elsewhere in the sentence cannot pass for the button name.
        Assert.Contains(">A<", jump.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_key_caps_name_the_bound_keys_and_follow_a_rebinding_at_once()
    {
        var stage = new StarryStage();
        stage.RunTo(14.1);
        Assert.Equal("A", CapText(stage, "MoveLeftKey"));
        Assert.Equal("D", CapText(stage, "MoveRightKey"));
        Assert.Equal("Space", CapText(stage, "JumpKey"));

        var jump = stage.Scene.FindObjectOfType<Game.Input.PlayerInputManager>()!.InputActions.Player.Jump;
        // Overrides binding 0 of the live jump action, with no reload of the scene; a single tick
        // later the cap must read W in place of Space.
        jump.ApplyBindingOverride(0, "<Keyboard>/w");
        stage.Host.RunTicks(1);
        Assert.Equal("W", CapText(stage, "JumpKey"));

        stage.Controller.Keyboard2!.SetActive(true);
        stage.Host.RunTicks(1);
        Assert.Equal("J", CapText(stage, "AttackKey"));
        Assert.Equal("K", CapText(stage, "DefendKey"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_hint_fits_its_box(int language)
    {
        // The language is static state that starting the stage changes, so it is put back to 0
        // even when an assertion fails; otherwise later tests would run in this case's language.
        try
        {
            var stage = new StarryStage(language: language);
            stage.Input.ConnectGamepad();
            stage.RunTo(14.1);
            var controller = stage.Controller;
            controller.Keyboard2!.SetActive(true);
            stage.Host.RunTicks(1);
            var renderer = new NullRenderer();
            var texts = stage.Scene.FindObjectOfType<LocalizationController>()!.Texts;
            var checkedLabels = 0;
            foreach (var label in texts)
            {
                // The scene's localised texts include other labels and may include null entries;
                // the hint labels and PAIN are picked out by object name.
                if (label is null || !(StarryHints.HintKeys.Contains(label.SceneObject.Name) || label.SceneObject.Name == "PAIN")) continue;
                Fits(label, renderer);
                checkedLabels++;
            }
            // Without this count a missing or renamed label would be skipped by the loop and the
            // test would still pass. The extra one is PAIN.
            Assert.Equal(StarryHints.HintKeys.Count + 1, checkedLabels);
            Assert.Equal(language, GameState.LanguageId);
            foreach (var cap in new[] { "MoveLeftKey", "MoveRightKey", "JumpKey", "AttackKey", "DefendKey" }) Fits(Cap(stage, cap), renderer);
        }
        finally
        {
            GameState.LanguageId = 0;
        }
    }

    /// <summary>
    /// Rejects a text whose key placeholder was left unfilled, then measures it. The width gets the
    /// slack and the height does not: a line estimated at 80 px needs a box at least 100 px wide.
    /// </summary>
    private static void Fits(TextLabel label, NullRenderer renderer)
    {
        Assert.DoesNotContain("{0}", label.Text, StringComparison.Ordinal);
        var size = label.Measure(renderer);
        var box = label.Rect.Size;
        Assert.True(size.X * FontSlack <= box.X, $"'{label.Text}' ({label.SceneObject.Name}) needs {size.X * FontSlack} px across, its box has {box.X}");
        Assert.True(size.Y <= box.Y, $"'{label.Text}' ({label.SceneObject.Name}) needs {size.Y} px down, its box has {box.Y}");
    }

    /// <summary>
    /// Holds the control for two ticks and runs one more after the release, so the press and its
    /// effect on the hints are over when the caller looks.
    /// </summary>
    private static void Tap(StarryStage stage, string control)
    {
        stage.Input.Press(control);
        stage.Host.RunTicks(2);
        stage.Input.Release(control);
        stage.Host.RunTicks(1);
    }

    private static TextLabel Cap(StarryStage stage, string name) => stage.Scene.Find(name)!.Require<KeyCap>().Label!;

    private static string CapText(StarryStage stage, string name) => Cap(stage, name).Text;
}
