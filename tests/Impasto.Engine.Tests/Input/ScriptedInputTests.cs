/*
 * Checks scripted input end to end: a path is written through the rig's script, a tick runs, and
 * the result is read from an action or a device. The tick matters, because actions are only read
 * after one has passed the scripted state on. Each test builds its own InputRig, so no device or
 * key state carries over.
 */
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;

namespace Impasto.Engine.Tests.Input;

public sealed class ScriptedInputTests
{
    [Fact]
    public void The_script_is_the_worlds_scriptable_input()
    {
        var rig = new InputRig();

        Assert.Same(rig.Script, rig.World.GetService<IScriptableInput>());
        Assert.Same(rig.Input, rig.World.GetService<InputSystem>());
    }

    [Fact]
    public void An_input_script_file_drives_actions_through_the_service()
    {
        var rig = new InputRig();
        // Two lines share time 0.05, so once both have played the key's 1 is gone and only the
        // stick's -0.25 is left to read.
        var script = InputScript.Parse("0.0 press <Keyboard>/d\n0.05 value <Gamepad>/leftStick/x -0.25\n0.05 release <Keyboard>/d");
        rig.Host.BeforeTick(w => script.PlayDue(w.Time.UnscaledTime, w.RequireService<IScriptableInput>()));

        rig.Tick();
        Assert.Equal(1f, rig.Move.ReadValue());
        rig.Tick(3);
        Assert.Equal(-0.25f, rig.Move.ReadValue(), 5);
    }

    [Fact]
    public void A_path_of_a_kind_the_script_lacks_plugs_such_a_device_in()
    {
        var rig = new InputRig();
        Assert.Null(rig.Script.Gamepad);

        rig.Script.Press("<Gamepad>/buttonSouth");
        rig.Tick();

        Assert.NotNull(rig.Script.Gamepad);
        Assert.True(rig.Fire.WasPerformedThisFrame());
    }

    [Fact]
    public void The_script_writes_only_its_own_devices_beside_real_ones()
    {
        // Leaves out the rig's usual keyboard and mouse, so the real keyboard added below and the
        // script's own stay distinct.
        var rig = new InputRig(keyboardAndMouse: false);
        var real = new Keyboard("Real Keyboard");
        rig.Input.AddDevice(real);

        rig.Script.Press("<Keyboard>/space");
        rig.Tick();

        Assert.False(real[Key.Space].IsPressed);
        Assert.True(rig.Script.Keyboard![Key.Space].IsPressed);
        Assert.True(rig.Fire.WasPerformedThisFrame());
    }

    [Fact]
    public void An_unknown_path_is_a_clear_error_where_it_is_scripted()
    {
        var rig = new InputRig();

        // The typo is deliberate. No tick runs, so the error has to come from Press itself and
        // name the bad path.
        var e = Assert.Throws<ArgumentException>(() => rig.Script.Press("<Keyboard>/spcae"));
        Assert.Contains("<Keyboard>/spcae", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_input_system_for_one_world_is_refused()
    {
        var rig = new InputRig();

        Assert.Throws<InvalidOperationException>(() => InputSystem.Install(rig.World));
        Assert.Same(rig.Input, InputSystem.GetOrInstall(rig.World));
    }
}
