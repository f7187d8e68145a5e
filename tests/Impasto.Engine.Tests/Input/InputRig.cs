/*
 * Builds the small world the input tests share and gives them its parts. The constructor works in
 * a fixed order: world and scene, scripted input, the input system installed on both, then the
 * actions resolved against that system and enabled, and last the host that runs ticks. Tests
 * script devices through Script, call Tick and read the action properties. They also name bindings
 * by index and id, so Definition's order matters: on Move, 0, 3 and 6 are composites, 1 and 2 are
 * A and D, and 4 and 5 are stick left and right.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using static Impasto.Engine.Input.InputBindingDefinition;

namespace Impasto.Engine.Tests.Input;

/// <summary>A headless world with scripted input and a small action collection, both maps enabled.</summary>
internal sealed class InputRig
{
    /// <summary>
    /// With keyboardAndMouse false the rig starts without those devices, so a test can control the
    /// order in which devices arrive. A null definition means the shared one below.
    /// </summary>
    public InputRig(bool keyboardAndMouse = true, InputActionAssetDefinition? definition = null)
    {
        var catalog = new SceneCatalog();
        // The scene is empty; it only gives the world something to load at index 0.
        catalog.Add("t", _ => { });
        World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        World.LoadSceneNow(0);
        Script = new ScriptedInput(keyboardAndMouse);
        Input = InputSystem.Install(World, Script);
        Actions = new InputActionAsset(Input, definition ?? Definition());
        // Enabling the asset turns on both the Play and Menu maps, so a test can poll any action
        // without further set-up.
        Actions.Enable();
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public InputSystem Input { get; }

    public ScriptedInput Script { get; }

    public InputActionAsset Actions { get; }

    /// <summary>
    /// The action is looked up by map and name on each read, and a missing one throws instead of
    /// giving null.
    /// </summary>
    public InputAction Fire => Actions.FindAction("Play/Fire", throwIfNotFound: true)!;

    public InputAction Move => Actions.FindAction("Play/Move", throwIfNotFound: true)!;

    public InputAction Dead => Actions.FindAction("Play/Dead", throwIfNotFound: true)!;

    public InputAction Open => Actions.FindAction("Menu/Open", throwIfNotFound: true)!;

    /// <summary>
    /// Whatever was scripted beforehand is taken in by the first of these ticks; the rest run with
    /// inputs held as they are.
    /// </summary>
    public void Tick(int count = 1) => Host.RunTicks(count);

    /// <summary>Fire: space or the south button. Move: A/D, the left stick, and a composite with no parts.
    /// Dead: bound to nothing. Open (its own map): Escape.</summary>
    public static InputActionAssetDefinition Definition() => new(
        "Test",
        [
            new InputActionMapDefinition(
                "Play",
                "00000000-0000-0000-0000-0000000000a1",
                [
                    new InputActionDefinition("Fire", InputActionType.Button, "00000000-0000-0000-0000-0000000000b1"),
                    new InputActionDefinition("Move", InputActionType.Value, "00000000-0000-0000-0000-0000000000b2", "Axis", InitialStateCheck: true),
                    new InputActionDefinition("Dead", InputActionType.Button, "00000000-0000-0000-0000-0000000000b3"),
                ],
                [
                    Plain("Fire", "<Keyboard>/space", "Keyboard", "00000000-0000-0000-0000-000000000001"),
                    Plain("Fire", "<Gamepad>/buttonSouth", "GamePad", "00000000-0000-0000-0000-000000000002"),
                    Composite("Move", "1D Axis", AxisComposite, "00000000-0000-0000-0000-000000000003"),
                    Part("Move", "negative", "<Keyboard>/a", "Keyboard", "00000000-0000-0000-0000-000000000004"),
                    Part("Move", "positive", "<Keyboard>/d", "Keyboard", "00000000-0000-0000-0000-000000000005"),
                    Composite("Move", "1D Axis", AxisComposite, "00000000-0000-0000-0000-000000000006"),
                    Part("Move", "negative", "<Gamepad>/leftStick/left", "GamePad", "00000000-0000-0000-0000-000000000007"),
                    Part("Move", "positive", "<Gamepad>/leftStick/right", "GamePad", "00000000-0000-0000-0000-000000000008"),
                    Composite("Move", "1D Axis", AxisComposite, "00000000-0000-0000-0000-000000000009"),
                    Plain("Dead", string.Empty, string.Empty, "00000000-0000-0000-0000-00000000000a"),
                ]),
            new InputActionMapDefinition(
                "Menu",
                "00000000-0000-0000-0000-0000000000a2",
                [new InputActionDefinition("Open", InputActionType.Button, "00000000-0000-0000-0000-0000000000b4")],
                [Plain("Open", "<Keyboard>/escape", "Keyboard", "00000000-0000-0000-0000-00000000000b")]),
        ],
        [new InputControlScheme("Keyboard", "Keyboard", [new InputDeviceRequirement("<Keyboard>")])]);
}
