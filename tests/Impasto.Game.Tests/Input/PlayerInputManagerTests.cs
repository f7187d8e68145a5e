/*
 * Drives PlayerInputManager through a scripted input rig and checks the key texts it shows, the
 * rebinds it saves and restores, and its behaviour across scenes. A test usually changes a binding
 * or the stored "rebinds" text, builds or ticks a GameInputRig, then reads the button texts, the
 * action state and the world's log. Stored text is read while a rig is being built, so a test puts
 * it in the store first and treats a second rig over the same store as a restart. Scripted presses
 * and device changes are followed by a tick before their effect is asserted. Two small helpers at
 * the end record disconnect notices and own a temporary folder.
 */
using System.Text.Json;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Input;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the
/// constructor writes the static GameState.LanguageId, which a test running in parallel could
/// change under these assertions.
/// </summary>
[Collection(GameStateTests.Name)]
public sealed class PlayerInputManagerTests
{
    // The pad's names follow the player's language; these tests read the English ones.
    public PlayerInputManagerTests() => GameState.LanguageId = 0;

    /// <summary>
    /// Id of jump's keyboard binding. The saved JSON must carry exactly this id, and several stored
    /// texts below repeat it as a literal, so changing the binding's id means changing those too.
    /// </summary>
    private const string KeyboardJumpId = "51d8a4f0-fd41-4bf5-961d-8cd329e8d6ba";

    [Fact]
    public void Default_display_texts_name_the_keys_and_buttons()
    {
        // The rig is built without a store, so nothing can override the default bindings read
        // here.
        var m = new GameInputRig().Manager;

        Assert.Equal(
            "A|D|Space|J|K|L",
            string.Join('|', m.GetLeftButton(), m.GetRightButton(), m.GetJumpButton(), m.GetAttackButton(), m.GetDefendButton(), m.GetSpecialButton()));
        Assert.Equal(
            ["A", "X", "B", "Y"],
            [m.GetJumpButton_GamePad(), m.GetAttackButton_GamePad(), m.GetDefendButton_GamePad(), m.GetSpecialButton_GamePad()]);
    }

    [Fact]
    public void A_second_keyboard_does_not_repeat_the_first_key_in_the_texts()
    {
        // The rig already has one keyboard, so the device connected next is a second match for the
        // same bindings. The texts must still read "A" and "D" once each.
        var rig = new GameInputRig();
        rig.Script.Connect(new Keyboard());
        rig.Tick(1);

        Assert.Equal("A|D", string.Join('|', rig.Manager.GetLeftButton(), rig.Manager.GetRightButton()));
    }

    [Fact]
    public void Jump_rebound_to_Q_reads_back_after_a_restart()
    {
        using var folder = new TempFolder();
        var first = new GameInputRig(new FileStore(folder.Path));
        // Index 0 among jump's bindings is the keyboard one, and index 1 is used for a gamepad
        // binding further down. An override changes only the live action until SaveOverrides
        // writes it to the store.
        first.Actions.Player.Jump.ApplyBindingOverride(0, "<Keyboard>/q");
        first.Manager.SaveOverrides();

        // A new store over the same folder shares nothing with the first rig but the file on disk,
        // so Q can only come from what was saved.
        var restarted = new GameInputRig(new FileStore(folder.Path));

        Assert.Equal("Q", restarted.Manager.GetJumpButton());
        // The saved text is an object with a "bindings" list whose entries hold the action's path,
        // the binding id and the overriding control path.
        var stored = JsonDocument.Parse(restarted.Manager.Store.GetString("rebinds")).RootElement.GetProperty("bindings");
        // One override was made, so there must be one entry: bindings still at their defaults are
        // not written.
        var entry = Assert.Single(stored.EnumerateArray().ToArray());
        Assert.Equal("Player/Jump", entry.GetProperty("action").GetString());
        Assert.Equal(KeyboardJumpId, entry.GetProperty("id").GetString());
        Assert.Equal("<Keyboard>/q", entry.GetProperty("path").GetString());
        // The text alone would not prove that the action listens to the new key, so the key is
        // pressed as well.
        restarted.Script.Press("<Keyboard>/q");
        restarted.Tick();
        Assert.True(restarted.Actions.Player.Jump.WasPerformedThisFrame());
    }

