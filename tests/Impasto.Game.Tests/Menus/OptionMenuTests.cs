/*
 * Runs the options panel in a headless two-scene game and checks the way of a setting: control to
 * store and live service at once, and store to service again at each scene start. The nested Game
 * class wires the store, the screen double, the scenes and the host together, and its Menu follows
 * the scene built last. Tests seed the store before the first scene loads, change control values
 * directly, and then read the mixer, the shake and flash settings, the screen calls and GameState.
 * The language lives in GameState rather than in the world, so each Game sets it to 0 first.
 */
using Impasto.Engine.Audio;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Menus;

public sealed class OptionMenuTests
{
    /// <summary>
    /// Names of the scene objects whose labels get localized. Build filters the panel's labels by
    /// this list, so a label whose name is missing here keeps its text when the language changes.
    /// </summary>
    private static readonly string[] Keys =
        ["OPTION", "OPTION_GS", "OPTION_GS_VOLUME", "OPTION_GS_MUSIC", "OPTION_GS_EFFECTS", "OPTION_GS_FULL_SCREEN", "OPTION_GS_SHAKE", "OPTION_GS_FLASH", "OPTION_GS_LAN", "OPTION_GS_SPEED", "OPTION_CS", "BACK"];

    /// <summary>
    /// Store keys that must stay absent until the player changes something. The game speed key is
    /// not in the list; its tests seed and read it on their own.
    /// </summary>
    private static readonly string[] OptionKeys =
        [OptionMenu.VolumeKey, OptionMenu.FullscreenKey, OptionMenu.LanguageKey, OptionMenu.MusicVolumeKey, OptionMenu.EffectsVolumeKey, OptionMenu.ShakeIntensityKey, OptionMenu.ReduceFlashesKey];

    /// <summary>
    /// Stands in for the window and logs each call, including one that repeats the current mode.
    /// That lets a test tell "set to the same mode again" from "not touched".
    /// </summary>
    private sealed class Screen : IFullScreenControl
    {
        public bool IsFullScreen { get; private set; }

        public bool ModeChosenByHost { get; init; }

        public List<bool> Calls { get; } = new();

        public void SetFullScreen(bool on)
        {
            Calls.Add(on);
            IsFullScreen = on;
        }
    }

    // Two scenes, each with its scene controller, the options panel (closed) and a localization of the panel's labels.
    private sealed class Game
    {
        /// <summary>
        /// The order matters: the store is filled before the first scene loads, because the options
        /// are applied when a scene starts. Values written to the store after that would not be
        /// seen until the next scene start.
        /// </summary>
        public Game(Action<MemoryStore>? stored = null, bool hostChoseMode = false)
        {
            GameState.LanguageId = 0;
            stored?.Invoke(Store);
            Screen = new Screen { ModeChosenByHost = hostChoseMode };
            var catalog = new SceneCatalog();
            catalog.Add("first", Build);
            catalog.Add("second", Build);
            World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
            // Both services are registered before the scene loads, so whatever starts in it finds
            // this store and this screen.
            World.AddService<IPersistentStore>(Store);
            World.AddService<IFullScreenControl>(Screen);
            World.LoadSceneNow(0);
            Host = new HeadlessHost(World);
            // Lets the scene start and apply the stored options, so tests can assert right after
            // construction.
            Host.RunTicks(2);
        }

        public GameWorld World { get; }

        public HeadlessHost Host { get; }

        public MemoryStore Store { get; } = new();

        public Screen Screen { get; }

        /// <summary>
        /// Reassigned each time Build runs. After LoadScene a panel kept in a local variable
        /// belongs to the old scene, so read this property again.
        /// </summary>
        public OptionMenu Menu { get; private set; } = null!;

        public AudioMixer Mixer => AudioSystem.Of(World).Mixer;

        public TextLabel Label(string key) => Menu.SceneObject.FindChild(key)!.Require<TextLabel>();

        /// <summary>
        /// Activates the closed panel and runs two ticks, after which its controls show their
        /// values and the first one has the focus.
        /// </summary>
        public void Open()
        {
            Menu.SceneObject.SetActive(true);
            Host.RunTicks(2);
        }

        /// <summary>
        /// When this returns, the new scene has been built and started, Menu is its panel, and that
        /// panel is closed again until Open is called.
        /// </summary>
        public void LoadScene(int index)
        {
            World.LoadScene(index);
            Host.RunTicks(2);
        }

