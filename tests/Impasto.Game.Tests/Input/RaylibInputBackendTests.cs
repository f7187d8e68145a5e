/*
 * Checks how RaylibInputBackend turns raw key, pad and window state into engine devices and
 * actions, with a fake raw layer in place of a real window. Desk wires the chain together: a test
 * edits Raw, a tick or an explicit SampleFrame makes the backend read it, and the outcome shows in
 * the player's actions, the recorded device notices or the pause menu probe. Many tests depend on
 * the difference between a displayed frame, which is one sample, and a tick, which may come later
 * or not at all. The last two tests leave Desk aside and check the key map and the backend's own
 * Install.
 */
using Impasto.Desktop.Input;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Game.Input;
using Raylib_cs;

namespace Impasto.Game.Tests.Input;

public sealed class RaylibInputBackendTests
{
    /// <summary>
    /// A complete world with one scene, holding a manager and a pause menu probe, run by a headless
    /// host so that time moves only when a test ticks.
    /// </summary>
    private sealed class Desk
    {
        public Desk()
        {
            var catalog = new SceneCatalog();
            catalog.Add("Stage", scene =>
            {
                GameInputRig.AddManager(scene);
                scene.Create("PauseMenu").Add<PauseMenuProbe>();
            });
            World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
            Backend = new RaylibInputBackend(Raw);
            Input = InputSystem.Install(World, Backend);
            // Subscribed before the scene loads and before any tick, so that the keyboard and
            // mouse are recorded as well; the pad test expects them as the first two notices.
            Input.DeviceChanged += (d, c) => Notices.Add($"{c} {d.DisplayName}");
            World.LoadSceneNow(0);
            Host = new HeadlessHost(World);
        }

        public FakeRawInput Raw { get; } = new();

        public RaylibInputBackend Backend { get; }

        public InputSystem Input { get; }

        public GameWorld World { get; }

        public HeadlessHost Host { get; }

        public List<string> Notices { get; } = new();

        /// <summary>
        /// Looked up in the current scene at each access, and valid only while that scene has a
        /// manager.
        /// </summary>
        public PlayerInputActions Actions => World.CurrentScene.FindObjectOfType<PlayerInputManager>()!.InputActions;

        public PauseMenuProbe PauseMenu => World.CurrentScene.FindObjectOfType<PauseMenuProbe>()!;

        public void Tick(int count = 1) => Host.RunTicks(count);
    }

    [Fact]
    public void A_key_tapped_within_one_displayed_frame_is_still_performed()
    {
        var desk = new Desk();
        desk.Tick();

        // The key goes down and up before the backend looks, so reading only its held state would
        // miss it. Press and release must both show in the one tick.
        desk.Raw.TapKey(KeyboardKey.J);
        desk.Tick();

        Assert.True(desk.Actions.Player.Attack.WasPerformedThisFrame());
        Assert.True(desk.Actions.Player.Attack.WasReleasedThisFrame());
    }

    [Fact]
    public void A_host_key_tapped_between_two_samples_counts_as_one_press_and_only_in_that_sample()
    {
        var desk = new Desk();
        // A first sample before the tap sets the starting point. WasPressed is then read between
        // two further samples, because the next one clears it.
        desk.Backend.SampleFrame();

        desk.Raw.TapKey(KeyboardKey.F11);
        desk.Backend.SampleFrame();
        var tapped = desk.Backend.WasPressed(KeyboardKey.F11);
        desk.Backend.SampleFrame();

        Assert.True(tapped);
        Assert.False(desk.Backend.WasPressed(KeyboardKey.F11));
        Assert.False(desk.Backend.WasPressed(KeyboardKey.F3));
    }

    [Fact]
    public void A_held_key_performs_once_even_when_sampled_twice_in_a_displayed_frame()
    {
        var desk = new Desk();
        desk.Tick();

        desk.Raw.PressKey(KeyboardKey.Space);
        // This extra sample sees the key go down, and the tick that follows sees it still down.
        // The two together must count as one press.
        desk.Backend.SampleFrame();
        desk.Tick();
        Assert.True(desk.Actions.Player.Jump.WasPerformedThisFrame());

        // On the next tick the key is still held: IsPressed stays true, but the action is not
        // performed again.
        desk.Tick();
        Assert.False(desk.Actions.Player.Jump.WasPerformedThisFrame());
        Assert.True(desk.Actions.Player.Jump.IsPressed());
    }

    [Fact]
    public void A_tap_in_a_displayed_frame_that_runs_no_tick_waits_for_the_next_tick()
    {
        var desk = new Desk();
        desk.Tick();

        desk.Raw.TapKey(KeyboardKey.L);
        // The tap is in this sample only. The backend has to keep it until a tick uses it, even
        // though the next sample finds nothing new.
        desk.Backend.SampleFrame();
        // Raylib starts a new frame: its queue is empty again before any tick ran.
        desk.Backend.SampleFrame();
        desk.Tick();

        Assert.True(desk.Actions.Player.Special.WasPerformedThisFrame());
    }