    [Fact]
    public void After_a_reset_the_store_has_no_rebinds_and_the_defaults_return_now_and_after_a_restart()
    {
        var store = new MemoryStore();
        var rig = new GameInputRig(store);
        rig.Actions.Player.Jump.ApplyBindingOverride(0, "<Keyboard>/q");
        // A second override on another action makes sure the reset is not limited to jump.
        rig.Actions.Player.Movement.ApplyBindingOverride(2, "<Keyboard>/f");
        rig.Manager.SaveOverrides();

        rig.Manager.ResetOverrides();

        // The key itself must be gone, which is stricter than being left with an empty text.
        Assert.False(store.HasKey("rebinds"));
        Assert.Equal("Space", rig.Manager.GetJumpButton());
        // Building another rig on the same store repeats the start-up read, which must find
        // nothing to apply.
        Assert.Equal("Space", new GameInputRig(store).Manager.GetJumpButton());
    }

    [Fact]
    public void Rebinding_left_to_J_leaves_J_on_attack_too_and_right_keeps_its_place()
    {
        var rig = new GameInputRig();
        // Index 1 is the left half of the movement binding, as the next assertion shows. Attack
        // already uses J by default, and the rebind does not take it away from there.
        rig.Actions.Player.Movement.ApplyBindingOverride(1, "<Keyboard>/j");

        Assert.Equal("J", rig.Manager.GetLeftButton());
        Assert.Equal("D", rig.Manager.GetRightButton());
        Assert.Equal("J", rig.Manager.GetAttackButton());
        rig.Script.Press("<Keyboard>/j");
        rig.Tick();
        // One press feeds both actions: movement reads -1 for left, and attack is performed in the
        // same tick.
        Assert.Equal(-1f, rig.Actions.Player.Movement.ReadValue());
        Assert.True(rig.Actions.Player.Attack.WasPerformedThisFrame());
    }

    [Fact]
    public void Without_a_keyboard_the_keyboard_texts_fail_and_the_gamepad_texts_do_not()
    {
        // A keyboard text is null when no keyboard is present, while a gamepad text depends on the
        // pad connected next.
        var rig = new GameInputRig(keyboardAndMouse: false);
        rig.Script.ConnectGamepad();

        var m = rig.Manager;
        Assert.All([m.GetLeftButton(), m.GetRightButton(), m.GetJumpButton(), m.GetAttackButton(), m.GetDefendButton(), m.GetSpecialButton()], Assert.Null);
        Assert.Equal("A", m.GetJumpButton_GamePad());
    }

    [Fact]
    public void A_rebound_gamepad_button_shows_in_its_text()
    {
        var rig = new GameInputRig();
        // Index 1 is attack's gamepad binding, whereas index 0 of jump and special is their
        // keyboard one.
        rig.Actions.Player.Attack.ApplyBindingOverride(1, "<Gamepad>/rightShoulder");

        Assert.Equal("RB", rig.Manager.GetAttackButton_GamePad());
    }

    /// <summary>
    /// Each row pairs a stored text with a fragment its log line must contain. The rows go from
    /// broken JSON, through a wrong overall shape, to single entries with a bad id, path or target.
    /// The last row is valid JSON with an empty list, but its 70,000 spaces make it 70,015
    /// characters long, so its length is the only ground for refusing it.
    /// </summary>
    public static TheoryData<string, string> HostileRebinds => new()
    {
        { "{ this is not json", "not valid JSON" },
        { "\"just a string\"", "\"bindings\" list" },
        { """{"bindings":"everything"}""", "\"bindings\" list" },
        { """{"bindings":[{"action":"Player/Jump","id":12,"path":"<Keyboard>/q"}]}""", "no binding id" },
        { """{"bindings":[{"action":"Player/Jump","id":"00000000-1111-2222-3333-444444444444","path":"<Keyboard>/q"}]}""", "unknown binding id" },
        { """{"bindings":[{"action":"Player/Jump","id":"51d8a4f0-fd41-4bf5-961d-8cd329e8d6ba","path":"<Keyboard>/launchMissiles"}]}""", "no known control" },
        { """{"bindings":[{"action":"Player/Jump","id":"51d8a4f0-fd41-4bf5-961d-8cd329e8d6ba","path":true}]}""", "no path" },
        { """{"bindings":[{"action":"UI/Back","id":"4db137e5-91b7-43d6-843e-f6ceca274072","path":"<Keyboard>/b"}]}""", "no default control" },
        { """{"bindings":[{"action":"Player/Movement","id":"a9998f09-fa08-43e0-b7ba-3afc73d229eb","path":"<Keyboard>/b"}]}""", "composite" },
        { "{\"bindings\":[" + new string(' ', 70_000) + "]}", "more than" },
    };