        /// <summary>
        /// Used for both scenes, so a difference seen after LoadScene comes from what the store or
        /// the world carried over and not from the scene's content.
        /// </summary>
        private void Build(Scene scene)
        {
            SceneControllerRig.Create(scene);
            var canvas = scene.Create("Canvas");
            canvas.Add<Canvas>();
            Menu = OptionPanelFactory.Create(canvas, new MenuWidgets(sortingLayer: 60));
            var labels = new List<TextLabel>();
            // The panel is still closed here, so without includeInactive its labels would be
            // skipped and never localized.
            Menu.SceneObject.GetInChildren(labels, includeInactive: true);
            LocalizationController.AddTo(scene, labels.Where(l => Keys.Contains(l.SceneObject.Name)), storyLabel: null);
        }
    }

    [Fact]
    public void On_first_start_the_panel_shows_the_defaults_and_opening_it_changes_nothing()
    {
        var game = new Game();
        // Counted after construction because the scene start already makes one call of its own on
        // a first start. Only calls added by opening the panel should fail the test.
        var fullScreenCalls = game.Screen.Calls.Count;

        game.Open();

        var menu = game.Menu;
        // The slider shows -10 while the mixer, checked below, still stands at 15. Showing a
        // default must therefore not write it back: the value takes effect only once the player
        // moves the slider.
        Assert.Equal(-10f, menu.VolumeSlider!.Value);
        Assert.True(menu.FullscreenToggle!.IsOn);
        Assert.Equal(0, menu.LanDropdown!.Value);
        Assert.Equal("English", menu.LanDropdown.CaptionLabel!.Text);
        Assert.Equal((15f, 15f, 100f), (menu.MusicSlider!.Value, menu.EffectsSlider!.Value, menu.ShakeSlider!.Value));
        Assert.Equal("100%", menu.ShakeReadout!.Text);
        Assert.False(menu.FlashToggle!.IsOn);
        // Filling the controls must not count as a change by the player. If it did, these keys
        // would exist after merely opening the panel.
        Assert.All(OptionKeys, key => Assert.False(game.Store.HasKey(key), key));
        Assert.Equal((15f, 15f, 15f), (game.Mixer.MasterVolume, game.Mixer.MusicVolume, game.Mixer.EffectsVolume));
        Assert.Equal(fullScreenCalls, game.Screen.Calls.Count);
        Assert.Equal(0, GameState.LanguageId);
        Assert.Same(menu.VolumeSlider, game.World.CurrentScene.GetSystem<UiSelection>().Selected);
    }

    [Fact]
    public void Choosing_traditional_chinese_stores_two_relocalizes_the_open_panel_at_once_and_holds_in_the_next_scene()
    {
        var game = new Game();
        game.Open();

        // Setting Value acts like the player's choice. No tick runs before the asserts, so
        // storing, switching and relocalizing have to happen inside this assignment.
        game.Menu.LanDropdown!.Value = 2;

        Assert.Equal(2, game.Store.GetInt(OptionMenu.LanguageKey));
        Assert.Equal(2, GameState.LanguageId);
        Assert.Equal(("選項", GameFonts.Traditional), (game.Label("OPTION").Text, game.Label("OPTION").FontName));
        Assert.Equal(("繁體中文", GameFonts.Traditional), (game.Menu.LanDropdown.CaptionLabel!.Text, game.Menu.LanDropdown.CaptionLabel.FontName));

        // Put back to English so that the 2 found in the next scene can only have come from the
        // store.
        GameState.LanguageId = 0;
        game.LoadScene(1);
        game.Open();
        Assert.Equal(2, GameState.LanguageId);
        Assert.Equal(2, game.Menu.LanDropdown!.Value);
        Assert.Equal("一般設定", game.Label("OPTION_GS").Text);
    }

