/*
 * Tests the pause menu from the player's side: scripted keys, mouse, gamepad and window focus go
 * in, and time scale, action maps, music, panels and focus are read back. The nested Stage builds
 * a small scene around the menu on a GameInputRig, and a test can add objects through its build
 * callback. Input is seen only when the rig ticks, so each scripted change is followed by at least
 * one tick before anything is asserted.
 */
using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Ui;
using Impasto.Game.Menus;
using Impasto.Game.Players;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Input;

namespace Impasto.Game.Tests.Menus;

public sealed class PauseMenuTests
{
    private const string Escape = "<Keyboard>/escape";

    /// <summary>
    /// Starts focused, so a stage does not begin paused; a test turns it off to act out the loss of
    /// focus.
    /// </summary>
    private sealed class Window : IWindowFocus
    {
        public bool IsFocused { get; set; } = true;
    }

    // A stage with the input manager, the pause menu, a music layer tagged "BGM" and a sound effect source.
    private sealed class Stage
    {
        /// <summary>
        /// The callback runs after the menu and the audio sources exist but before the first tick,
        /// so objects added there are present when the scene starts running. The focus service is
        /// also added before that tick.
        /// </summary>
        public Stage(Action<Scene>? build = null)
        {
            Rig = new GameInputRig(build: scene =>
            {
                Menu = PauseMenuFactory.Create(scene);
                var music = scene.Create("BGM Phase1");
                // The tag, not the object's name, marks this source as music to be paused. The
                // effects source has no such tag and serves as the counterexample.
                music.Tag = PauseMenu.BgmTag;
                Music = music.Add<AudioSource>();
                Effects = scene.Create("Sfx").Add<AudioSource>();
                build?.Invoke(scene);
            });
            Rig.World.AddService<IWindowFocus>(Focus);
            Rig.Tick(2);
        }

        public GameInputRig Rig { get; }

        public PauseMenu Menu { get; private set; } = null!;

        public AudioSource Music { get; private set; } = null!;

        public AudioSource Effects { get; private set; } = null!;

        public Window Focus { get; } = new();

        public UiSelection Selection => Rig.Scene.GetSystem<UiSelection>();

        /// <summary>
        /// Null while nothing is selected, which the test of the delayed focus relies on.
        /// </summary>
        public string? Focused => Selection.Selected?.SceneObject.Name;

        /// <summary>
        /// Takes two ticks, one with the key down and one with it up. Without the release, a second
        /// press of the same key would not be a new press. Tests that count time must include these
        /// two ticks.
        /// </summary>
        public void Press(string path)
        {
            Rig.Script.Press(path);
            Rig.Tick(1);
            Rig.Script.Release(path);
            Rig.Tick(1);
        }
    }

    [Fact]
    public void Escape_pauses_time_music_and_the_player_map_and_escape_again_restores_them()
    {
        var stage = new Stage();
        stage.Press(Escape);
        Assert.True(stage.Menu.IsPaused);
        Assert.Equal(0f, stage.Rig.World.Time.TimeScale);
        Assert.False(stage.Rig.Actions.Player.enabled);
        Assert.True(stage.Rig.Actions.UI.enabled);
        Assert.True(stage.Menu.pauseMenuUI!.ActiveSelf);
        Assert.True(stage.Music.IsPaused);
        // Only the tagged music stops; an untagged source is left alone.
        Assert.False(stage.Effects.IsPaused);

        // Resumes from the options panel on purpose, so that the next pause can show whether the
        // menu opens on its main panel again or on the one that was left open.
        stage.Menu.ShowOptions();
        stage.Menu.Resume();
        Assert.False(stage.Menu.IsPaused);
        Assert.Equal(1f, stage.Rig.World.Time.TimeScale);
        Assert.True(stage.Rig.Actions.Player.enabled);
        Assert.False(stage.Rig.Actions.UI.enabled);
        Assert.False(stage.Music.IsPaused);
        Assert.False(stage.Menu.pauseMenuUI.ActiveSelf);

        stage.Press(Escape);
        Assert.True(stage.Menu.mainMenu!.ActiveInHierarchy);
        Assert.False(stage.Menu.optionsMenu!.ActiveInHierarchy);
    }

    [Fact]
    public void A_death_sequence_holds_while_paused_and_goes_on_after()
    {
        GameController controller = null!;
        var stage = new Stage(scene => controller = scene.Create("GameController").Add<GameController>());
        var log = stage.Rig.World.Log;
        controller.PlayerDied();
        stage.Press(Escape);
        // Twelve seconds is more than twice the 5.1 that are enough after resuming. A sequence
        // running on real time would have logged its story by now.
        stage.Rig.Host.RunSeconds(12);
        Assert.False(log.Contains("Die story requested"));
        Assert.False(log.Contains("Restart requested"));

        stage.Menu.Resume();
        // The wait starts to count only now, as the time spent paused added nothing to it.
        stage.Rig.Host.RunSeconds(5.1);
        Assert.True(log.Contains("Die story requested"));
    }

    [Fact]
    public void A_panel_reopened_while_paused_gets_its_focus_after_a_tenth_of_a_second_of_real_time()
    {
        var stage = new Stage();
        stage.Press(Escape);
        Assert.Equal("RESUME Button", stage.Focused);
        // The first press closes the menu and the second opens it again. On this reopening the
        // focus is still missing after the press, unlike the first time.
        stage.Press(Escape);
        stage.Press(Escape);
        Assert.Null(stage.Focused);
        stage.Rig.Tick(5);
        Assert.Equal("RESUME Button", stage.Focused);
        // Time still stands, so the delay before the focus cannot have been measured in game time.
        Assert.Equal(0f, stage.Rig.World.Time.TimeScale);
    }