    [Theory]
    [MemberData(nameof(HostileRebinds))]
    public void A_damaged_rebinds_text_keeps_the_defaults_and_says_so_in_one_log_line(string stored, string reason)
    {
        var store = new MemoryStore();
        // The text has to be in the store before the rig exists, because the manager reads it
        // while being set up.
        store.SetString("rebinds", stored);

        var rig = new GameInputRig(store);

        Assert.Equal("Space", rig.Manager.GetJumpButton());
        // Jump's text covers one binding only; this checks that no other binding received an
        // override either.
        Assert.All(rig.Actions.bindings, b => Assert.False(b.HasOverride));
        var line = Assert.Single(rig.World.Log.Recent, l => l.StartsWith("\"rebinds\":", StringComparison.Ordinal));
        Assert.Contains(reason, line, StringComparison.Ordinal);
        // A refused text must not stop the set-up halfway: both action maps still have to end up
        // enabled.
        Assert.True(rig.Actions.Player.enabled && rig.Actions.UI.enabled);
        // Loading leaves the refused text as it was, neither cleared nor rewritten.
        Assert.Equal(stored, store.GetString("rebinds"));
    }

    [Fact]
    public void A_well_formed_store_file_whose_rebinds_hold_a_lone_surrogate_keeps_the_defaults_with_one_log_line()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"impasto-rebinds-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // The entry gives its text as UTF-16 code units: 55296 is the high surrogate D800, 123
            // is an opening brace and 56320 is the low surrogate DC00. The brace separates the two
            // halves, so neither forms a pair. The store file itself is valid JSON, which leaves
            // the refusal to the reading of the rebinds.
            File.WriteAllText(Path.Combine(folder, StorePaths.DefaultFileName),
                """{"format":"impasto-store","version":1,"entries":{"rebinds":{"type":"string","utf16":[55296,123,56320]}}}""");
            var store = new FileStore(folder);

            var rig = new GameInputRig(store);