    [Fact]
    public void Each_option_applies_at_once_is_stored_and_is_applied_again_at_every_scene_start()
    {
        var game = new Game();
        game.Open();
        var menu = game.Menu;

        menu.VolumeSlider!.Value = -20f;
        menu.MusicSlider!.Value = -5f;
        menu.EffectsSlider!.Value = 0f;
        menu.ShakeSlider!.Value = 35f;
        menu.FlashToggle!.IsOn = true;
        menu.FullscreenToggle!.IsOn = false;

        // Checked without a tick in between, so each setter must have reached its service
        // directly.
        AssertApplied(game);
        Assert.Equal("35%", menu.ShakeReadout!.Text);
        Assert.Equal([-20f, -5f, 0f], [game.Store.GetFloat(OptionMenu.VolumeKey), game.Store.GetFloat(OptionMenu.MusicVolumeKey), game.Store.GetFloat(OptionMenu.EffectsVolumeKey)]);
        // The fallback of 1 for the full screen key matters: a missing key would read as 1, so the
        // 0 proves that switching it off was really stored.
        Assert.Equal([35, 1, 0], [game.Store.GetInt(OptionMenu.ShakeIntensityKey), game.Store.GetInt(OptionMenu.ReduceFlashesKey), game.Store.GetInt(OptionMenu.FullscreenKey, 1)]);

        // Whatever moved them meanwhile, the next scene starts with the player's choices.
        game.Mixer.MasterVolume = game.Mixer.MusicVolume = game.Mixer.EffectsVolume = 15f;
        game.World.RequireService<CameraShakeSettings>().Percent = 100;
        game.World.RequireService<FlashSettings>().ReduceFlashes = false;
        game.Screen.SetFullScreen(true);
        game.LoadScene(1);
        AssertApplied(game);
        game.Open();
        // The new scene's controls take their values from the store too, not just the services
        // behind them.
        Assert.Equal((-20f, 35f, true, false), (game.Menu.VolumeSlider!.Value, game.Menu.ShakeSlider!.Value, game.Menu.FlashToggle!.IsOn, game.Menu.FullscreenToggle!.IsOn));
    }

    [Fact]
    public void The_game_speed_row_sits_below_the_others_shows_the_stored_pace_and_stores_each_step_in_every_language()
    {
        // Seeded before the scene loads, with a step below the default of 100, so the 70 shown can
        // only come from the store.
        var game = new Game(stored: s => s.SetInt(OptionMenu.GameSpeedKey, 70));
        game.Open();
        var menu = game.Menu;
        Assert.Equal((70f, "70%"), (menu.SpeedSlider!.Value, menu.SpeedReadout!.Text));
        // Y grows downwards in these rectangles: a row lies below another when its Y is at least
        // the other's Y plus height.
        var speed = UiRect.RectOf(menu.SpeedSlider.SceneObject);
        var lan = UiRect.RectOf(menu.LanDropdown!.SceneObject);
        var back = UiRect.RectOf(menu.BackButton!.SceneObject);
        Assert.True(speed.Y >= lan.Y + lan.Height, "the speed row is not below the language row");
        Assert.True(speed.Y + speed.Height <= back.Y, "the speed row runs into the buttons");

        // The slider moves in steps of 10 between 50 and 100, and what it stores is always one of them.
        menu.SpeedSlider.Value = 43f;
        // 43 lies under the lowest step, so it is clamped to 50 before it is stored, and the
        // readout shows the clamped value as well.
        Assert.Equal((50, "50%"), (game.Store.GetInt(OptionMenu.GameSpeedKey), menu.SpeedReadout.Text));
        menu.SpeedSlider.Value = 84f;
        // 84 lies between two steps. The test does not name the one it lands on, but asks that
        // reading the stored value back leaves it unchanged and that IsGameSpeed accepts it.
        Assert.Equal(OptionMenu.StoredGameSpeed(game.Store), game.Store.GetInt(OptionMenu.GameSpeedKey));
        Assert.True(OptionMenu.IsGameSpeed(game.Store.GetInt(OptionMenu.GameSpeedKey)));

        // The language values are the dropdown's indices: 0 English, 1 simplified Chinese, 2
        // traditional Chinese. The label is read straight after each change, with no tick in
        // between.
        foreach (var (language, text) in new[] { (0, "GAME SPEED"), (1, "游戏速度"), (2, "遊戲速度") })
        {
            menu.LanDropdown.Value = language;
            Assert.Equal(text, game.Label("OPTION_GS_SPEED").Text);
        }
    }