    [Fact]
    public void Arrows_and_enter_press_the_button_below_and_a_mouse_click_presses_the_one_under_it()
    {
        var stage = new Stage();
        stage.Press(Escape);
        stage.Press("<Keyboard>/downArrow");
        Assert.Equal("RESTART Button", stage.Focused);
        stage.Press("<Keyboard>/enter");
        // This stage has no scene controller, so the button's effect shows as this log message
        // instead of a restart.
        Assert.True(stage.Rig.World.Log.Contains("Restart requested, but the scene has no scene controller"));

        var abilities = stage.Rig.Scene.Find("ABILITY Button")!.Get<UiButton>()!;
        // The pointer is placed on the button's centre before the click, so the press goes by
        // position and not by the focus left on another button.
        stage.Rig.Script.Mouse!.Position = abilities.Rect.Center;
        stage.Press("<Mouse>/leftButton");
        Assert.True(stage.Menu.abilityMenu!.ActiveInHierarchy);
        Assert.False(stage.Menu.mainMenu!.ActiveInHierarchy);
    }

    [Fact]
    public void A_pulled_gamepad_pauses_and_names_itself_and_putting_it_back_does_not_resume()
    {
        var stage = new Stage();
        var pad = stage.Rig.Script.ConnectGamepad("Wireless Pad");
        // The pad has to be seen as connected for a tick before it is pulled; otherwise there
        // would be no change to notice.
        stage.Rig.Tick(1);
        stage.Rig.Script.Disconnect(pad);
        stage.Rig.Tick(1);
        Assert.True(stage.Menu.IsPaused);
        Assert.Equal("Wireless Pad", stage.Menu.DeviceDisconnectText!.Text);
        Assert.True(stage.Menu.DeviceDisconnectText.SceneObject.ActiveInHierarchy);

        stage.Rig.Script.Connect(pad);
        // Reconnecting must not unpause by itself; the player decides when to go on.
        stage.Rig.Tick(2);
        Assert.True(stage.Menu.IsPaused);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_and_getting_it_back_does_not_resume()
    {
        var stage = new Stage();
        stage.Focus.IsFocused = false;
        stage.Rig.Tick(1);
        Assert.True(stage.Menu.IsPaused);
        stage.Focus.IsFocused = true;
        stage.Rig.Tick(1);
        Assert.True(stage.Menu.IsPaused);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_abilities_panel_shows_the_unlocked_entries_or_the_no_ability_line(bool crow, bool lifeSteal, bool noneLine)
    {
        var stage = new Stage(scene =>
        {
            // The component is added after the menu was created, so the menu must read the flags
            // later than its own creation to show them.
            var ability = scene.Create("Abilities").Add<PlayerAbility>();
            ability.IsCrowEnabled = crow;
            ability.IsVampireEnabled = lifeSteal;
        });
        // The menu was never opened here, so ActiveSelf is read: it gives each entry's own flag
        // even while the panel around it is hidden.
        Assert.Equal(noneLine, stage.Menu.NoAbilityText!.ActiveSelf);
        Assert.Equal(crow, stage.Menu.A_Crow!.ActiveSelf);
        Assert.Equal(lifeSteal, stage.Menu.A_LifeSteal!.ActiveSelf);
        Assert.False(stage.Menu.A_JumpAttack!.ActiveSelf);
        Assert.True(stage.Menu.Diff_Normal!.ActiveSelf);
    }

    /// <summary>
    /// The number is how many presses of Escape lead back to the main panel. For the controls it is
    /// 2: the first press shows the options, the second the main panel, and a third resumes.
    /// </summary>
    [Theory]
    [InlineData(nameof(PauseMenu.ShowOptions), 1)]
    [InlineData(nameof(PauseMenu.ShowAbilities), 1)]
    [InlineData(nameof(PauseMenu.ShowControls), 2)]
    public void Escape_on_a_sub_panel_goes_up_one_panel_at_a_time_and_resumes_only_from_the_main_one(string open, int panelsDeep)
    {
        var stage = new Stage();
        stage.Press(Escape);
        // The controls are opened from the options, which gives the two levels that panelsDeep
        // counts.
        if (open == nameof(PauseMenu.ShowControls)) stage.Menu.ShowOptions();
        // The method is called by reflection because test data can carry its name but not a
        // delegate.
        typeof(PauseMenu).GetMethod(open)!.Invoke(stage.Menu, null);

        for (var up = panelsDeep; up > 0; up--)
        {
            stage.Press(Escape);
            Assert.True(stage.Menu.IsPaused);
            Assert.Equal(up == 1, stage.Menu.mainMenu!.ActiveSelf);
            Assert.Equal(up == 2, stage.Menu.optionsMenu!.ActiveSelf);
            Assert.False(stage.Menu.controlsMenu!.ActiveSelf);
            Assert.False(stage.Menu.abilityMenu!.ActiveSelf);
        }
        stage.Press(Escape);
        Assert.False(stage.Menu.IsPaused);
    }

    [Fact]
    public void Escape_with_the_language_list_open_closes_the_list_and_stays_on_the_options()
    {
        var stage = new Stage();
        stage.Press(Escape);
        stage.Menu.ShowOptions();
        var dropdown = stage.Menu.optionsMenu!.GetInChildren<UiDropdown>()!;
        dropdown.Open();
        stage.Rig.Tick(1);
        // While the list is open, the selection is confined to it. This makes sure the list really
        // was open before Escape is pressed.
        Assert.NotNull(stage.Selection.ConfinedTo);

        stage.Press(Escape);
        // One press closes one level: the list takes it, and the pause menu must not act on the
        // same press as well.
        Assert.False(dropdown.IsOpen);
        Assert.True(stage.Menu.optionsMenu.ActiveSelf);
        Assert.True(stage.Menu.IsPaused);
    }
}