            Assert.Equal("Space", rig.Manager.GetJumpButton());
            Assert.All(rig.Actions.bindings, b => Assert.False(b.HasOverride));
            var line = Assert.Single(rig.World.Log.Recent, l => l.StartsWith("\"rebinds\":", StringComparison.Ordinal));
            Assert.Contains("lone surrogate", line, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void What_can_be_applied_is_applied_beside_what_cannot()
    {
        var store = new MemoryStore();
        // Three entries of which the second is refused. Jump becomes Q and defend becomes U, while
        // attack stays on its default J.
        store.SetString("rebinds", """
            {"bindings":[
              {"action":"Player/Jump","id":"51d8a4f0-fd41-4bf5-961d-8cd329e8d6ba","path":"<Keyboard>/q","interactions":"","processors":""},
              {"action":"Player/Attack","id":"5a8c0407-f0ac-4156-94fb-872accb81f62","path":"<Gamepad>/buttonWest","interactions":"","processors":""},
              {"action":"Player/Defend","id":"07edac75-2152-4f1d-ab6f-28aa80f8c819","path":"<Keyboard>/u","interactions":"","processors":""}]}
            """);

        var rig = new GameInputRig(store);

        Assert.Equal("Q|J|U", string.Join('|', rig.Manager.GetJumpButton(), rig.Manager.GetAttackButton(), rig.Manager.GetDefendButton()));
        // No filter on the log this time: the refused entry yields one line in total, with the
        // count and the action's name in it.
        var line = Assert.Single(rig.World.Log.Recent);
        Assert.Contains("kept the default for 1 of 3", line, StringComparison.Ordinal);
        Assert.Contains("Player/Attack", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_absent_or_empty_rebinds_text_leaves_the_defaults_quietly(string? stored)
    {
        var store = new MemoryStore();
        // Null stands for a key that was never written, and the empty string for a key that exists
        // without text. Both must load without a log line.
        if (stored is not null) store.SetString("rebinds", stored);

        var rig = new GameInputRig(store);

        Assert.Equal("Space", rig.Manager.GetJumpButton());
        Assert.Empty(rig.World.Log.Recent);
    }

    [Fact]
    public void Rebinds_stored_as_another_type_read_as_absent()
    {
        var store = new MemoryStore();
        // The key exists but holds an integer, so reading it as a string has to behave as if it
        // were missing.
        store.SetInt("rebinds", 5);

        Assert.Equal("Space", new GameInputRig(store).Manager.GetJumpButton());
    }

    [Fact]
    public void Without_a_world_store_the_manager_keeps_its_overrides_in_memory()
    {
        var rig = new GameInputRig();

        // With no store handed to the rig, the manager supplies a MemoryStore of its own, and
        // saving works the same way.
        Assert.IsType<MemoryStore>(rig.Manager.Store);
        rig.Actions.Player.Special.ApplyBindingOverride(0, "<Keyboard>/o");
        rig.Manager.SaveOverrides();
        Assert.Contains("<Keyboard>/o", rig.Manager.Store.GetString("rebinds"), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_managers_in_one_scene_both_set_up_and_one_is_gone_after_the_frame()
    {
        // Both objects are placed and tagged before either manager wakes, as a scene's data would place them.
        var rig = new GameInputRig(addManager: false, build: scene =>
        {
            var first = scene.Create("InputManager");
            var second = scene.Create("InputManager (2)");
            first.Tag = second.Tag = PlayerInputManager.InputControllerTag;
            first.Attach(new PlayerInputManager());
            second.Attach(new PlayerInputManager());
        });
        var managers = new List<PlayerInputManager>();
        rig.Scene.FindObjectsOfType(managers);
        Assert.Equal(2, managers.Count);
        // Both managers are alive and enabled until the first tick; the duplicate is removed only
        // then.
        Assert.All(managers, m => Assert.True(m.InputActions.Player.enabled));

        rig.Tick();

        var survivor = Assert.Single(rig.Scene.Objects, o => o.Tag == PlayerInputManager.InputControllerTag);
        // The first one created survives. The other must also have disposed its action asset, or
        // its bindings would stay behind after its object is gone.
        Assert.Same(managers[0], survivor.Get<PlayerInputManager>());
        Assert.True(managers[1].InputActions.asset.IsDisposed);
    }

    [Fact]
    public void The_manager_outlives_scene_loads_and_a_later_scenes_copy_steps_down()
    {
        var rig = new GameInputRig();
        var original = rig.Manager;
        // This override is never saved. Finding Q after the scene load therefore proves that the
        // same manager lived on, since a fresh one would show Space.
        original.InputActions.Player.Jump.ApplyBindingOverride(0, "<Keyboard>/q");

        rig.World.LoadScene(1);
        // The ticks let the requested load happen and the new scene's own manager step down before
        // anything is asserted.
        rig.Tick(2);

        Assert.Same(original, rig.Manager);
        Assert.Single(rig.Scene.Objects, o => o.Tag == PlayerInputManager.InputControllerTag);
        Assert.Equal("Q", rig.Manager.GetJumpButton());
        rig.Script.Press("<Keyboard>/q");
        rig.Tick();
        Assert.True(rig.Manager.InputActions.Player.Jump.WasPerformedThisFrame());
    }

    [Fact]
    public void A_disconnected_device_is_named_to_the_scenes_pause_menu()
    {
        var rig = new GameInputRig(build: scene => scene.Create("PauseMenu").Add<PauseMenuProbe>());
        // Each device change gets its own tick, so the disconnection and the reconnection are seen
        // as separate events. Only the disconnection may reach the menu, hence one notice at the
        // end.
        var pad = rig.Script.ConnectGamepad("Wireless Controller");
        rig.Tick();
        rig.Script.Disconnect(pad);
        rig.Tick();
        rig.Script.Connect(pad);
        rig.Tick();

        Assert.Equal(["Wireless Controller"], rig.Scene.FindObjectOfType<PauseMenuProbe>()!.Notices);
    }

    [Fact]
    public void A_disconnection_in_a_scene_without_a_pause_menu_is_ignored()
    {
        var rig = new GameInputRig();
        var pad = rig.Script.ConnectGamepad();
        rig.Tick();
        rig.Script.Disconnect(pad);

        rig.Tick();

        // An empty log shows that finding no receiver is treated as normal and not reported as an
        // error.
        Assert.Empty(rig.World.Log.Recent);
    }

    /// <summary>
    /// Stands in for a pause menu by implementing the receiver interface, and keeps the device
    /// names in order of arrival.
    /// </summary>
    private sealed class PauseMenuProbe : Behaviour, IDeviceDisconnectReceiver
    {
        public List<string> Notices { get; } = new();

        public void DeviceDisconnect(string device) => Notices.Add(device);
    }

    /// <summary>
    /// Owns a fresh directory for one test. A using declaration deletes it when the test ends, even
    /// after a failed assertion.
    /// </summary>
    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("impasto-input-").FullName;

        public void Dispose()
        {
            try
            {
                Directory.Delete(Path, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }
}