    [Fact]
    public void A_pad_in_a_slot_is_added_under_its_Raylib_name_and_its_face_buttons_and_stick_drive_the_actions()
    {
        var desk = new Desk();
        // A name in a slot means that a pad is present there, and null means the slot is empty.
        // Button and axis entries carry the same slot number.
        desk.Raw.PadNames[0] = "Xbox Controller";
        desk.Raw.PadButtonsDown.Add((0, GamepadButton.RightFaceDown));
        desk.Raw.PadAxes[(0, GamepadAxis.LeftX)] = -1f;
        desk.Tick();

        Assert.Equal(["Added Keyboard", "Added Mouse", "Added Xbox Controller"], desk.Notices);
        Assert.True(desk.Actions.Player.Jump.WasPerformedThisFrame());
        Assert.Equal(-1f, desk.Actions.Player.Movement.ReadValue());
    }

    [Fact]
    public void Raylibs_downward_stick_y_reads_as_down()
    {
        var desk = new Desk();
        desk.Raw.PadNames[1] = "Pad";
        // Raylib reports a stick pushed down as positive y. The value 1 must therefore arrive as 1
        // on the down control and 0 on the up control.
        desk.Raw.PadAxes[(1, GamepadAxis.LeftY)] = 1f;
        desk.Tick();

        var pad = desk.Input.GetDevice<Gamepad>()!;
        Assert.Equal(1f, pad[GamepadControl.LeftStickDown].Value);
        Assert.Equal(0f, pad[GamepadControl.LeftStickUp].Value);
    }

    [Fact]
    public void A_pad_that_leaves_its_slot_is_disconnected_and_the_pause_menu_names_it()
    {
        var desk = new Desk();
        desk.Raw.PadNames[0] = "Xbox Controller";
        desk.Tick();

        // Emptying the slot is the only sign of a disconnection that the backend gets; it shows on
        // the next tick.
        desk.Raw.PadNames[0] = null;
        desk.Tick();

        Assert.Equal("Disconnected Xbox Controller", desk.Notices[^1]);
        Assert.Equal(["Xbox Controller"], desk.PauseMenu.Notices);
        Assert.Null(desk.Input.GetDevice<Gamepad>());
    }

    /// <summary>
    /// The name decides: the same name in the same slot brings back the known device, and a
    /// different name there is announced as a new one.
    /// </summary>
    [Theory]
    [InlineData("Xbox Controller", "Reconnected Xbox Controller")]
    [InlineData("Other Pad", "Added Other Pad")]
    public void A_pad_back_in_its_slot_is_reconnected_and_another_pad_is_new(string returning, string notice)
    {
        var desk = new Desk();
        desk.Raw.PadNames[0] = "Xbox Controller";
        desk.Tick();
        desk.Raw.PadNames[0] = null;
        desk.Tick();

        desk.Raw.PadNames[0] = returning;
        desk.Tick();

        Assert.Equal(notice, desk.Notices[^1]);
    }

    [Fact]
    public void A_nameless_pad_is_named_by_its_slot()
    {
        var desk = new Desk();
        // An empty name still counts as a pad, unlike null. The substitute name counts slots from
        // one, so slot 2 becomes "Gamepad 3".
        desk.Raw.PadNames[2] = string.Empty;
        desk.Tick();

        Assert.Equal("Added Gamepad 3", desk.Notices[^1]);
    }

    [Fact]
    public void Escape_stops_closing_the_window_once_there_is_one()
    {
        var desk = new Desk();
        desk.Tick();
        // Without a window the exit key is left alone; the change is made on a tick after the
        // window is ready.
        Assert.False(desk.Raw.ExitKeyDisabled);

        desk.Raw.WindowReady = true;
        desk.Tick();
        Assert.True(desk.Raw.ExitKeyDisabled);
    }

    [Fact]
    public void Every_engine_key_has_its_own_Raylib_key()
    {
        Assert.Equal(RaylibControlMap.Keys.Length, RaylibControlMap.Keys.Distinct().Count());
        // Round trip: the Raylib key of engine key i must lead back to i, or a press would arrive
        // as another key.
        for (var i = 0; i < RaylibControlMap.Keys.Length; i++) Assert.Equal(i, RaylibControlMap.KeyOfCode[(int)RaylibControlMap.Keys[i]]);
        // The round trip would still hold if the whole table were in the wrong order, so two keys
        // whose names differ between the enums are pinned down.
        Assert.Equal(KeyboardKey.Left, RaylibControlMap.Keys[(int)Key.LeftArrow]);
        Assert.Equal(KeyboardKey.Zero, RaylibControlMap.Keys[(int)Key.Digit0]);
    }

    [Fact]
    public void Install_registers_the_input_system_and_a_scriptable_layer_with_no_window()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Stage", scene => GameInputRig.AddManager(scene));
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));

        var backend = RaylibInputBackend.Install(world);
        world.LoadSceneNow(0);
        new HeadlessHost(world).RunTicks(2);
        // Install also registers a scripted layer next to the real backend, and a press made
        // through it has to reach the same actions.
        world.RequireService<IScriptableInput>().Press("<Keyboard>/j");
        new HeadlessHost(world).RunTicks(1);

        Assert.Contains(backend.Keyboard, world.RequireService<InputSystem>().Devices);
        Assert.True(world.CurrentScene.FindObjectOfType<PlayerInputManager>()!.InputActions.Player.Attack.WasPerformedThisFrame());
    }

    internal sealed class PauseMenuProbe : Behaviour, IDeviceDisconnectReceiver
    {
        public List<string> Notices { get; } = new();

        public void DeviceDisconnect(string device) => Notices.Add(device);
    }
}
