/*
 * Drives the control panel, where a player rebinds keys and pad buttons, through scripted input in
 * a headless scene. Screen builds the input manager and the panel, opens the panel and offers Tap
 * and Bind; a test presses a cap or calls a StartRebinding method, binds a control, then reads the
 * labels, the actions' overrides and the store. A wait must have begun before Bind is called, or
 * the press is ordinary input. Each new Screen also writes the static language, 0 unless told
 * otherwise, which is why the class belongs to the GameState collection.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;
using Impasto.Game.Input;
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Input;

namespace Impasto.Game.Tests.Menus;

[Collection(GameStateTests.Name)]
public sealed class ControlMenuTests
{
    private const string Escape = "<Keyboard>/escape";
    /// <summary>
    /// The store entry that holds the overrides as JSON; it is absent once everything is reset.
    /// </summary>
    private const string RebindsKey = "rebinds";

    // A scene with the input manager and the control panel, opened; the store outlives the world, as a save file does.
    private sealed class Screen
    {
        /// <summary>
        /// Passing the store of an earlier Screen stands for a restart of the game. The beforeOpen
        /// action runs while the scene is being built, when the panel is still hidden.
        /// </summary>
        public Screen(MemoryStore? store = null, bool keyboard = true, Action<ControlMenu>? beforeOpen = null, int language = 0)
        {
            // The pad's names and the clash notes are in the player's language; a test names the one it reads.
            GameState.LanguageId = language;
            Store = store ?? new MemoryStore();
            Rig = new GameInputRig(Store, keyboard, scene =>
            {
                var canvas = scene.Create("Canvas");
                canvas.Add<Canvas>();
                Menu = ControlPanelFactory.Create(canvas, new MenuWidgets(sortingLayer: 40));
                beforeOpen?.Invoke(Menu);
            });
            // The scene ticks once with the panel hidden, then the panel is opened and ticked
            // twice, so tests find its labels already filled.
            Rig.Tick();
            Menu.SceneObject.SetActive(true);
            Rig.Tick(2);
        }

        public MemoryStore Store { get; }

        public GameInputRig Rig { get; }

        public ControlMenu Menu { get; private set; } = null!;

        public PlayerInputActions Actions => Rig.Actions;

        public UiSelection Selection => Rig.Scene.GetSystem<UiSelection>();

        /// <summary>
        /// A cap's button object is called "LeftKey Button", and the label inside it just
        /// "LeftKey"; tests pass the short name for both.
        /// </summary>
        public UiButton Button(string name) => Menu.SceneObject.FindChild(name + " Button")!.Require<UiButton>();

        public void Tap(string path)
        {
            Rig.Script.Tap(path);
            Rig.Tick();
        }

        // The press, then the 0.1 s the screen waits for a better match.
        public void Bind(string path)
        {
            Tap(path);
            Rig.Tick(6);
        }
    }

    [Fact]
    public void The_screen_shows_the_default_keys_at_their_sizes_when_it_opens()
    {
        var s = new Screen();
        // Here and below, one-character names such as A or 7 have size 65, while longer ones such
        // as Space or RB have size 50.
        Assert.Equal(("A", 65f), (s.Menu.LeftButtonText!.Text, s.Menu.LeftButtonText.FontSize));
        Assert.Equal(("Space", 50f), (s.Menu.JumpButtonText!.Text, s.Menu.JumpButtonText.FontSize));
        Assert.Equal("L", s.Menu.SpecialButtonText!.Text);
        Assert.Equal(("X", 65f), (s.Menu.AttackButtonText_GamePad!.Text, s.Menu.AttackButtonText_GamePad.FontSize));
    }

    [Fact]
    public void Rebinding_left_to_J_leaves_J_on_attack_and_is_stored_at_once()
    {
        var s = new Screen();
        s.Button("LeftKey").Press();
        s.Bind("<Keyboard>/j");

        Assert.Equal(("J", 65f), (s.Menu.LeftButtonText!.Text, s.Menu.LeftButtonText.FontSize));
        Assert.Equal("<Keyboard>/j", s.Actions.Player.Movement.Bindings[1].OverridePath);
        // Attack keeps J: a key may serve two actions, and the newer binding does not take it from
        // the older one.
        Assert.Equal("J", s.Rig.Manager.GetAttackButton());
        Assert.Contains("\"path\":\"<Keyboard>/j\"", s.Store.GetString(RebindsKey), StringComparison.Ordinal);

        s.Rig.Script.Press("<Keyboard>/j");
        s.Rig.Tick();
        // One press of J now does both: it performs the attack and moves left, which reads as -1.
        Assert.True(s.Actions.Player.Attack.WasPerformedThisFrame());
        Assert.Equal(-1f, s.Actions.Player.Movement.ReadValue());
    }

    [Theory]
    [InlineData("JumpKey", "<Keyboard>/q", "Q", 65f)]
    [InlineData("AttackKey", "<Keyboard>/space", "Space", 50f)]
    [InlineData("RightKey", "<Keyboard>/rightArrow", "Right Arrow", 50f)]
    [InlineData("DefendKey", "<Keyboard>/digit7", "7", 65f)]
    public void A_rebound_label_takes_the_size_of_its_new_name(string cap, string pressed, string text, float size)
    {
        var s = new Screen();
        s.Button(cap).Press();
        s.Bind(pressed);
        // The label is looked up again through the cap's name, since the test data names the cap
        // and not a menu property.
        var label = s.Button(cap).SceneObject.FindChild(cap)!.Require<TextLabel>();
        Assert.Equal((text, size), (label.Text, label.FontSize));
    }

    [Fact]
    public void While_waiting_the_panel_shows_and_the_player_map_is_off_and_both_come_back_after()
    {
        var s = new Screen();
        s.Menu.StartRebindingDefend();
        s.Rig.Tick();
        Assert.True(s.Menu.WaitingPanel!.ActiveSelf);
        Assert.False(s.Actions.Player.enabled);
        Assert.True(s.Menu.IsWaiting);

        s.Bind("<Keyboard>/u");
        Assert.False(s.Menu.WaitingPanel.ActiveSelf);
        Assert.True(s.Actions.Player.enabled);
        Assert.Equal("U", s.Menu.DefendButtonText!.Text);
    }

    [Fact]
    public void Cancelling_leaves_the_store_the_label_and_the_binding_untouched()
    {
        var s = new Screen();
        s.Menu.StartRebindingJump();
        s.Bind("<Keyboard>/q");
        // Jump is first bound to Q, so the cancel is compared with a stored choice and not with
        // the defaults, where a wrongful reset would go unnoticed.
        var stored = s.Store.GetString(RebindsKey);

        s.Menu.StartRebindingJump();
        // Tap and not Bind: a cancel needs no wait for a better match, and its result is checked
        // after this single tick.
        s.Tap(Escape);

        Assert.Equal(stored, s.Store.GetString(RebindsKey));
        Assert.Equal("Q", s.Menu.JumpButtonText!.Text);
        Assert.Equal("<Keyboard>/q", s.Actions.Player.Jump.Bindings[0].OverridePath);
        Assert.False(s.Menu.WaitingPanel!.ActiveSelf);
        Assert.True(s.Actions.Player.enabled);
    }

    [Fact]
    public void Opened_from_a_pause_the_escape_that_cancels_does_not_resume_and_the_pause_maps_come_back()
    {
        var s = new Screen();
        // Player map off and UI map on is the state during a pause, set here by hand.
        s.Actions.Player.Disable();
        s.Actions.UI.Enable();
        s.Rig.Tick();
        s.Menu.StartRebindingAttack();
        s.Rig.Script.Tap(Escape);
        var resumed = false;
        for (var i = 0; i < 3; i++)
        {
            s.Rig.Tick();
            // WasPerformedThisFrame holds for one frame only, so each of the three ticks is
            // checked and the results are gathered; a single look at the end could miss a resume.
            resumed |= s.Actions.UI.Resume.WasPerformedThisFrame();
        }

        Assert.False(s.Menu.IsWaiting);
        Assert.False(resumed);
        // The maps return to what they were before the wait. Player stays off here, whereas it
        // comes back on when the panel was opened outside a pause.
        Assert.False(s.Actions.Player.enabled);
        Assert.True(s.Actions.UI.enabled);
    }

    [Fact]
    public void The_gamepad_column_ignores_keys_and_binds_a_pad_button()
    {
        var s = new Screen();
        s.Rig.Script.ConnectGamepad();
        s.Button("JumpPadButton").Press();
        s.Bind("<Keyboard>/q");
        // The key went through its tap and the full waiting time and still did not end the wait,
        // so the pad column really skipped it.
        Assert.True(s.Menu.IsWaiting);

        s.Bind("<Gamepad>/rightShoulder");
        Assert.False(s.Menu.IsWaiting);
        // Binding 1 is the pad's and binding 0 the keyboard's; the pad column may write only the
        // first of these two.
        Assert.Equal("<Gamepad>/rightShoulder", s.Actions.Player.Jump.Bindings[1].OverridePath);
        Assert.False(s.Actions.Player.Jump.Bindings[0].HasOverride);
        Assert.Equal(("RB", 50f), (s.Menu.JumpButtonText_GamePad!.Text, s.Menu.JumpButtonText_GamePad.FontSize));
    }

    [Fact]
    public void Reset_restores_the_defaults_at_once_and_after_a_restart()
    {
        var store = new MemoryStore();
        var s = new Screen(store);
        s.Menu.StartRebindingJump();
        s.Bind("<Keyboard>/q");
        s.Menu.StartRebindingAttack_GamePad();
        s.Bind("<Gamepad>/buttonNorth");
        s.Menu.StartRebindingRight();
        s.Bind("<Keyboard>/p");
        // A second rig on the same store already reads Q, which proves that the override was saved
        // before the reset is tried.
        Assert.Equal("Q", new GameInputRig(store).Manager.GetJumpButton());

        s.Menu.ResetAll();
        Assert.Equal(("Space", 50f), (s.Menu.JumpButtonText!.Text, s.Menu.JumpButtonText.FontSize));
        Assert.Equal("X", s.Menu.AttackButtonText_GamePad!.Text);
        Assert.Equal("D", s.Menu.RightButtonText!.Text);
        Assert.DoesNotContain(s.Actions.bindings, b => b.HasOverride);
        // The entry is removed altogether, so a later start finds no overrides to load.
        Assert.False(store.HasKey(RebindsKey));

        // A new world on the same store checks the saved state, not just the bindings held in
        // memory.
        var restarted = new Screen(store);
        Assert.Equal("Space", restarted.Menu.JumpButtonText!.Text);
        Assert.Equal("X", restarted.Rig.Manager.GetAttackButton_GamePad());
        Assert.Equal("D", restarted.Rig.Manager.GetRightButton());
    }

    [Fact]
    public void The_keys_pressed_while_waiting_never_reach_the_menu_behind()
    {
        var s = new Screen();
        var cancels = 0;
        // Counts how often the menu behind hears "back"; it must stay at 0 until the wait is over.
        s.Selection.Cancelled += () => cancels++;
        var jump = s.Button("JumpKey");
        s.Selection.Select(jump);

        // Enter on the focused cap starts the rebinding; the Enter that binds, still held after, must not start it again.
        s.Tap("<Keyboard>/enter");
        Assert.True(s.Menu.IsWaiting);
        s.Rig.Script.Press("<Keyboard>/enter");
        // Enter stays down for nine ticks, beyond the point where it is bound. Were it read as a
        // press on the focused cap, a new wait would be open at the check below.
        s.Rig.Tick(9);
        s.Rig.Script.Release("<Keyboard>/enter");
        s.Rig.Tick(2);
        Assert.False(s.Menu.IsWaiting);
        Assert.Equal("Enter", s.Menu.JumpButtonText!.Text);

        // A held arrow bound as a key does not move the focus, during the wait or after.
        s.Tap("<Keyboard>/enter");
        s.Rig.Script.Press("<Keyboard>/downArrow");
        // Forty ticks go far past the wait, so a focus that moved while the arrow was held would
        // show in Selected.
        s.Rig.Tick(40);
        s.Rig.Script.Release("<Keyboard>/downArrow");
        s.Rig.Tick(2);
        Assert.Equal("Down Arrow", s.Menu.JumpButtonText.Text);
        Assert.Same(jump, s.Selection.Selected);

        // The Escape that cancels is not also the menu's "back".
        s.Tap("<Keyboard>/enter");
        s.Tap(Escape);
        s.Rig.Tick(2);
        Assert.False(s.Menu.IsWaiting);
        Assert.Equal(0, cancels);
        // With no wait open, the same key is the menu's "back" again, so the count rises from 0 to
        // 1. This also shows that the earlier 0 did not come from a dead listener.
        s.Tap(Escape);
        Assert.Equal(1, cancels);
    }

    [Fact]
    public void Without_a_keyboard_the_keyboard_labels_keep_their_scene_text_and_the_pad_labels_are_filled()
    {
        // The marker text is set before the panel opens, so finding it afterwards proves that
        // opening did not write to the keyboard label.
        var s = new Screen(keyboard: false, beforeOpen: m => m.LeftButtonText!.Text = "scene");
        Assert.Equal("scene", s.Menu.LeftButtonText!.Text);
        Assert.Equal("A", s.Menu.JumpButtonText_GamePad!.Text);
    }

    [Fact]
    public void A_screen_opened_before_the_input_manager_finds_it_when_a_rebinding_starts()
    {
        ControlMenu? menu = null;
        var rig = new GameInputRig(addManager: false, build: scene => menu = ControlPanelFactory.Create(scene.Create("Canvas"), new MenuWidgets(40)));
        menu!.SceneObject.SetActive(true);
        rig.Tick();
        // The manager arrives only after the panel has been open for a tick, so the panel cannot
        // have found it on opening.
        GameInputRig.AddManager(rig.Scene);
        rig.Tick();

        menu.StartRebindingSpecial();
        rig.Script.Tap("<Keyboard>/o");
        // Seven ticks equal Screen.Bind: one for the tap and six for the wait that follows.
        rig.Tick(7);
        Assert.Equal("O", menu.SpecialButtonText!.Text);
        Assert.Equal("O", rig.Manager.GetSpecialButton());
    }

    [Fact]
    public void The_panel_is_built_hidden_with_localizable_headings_and_key_caps_that_navigate_as_a_grid()
    {
        var s = new Screen(beforeOpen: m => Assert.False(m.SceneObject.ActiveSelf));
        var panel = s.Menu.SceneObject;
        var english = TextTables.English();
        foreach (var key in (string[])["OPTION_CS", "Keyboard", "Gamepad", "CS_MOVELEFT", "CS_SPECIAL", "or", "leftStick", "RESET", "BACK"])
        {
            Assert.True(english.Contains(key), key);
            // LocalizationController picks a text by the label's object name, so each heading
            // needs a label on an object named exactly like its key.
            Assert.NotNull(FindDeep(panel, key)?.Get<TextLabel>());
        }
        Assert.NotNull(s.Menu.WaitingPanel!.FindChild("CS_WAITING"));
        // The opposite rule holds for the caps: a cap label named like a table key could have the
        // name of its bound key overwritten by a table text.
        Assert.False(english.Contains(s.Menu.LeftButtonText!.SceneObject.Name));
        Assert.Same(s.Button("LeftKey"), panel.Require<SelectedUI>().FirstSelected);
        Assert.NotNull(s.Menu.BackButton);

        var canvas = ScreenRect.FullCanvas;
        // Checks two opposite corners of the panel, which is enough for an upright rectangle to
        // lie wholly within the canvas.
        Assert.True(canvas.Contains(panel.Require<UiRect>().Rect.Position) && canvas.Contains(panel.Require<UiRect>().Rect.Position + panel.Require<UiRect>().Rect.Size));
        // A y of 1 goes to the next row and an x of 1 to the column beside it. From the last row
        // the keyboard column leads to RESET and the pad column to BACK.
        Assert.Equal("RightKey", Neighbour(s, "LeftKey", 0, 1));
        Assert.Equal("JumpPadButton", Neighbour(s, "JumpKey", 1, 0));
        Assert.Equal("RESET", Neighbour(s, "SpecialKey", 0, 1));
        Assert.Equal("BACK", Neighbour(s, "SpecialPadButton", 0, 1));
        Assert.Equal("BACK", Neighbour(s, "RESET", 1, 0));
    }

    /// <summary>
    /// Returns the neighbour's short cap name by cutting off " Button", or null when nothing lies
    /// in that direction.
    /// </summary>
    private static string? Neighbour(Screen s, string from, float x, float y) =>
        s.Selection.FindNeighbour(s.Button(from), new System.Numerics.Vector2(x, y))?.SceneObject.Name.Replace(" Button", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Searches depth first from the root itself and returns the first match in child order, or
    /// null. It finds labels at any depth below the panel.
    /// </summary>
    private static SceneObject? FindDeep(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Transform.Children)
        {
            if (FindDeep(child.SceneObject, name) is { } found) return found;
        }
        return null;
    }

    // A rebinding onto a key or button another action has: both caps turn red and name each other, in the player's language.
    [Theory]
    [InlineData(0, "JumpKey", "<Keyboard>/j", "AttackKey", "also used by Attack", "also used by Jump")]
    [InlineData(1, "JumpKey", "<Keyboard>/j", "AttackKey", "也用于攻击", "也用于跳跃")]
    [InlineData(2, "LeftKey", "<Keyboard>/l", "SpecialKey", "也用於特殊", "也用於向左移動")]
    [InlineData(0, "DefendPadButton", "<Gamepad>/buttonSouth", "JumpPadButton", "also used by Jump", "also used by Defend")]
    public void A_shared_key_marks_both_caps_with_the_other_action_until_reset(int language, string cap, string path, string otherCap, string note, string otherNote)
    {
        var before = GameState.LanguageId;
        try
        {
            var s = new Screen(language: language);
            s.Rig.Script.ConnectGamepad();
            // The defaults share no key between caps, so each note seen later comes from the
            // rebinding.
            Assert.All(CapLabels(s), l => Assert.Null(s.Menu.ClashNoteOf(l)));

            s.Button(cap).Press();
            s.Bind(path);

            Assert.Equal(note, s.Menu.ClashNoteOf(Label(s, cap)));
            Assert.Equal(otherNote, s.Menu.ClashNoteOf(Label(s, otherCap)));
            Assert.Equal(ControlMenu.ClashColor, s.Button(cap).NormalLook.Color);
            Assert.Equal(ControlMenu.ClashColor, s.Button(otherCap).NormalLook.Color);
            // The face shows it at once, not only at the cap's next change of state.
            Assert.Equal(ControlMenu.ClashColor, s.Button(otherCap).TargetImage!.Color);
            // Leaves out the rebound cap and expects one marked label to remain. With Jump on J
            // the marked caps are Jump and Attack, so only Attack is left; a third mark would fail
            // here.
            Assert.Single(CapLabels(s).Where(l => s.Menu.ClashNoteOf(l) is not null).Except([Label(s, cap)]));
            // The player's choice stands.
            Assert.Contains(s.Actions.bindings, b => b.OverridePath == path);

            s.Menu.ResetAll();
            // Reset must clear the notes and the colours on both caps, also on the one the player
            // never touched.
            Assert.All(CapLabels(s), l => Assert.Null(s.Menu.ClashNoteOf(l)));
            Assert.Equal(MenuWidgets.ButtonColor, s.Button(cap).NormalLook.Color);
            Assert.Equal(MenuWidgets.ButtonColor, s.Button(otherCap).NormalLook.Color);
            Assert.Equal(MenuWidgets.ButtonColor, s.Button(otherCap).TargetImage!.Color);
        }
        finally
        {
            GameState.LanguageId = before;
        }
    }

    [Fact]
    public void A_key_taken_from_the_arrow_keys_or_the_pause_names_them_and_moving_it_away_clears_the_mark()
    {
        var s = new Screen();
        s.Button("JumpKey").Press();
        // The Right cap shows D, so the arrow is a further binding of the same action with no cap
        // of its own. The clash must be found among the bindings, not by comparing cap labels.
        s.Bind("<Keyboard>/rightArrow");
        Assert.Equal("also used by Move Right", s.Menu.ClashNoteOf(s.Menu.JumpButtonText!));

        s.Rig.Script.ConnectGamepad();
        s.Button("SpecialPadButton").Press();
        // Pause has no cap on this panel either, yet its pad button is named in the note.
        s.Bind("<Gamepad>/start");
        Assert.Equal("also used by Pause", s.Menu.ClashNoteOf(s.Menu.SpecialButtonText_GamePad!));

        s.Button("JumpKey").Press();
        s.Bind("<Keyboard>/q");
        // Notes are worked out again after each rebinding: once Jump is on Q the arrow is no
        // longer shared, so both note and colour go.
        Assert.Null(s.Menu.ClashNoteOf(s.Menu.JumpButtonText!));
        Assert.Equal(MenuWidgets.ButtonColor, s.Button("JumpKey").NormalLook.Color);
    }

    private static TextLabel Label(Screen s, string cap) => s.Button(cap).SceneObject.FindChild(cap)!.Require<TextLabel>();

    /// <summary>
    /// Six keyboard caps and four pad caps; left and right have no pad cap. A cap added to the
    /// panel must be added here too, or the clash test would not notice a wrong mark on it.
    /// </summary>
    private static TextLabel[] CapLabels(Screen s) =>
    [
        s.Menu.LeftButtonText!, s.Menu.RightButtonText!, s.Menu.JumpButtonText!, s.Menu.AttackButtonText!, s.Menu.DefendButtonText!,
        s.Menu.SpecialButtonText!, s.Menu.JumpButtonText_GamePad!, s.Menu.AttackButtonText_GamePad!, s.Menu.DefendButtonText_GamePad!,
        s.Menu.SpecialButtonText_GamePad!,
    ];
}