    /// <summary>
    /// Covers values a store may hold that the slider never offers. 64 goes down to 60, while 65,
    /// exactly halfway, goes up to 70; rounding 6.5 to the even neighbour would give 60. Values
    /// outside the range end at its limits: 20 and -3 give 50, 250 gives 100.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(50, 50)]
    [InlineData(64, 60)]
    [InlineData(65, 70)]
    [InlineData(20, 50)]
    [InlineData(250, 100)]
    [InlineData(-3, 50)]
    public void A_stored_pace_is_put_on_the_nearest_step_offered(int stored, int expected)
    {
        var store = new MemoryStore();
        store.SetInt(OptionMenu.GameSpeedKey, stored);
        Assert.Equal(expected, OptionMenu.StoredGameSpeed(store));
        // An empty store means full pace, not the lowest step.
        Assert.Equal(OptionMenu.MaxGameSpeed, OptionMenu.StoredGameSpeed(new MemoryStore()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_their_defaults_the_options_change_nothing_and_a_host_chosen_window_mode_wins_at_start(bool hostChoseMode)
    {
        // The panel stays closed throughout, so what is checked here comes from the scene start
        // alone.
        var game = new Game(hostChoseMode: hostChoseMode);

        Assert.Equal((15f, 15f, 15f), (game.Mixer.MasterVolume, game.Mixer.MusicVolume, game.Mixer.EffectsVolume));
        // Intensity is the percentage as a fraction, so the default of 100 percent is 1 and leaves
        // camera shake as it is.
        Assert.Equal(1f, game.World.RequireService<CameraShakeSettings>().Intensity);
        Assert.Equal(1f, FlashSettings.ScaleOf(game.World));
        Assert.All(OptionKeys, key => Assert.False(game.Store.HasKey(key), key));
        // Full screen is the default on a first start, unless the command line said how to open the window.
        Assert.Equal(hostChoseMode ? [] : [true], game.Screen.Calls);
    }

    [Fact]
    public void Stored_options_are_applied_when_a_scene_starts_without_the_panel_ever_opening()
    {
        // The music key is left out on purpose: its volume must stay at 15 while the two stored
        // volumes move, which shows that each key is read on its own.
        var game = new Game(stored: s =>
        {
            s.SetFloat(OptionMenu.VolumeKey, -30f);
            s.SetFloat(OptionMenu.EffectsVolumeKey, -40f);
            s.SetInt(OptionMenu.ShakeIntensityKey, 0);
            s.SetInt(OptionMenu.FullscreenKey, 0);
            s.SetInt(OptionMenu.LanguageKey, 1);
        });

        Assert.Equal((-30f, 15f, -40f), (game.Mixer.MasterVolume, game.Mixer.MusicVolume, game.Mixer.EffectsVolume));
        Assert.Equal(0f, game.World.RequireService<CameraShakeSettings>().Intensity);
        // Exactly one call, and with false: the window must not go to the default full screen
        // first and then back.
        Assert.Equal([false], game.Screen.Calls);
        Assert.Equal(1, GameState.LanguageId);
        // The panel has never been open, yet its labels are already in the stored language.
        Assert.Equal("选项", game.Label("OPTION").Text);
    }

    /// <summary>
    /// Holds the values that the test of all options sets, and is called once right after the
    /// change and once after the next scene start. Change the numbers in both places together.
    /// </summary>
    private static void AssertApplied(Game game)
    {
        Assert.Equal((-20f, -5f, 0f), (game.Mixer.MasterVolume, game.Mixer.MusicVolume, game.Mixer.EffectsVolume));
        // 35 percent becomes 0.35; comparing to five decimals allows for floating point rounding.
        Assert.Equal(0.35f, game.World.RequireService<CameraShakeSettings>().Intensity, 5);
        Assert.Equal(FlashSettings.ReducedScale, FlashSettings.ScaleOf(game.World));
        Assert.False(game.Screen.IsFullScreen);
    }

    [Fact]
    public void Every_slider_shows_its_value_and_a_switched_on_box_shows_its_tick()
    {
        var game = new Game();
        game.Open();
        var menu = game.Menu;
        var volume = menu.VolumeSlider!.SceneObject.Require<MenuValueReadout>();
        // A readout gives the slider's place within the decibel range as a rounded percentage, not
        // the decibels. The lowest value reads 0%, the highest 100%, and -10 reads its distance
        // from the minimum divided by this travel.
        var travel = AudioMixer.MaxDecibels - AudioMixer.MinDecibels;
        Assert.Equal($"{MathF.Round((-10f - AudioMixer.MinDecibels) / travel * 100f)}%", volume.Text);
        Assert.Equal("100%", menu.MusicSlider!.SceneObject.Require<MenuValueReadout>().Text);

        menu.EffectsSlider!.Value = AudioMixer.MinDecibels;
        Assert.Equal("0%", menu.EffectsSlider.SceneObject.Require<MenuValueReadout>().Text);
        menu.VolumeSlider.Value = AudioMixer.MaxDecibels;
        Assert.Equal("100%", volume.Text);

        // The tick is an object of its own that is switched on and off with the toggle.
        // ActiveInHierarchy also needs the panel to be open, which is why the test opens it first.
        var tick = menu.FullscreenToggle!.Mark!;
        Assert.NotNull(tick.Get<MenuCheckMark>());
        Assert.True(tick.ActiveInHierarchy);
        menu.FullscreenToggle.IsOn = false;
        Assert.False(tick.ActiveInHierarchy);
    }
}
