/*
 * Builds the default control scheme as plain data: two action maps, their bindings and two control
 * schemes, each scheme requiring its device. Create assembles it from PlayerMap and UiMap, keeps
 * no state and makes new objects on each call. The group constants serve both as scheme names and
 * as the group of each bound control, so the two cannot drift apart. Other code finds entries by
 * action name, part name and position in the binding list, so renaming or reordering here also
 * changes the key labels and clash notes shown to the player.
 */
using Impasto.Engine.Input;
using static Impasto.Engine.Input.InputBindingDefinition;

namespace Impasto.Game.Input;

/// <summary>The game's default controls: the one place where maps, actions, bindings, ids and schemes are written down.</summary>
/// <remarks>Stored overrides name bindings by these ids, so an id must never change once shipped.</remarks>
public static class PlayerInputActionsDefinition
{
    /// <summary>The definition's name.</summary>
    public const string Name = "PlayerInputActions";

    /// <summary>The binding group and control scheme of keyboard bindings.</summary>
    public const string KeyboardGroup = "Keyboard";

    /// <summary>The binding group and control scheme of gamepad bindings.</summary>
    public const string GamePadGroup = "GamePad";

    /// <summary>Builds the definition.</summary>
    public static InputActionAssetDefinition Create() => new(
        Name,
        [PlayerMap(), UiMap()],
        [
            new InputControlScheme(KeyboardGroup, KeyboardGroup, [new InputDeviceRequirement("<Keyboard>", IsOptional: false)]),
            new InputControlScheme(GamePadGroup, GamePadGroup, [new InputDeviceRequirement("<Gamepad>", IsOptional: false)]),
        ]);

    /// <summary>
    /// Binding order within an action is a contract. Jump, Attack, Defend and Special list the
    /// keyboard first and the gamepad second, because the pad label reads index 1: for Jump, index
    /// 0 is space and index 1 is buttonSouth. A Part names no composite, so it must directly follow
    /// the one it belongs to. Movement therefore counts composite 0, a 1, d 2, composite 3,
    /// leftArrow 4, rightArrow 5. The move labels take the first and second keyboard controls, here
    /// a and d, so negative must precede positive. The clash note also tells right from left by the
    /// part name "positive".
    /// </summary>
    private static InputActionMapDefinition PlayerMap() => new(
        "Player",
        "968081b0-d1cd-4528-9a8d-6b0cb0124eef",
        [
            new("Jump", InputActionType.Button, "78f0dba7-ff28-48e0-85e3-10ab0a5ccb91", "Button", InitialStateCheck: false),
            new("Movement", InputActionType.Value, "7170fd49-9824-4884-b54d-fe026a48fcb5", "Axis", InitialStateCheck: true),
            new("Attack", InputActionType.Button, "63c9c34f-a9f2-4532-beea-34c7540c3197", "Button", InitialStateCheck: false),
            new("Defend", InputActionType.Button, "b7ef264b-13dd-4046-9af9-a16eea3d99b2", "Button", InitialStateCheck: false),
            new("Special", InputActionType.Button, "cb936b25-9eae-4cb6-9499-bfba3d46c4df", "Button", InitialStateCheck: false),
            new("Menu", InputActionType.Button, "0de1dfff-d700-4093-ba08-3e1dd0a8ff4b", "Button", InitialStateCheck: false),
        ],
        [
            Plain("Jump", "<Keyboard>/space", KeyboardGroup, "51d8a4f0-fd41-4bf5-961d-8cd329e8d6ba"),
            Plain("Jump", "<Gamepad>/buttonSouth", GamePadGroup, "c0014a03-7b95-4300-9f4b-80f6e7bb9a4a"),
            Composite("Movement", "1D Axis", AxisComposite, "d2433492-a38a-49ad-9b50-55f4a133aea6"),
            Part("Movement", "negative", "<Keyboard>/a", KeyboardGroup, "97a6226e-22c2-465c-9203-39dffe80e1ed"),
            Part("Movement", "positive", "<Keyboard>/d", KeyboardGroup, "2fd663fa-8ffa-4178-8969-d714368b297e"),
            Composite("Movement", "1D Axis", AxisComposite, "3ac17cfd-155c-4cbb-8b8b-172711c0c173"),
            Part("Movement", "negative", "<Keyboard>/leftArrow", KeyboardGroup, "ba1facfa-7562-444d-994a-e5ab7f77dad6"),
            Part("Movement", "positive", "<Keyboard>/rightArrow", KeyboardGroup, "701164b7-2469-4982-bbb6-35b62cd2fced"),
            Composite("Movement", "1D Axis", AxisComposite, "1539229f-ca27-4164-aef5-2ce32422696d"),
            Part("Movement", "negative", "<Gamepad>/leftStick/left", GamePadGroup, "ae08e49b-7bcf-4862-9ac0-8b1bd9a34c3e"),
            Part("Movement", "positive", "<Gamepad>/leftStick/right", GamePadGroup, "0240fee1-1b66-4762-b71b-2dbdd542d999"),
            // A composite with no parts: it never produces input and is shown nowhere.
            Composite("Movement", "1D Axis", AxisComposite, "a9998f09-fa08-43e0-b7ba-3afc73d229eb"),
            Plain("Attack", "<Keyboard>/j", KeyboardGroup, "5a8c0407-f0ac-4156-94fb-872accb81f62"),
            Plain("Attack", "<Gamepad>/buttonWest", GamePadGroup, "fbce2e14-8ad0-439e-8ec8-1bd48f82e2e7"),
            Plain("Defend", "<Keyboard>/k", KeyboardGroup, "07edac75-2152-4f1d-ab6f-28aa80f8c819"),
            Plain("Defend", "<Gamepad>/buttonEast", GamePadGroup, "e675cd8a-de42-4b7d-8054-7ae888b49777"),
            Plain("Special", "<Keyboard>/l", KeyboardGroup, "325e61fe-bbf3-4a7b-9701-d2397f5480fc"),
            Plain("Special", "<Gamepad>/buttonNorth", GamePadGroup, "21667e53-598d-47b4-8bc3-9706132f221e"),
            Plain("Menu", "<Keyboard>/escape", KeyboardGroup, "0a3de9e1-043a-44ca-918b-795481cc5bb2"),
            Plain("Menu", "<Gamepad>/start", GamePadGroup, "fcb88113-7d00-4405-9483-daac48feee20"),
        ]);

    /// <summary>
    /// Resume uses the same escape and start defaults as the player map's Menu, but as separate
    /// bindings with their own ids, so an override stored for one does not name the other. The
    /// clash search reads only the player map, so this sharing is not reported: an Attack moved to
    /// escape is noted as shared with Menu, not with Resume.
    /// </summary>
    private static InputActionMapDefinition UiMap() => new(
        "UI",
        "0a054676-6daf-4316-a167-051c2ae3e203",
        [
            new("Resume", InputActionType.Button, "47839210-3dee-41a7-aee4-cb78f62d4b10", "Button", InitialStateCheck: false),
            new("Back", InputActionType.Button, "2209a0e5-e8f7-45e3-95bd-b9359d5f6b61", "Button", InitialStateCheck: false),
        ],
        [
            Plain("Resume", "<Keyboard>/escape", KeyboardGroup, "f8d249cb-49df-41a5-add1-a844687eb35f"),
            Plain("Resume", "<Gamepad>/start", GamePadGroup, "24beadd5-3ea1-4fca-bbb2-59da95220067"),
            // Bound to nothing: "Back" is read by nobody.
            Plain("Back", string.Empty, string.Empty, "4db137e5-91b7-43d6-843e-f6ceca274072"),
        ]);
}
