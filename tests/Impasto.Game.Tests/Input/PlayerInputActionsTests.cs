/*
 * Pins down the game's input actions: their maps, ids, types, bindings and control schemes, and
 * how they behave when pressed, disabled or given callbacks. The first tests are tables compared
 * with the actions of a fresh GameInputRig, where order counts as well as content. The later ones
 * drive the rig's scripted keyboard and gamepad, running a tick after each change so that the
 * actions take it in. Receiver notes the callbacks as text, so their order can be checked.
 */
using Impasto.Engine.Input;
using Impasto.Game.Input;

namespace Impasto.Game.Tests.Input;

public sealed class PlayerInputActionsTests
{
    [Theory]
    [InlineData("Player", "968081b0-d1cd-4528-9a8d-6b0cb0124eef")]
    [InlineData("UI", "0a054676-6daf-4316-a167-051c2ae3e203")]
    public void The_maps_have_their_ids(string map, string id)
    {
        var actions = new GameInputRig().Actions;

        Assert.Equal(Guid.Parse(id), actions.asset.FindActionMap(map, throwIfNotFound: true)!.Id);
        // The whole list is compared, so an added, renamed or reordered map fails here even when
        // both ids still match.
        Assert.Equal(["Player", "UI"], actions.asset.ActionMaps.Select(m => m.Name));
    }

    /// <summary>
    /// The position counts within the action's own map, which is why Resume starts again at 0.
    /// Movement alone is a Value action with an initial state check; the others are buttons.
    /// </summary>
    [Theory]
    [InlineData("Player", 0, "Jump", InputActionType.Button, "Button", false, "78f0dba7-ff28-48e0-85e3-10ab0a5ccb91")]
    [InlineData("Player", 1, "Movement", InputActionType.Value, "Axis", true, "7170fd49-9824-4884-b54d-fe026a48fcb5")]
    [InlineData("Player", 2, "Attack", InputActionType.Button, "Button", false, "63c9c34f-a9f2-4532-beea-34c7540c3197")]
    [InlineData("Player", 3, "Defend", InputActionType.Button, "Button", false, "b7ef264b-13dd-4046-9af9-a16eea3d99b2")]
    [InlineData("Player", 4, "Special", InputActionType.Button, "Button", false, "cb936b25-9eae-4cb6-9499-bfba3d46c4df")]
    [InlineData("Player", 5, "Menu", InputActionType.Button, "Button", false, "0de1dfff-d700-4093-ba08-3e1dd0a8ff4b")]
    [InlineData("UI", 0, "Resume", InputActionType.Button, "Button", false, "47839210-3dee-41a7-aee4-cb78f62d4b10")]
    [InlineData("UI", 1, "Back", InputActionType.Button, "Button", false, "2209a0e5-e8f7-45e3-95bd-b9359d5f6b61")]
    public void The_actions_come_in_order_with_their_types_and_ids(string map, int position, string name, InputActionType type, string control, bool initialCheck, string id)
    {
        var actions = new GameInputRig().Actions;
        var m = actions.asset.FindActionMap(map)!;

        var action = m.Actions[position];
        Assert.Equal(name, action.Name);
        Assert.Equal(type, action.Type);
        Assert.Equal(control, action.ExpectedControlType);
        Assert.Equal(initialCheck, action.InitialStateCheck);
        Assert.Equal(Guid.Parse(id), action.Id);
        // The table has six rows for Player and two for UI, so with these counts no action can
        // exist outside it.
        Assert.Equal(map == "Player" ? 6 : 2, m.Actions.Count);
    }

    /// <summary>
    /// The index counts within the action. The kind is "plain", "composite" or "part of N", where N
    /// is the index of the composite that owns the binding: Movement's bindings 4 and 5 are the two
    /// halves of the axis at 3. Movement's binding 9 is a composite without parts, and Back has a
    /// binding without a path.
    /// </summary>
    [Theory]
    [InlineData("Jump", 0, "", "<Keyboard>/space", "Keyboard", "plain", "51d8a4f0-fd41-4bf5-961d-8cd329e8d6ba")]
    [InlineData("Jump", 1, "", "<Gamepad>/buttonSouth", "GamePad", "plain", "c0014a03-7b95-4300-9f4b-80f6e7bb9a4a")]
    [InlineData("Movement", 0, "1D Axis", "1DAxis", "", "composite", "d2433492-a38a-49ad-9b50-55f4a133aea6")]
    [InlineData("Movement", 1, "negative", "<Keyboard>/a", "Keyboard", "part of 0", "97a6226e-22c2-465c-9203-39dffe80e1ed")]
    [InlineData("Movement", 2, "positive", "<Keyboard>/d", "Keyboard", "part of 0", "2fd663fa-8ffa-4178-8969-d714368b297e")]
    [InlineData("Movement", 3, "1D Axis", "1DAxis", "", "composite", "3ac17cfd-155c-4cbb-8b8b-172711c0c173")]
    [InlineData("Movement", 4, "negative", "<Keyboard>/leftArrow", "Keyboard", "part of 3", "ba1facfa-7562-444d-994a-e5ab7f77dad6")]
    [InlineData("Movement", 5, "positive", "<Keyboard>/rightArrow", "Keyboard", "part of 3", "701164b7-2469-4982-bbb6-35b62cd2fced")]
    [InlineData("Movement", 6, "1D Axis", "1DAxis", "", "composite", "1539229f-ca27-4164-aef5-2ce32422696d")]
    [InlineData("Movement", 7, "negative", "<Gamepad>/leftStick/left", "GamePad", "part of 6", "ae08e49b-7bcf-4862-9ac0-8b1bd9a34c3e")]
    [InlineData("Movement", 8, "positive", "<Gamepad>/leftStick/right", "GamePad", "part of 6", "0240fee1-1b66-4762-b71b-2dbdd542d999")]
    [InlineData("Movement", 9, "1D Axis", "1DAxis", "", "composite", "a9998f09-fa08-43e0-b7ba-3afc73d229eb")]
    [InlineData("Attack", 0, "", "<Keyboard>/j", "Keyboard", "plain", "5a8c0407-f0ac-4156-94fb-872accb81f62")]
    [InlineData("Attack", 1, "", "<Gamepad>/buttonWest", "GamePad", "plain", "fbce2e14-8ad0-439e-8ec8-1bd48f82e2e7")]
    [InlineData("Defend", 0, "", "<Keyboard>/k", "Keyboard", "plain", "07edac75-2152-4f1d-ab6f-28aa80f8c819")]
    [InlineData("Defend", 1, "", "<Gamepad>/buttonEast", "GamePad", "plain", "e675cd8a-de42-4b7d-8054-7ae888b49777")]
    [InlineData("Special", 0, "", "<Keyboard>/l", "Keyboard", "plain", "325e61fe-bbf3-4a7b-9701-d2397f5480fc")]
    [InlineData("Special", 1, "", "<Gamepad>/buttonNorth", "GamePad", "plain", "21667e53-598d-47b4-8bc3-9706132f221e")]
    [InlineData("Menu", 0, "", "<Keyboard>/escape", "Keyboard", "plain", "0a3de9e1-043a-44ca-918b-795481cc5bb2")]
    [InlineData("Menu", 1, "", "<Gamepad>/start", "GamePad", "plain", "fcb88113-7d00-4405-9483-daac48feee20")]
    [InlineData("Resume", 0, "", "<Keyboard>/escape", "Keyboard", "plain", "f8d249cb-49df-41a5-add1-a844687eb35f")]
    [InlineData("Resume", 1, "", "<Gamepad>/start", "GamePad", "plain", "24beadd5-3ea1-4fca-bbb2-59da95220067")]
    [InlineData("Back", 0, "", "", "", "plain", "4db137e5-91b7-43d6-843e-f6ceca274072")]
    public void With_no_overrides_every_binding_is_exactly_as_tabled(string actionName, int index, string name, string path, string group, string kind, string id)
    {
        // The bare name is enough, as no action name occurs in both maps.
        var action = new GameInputRig().Actions.FindAction(actionName, throwIfNotFound: true)!;

        var binding = action.Bindings[index];
        Assert.Equal(name, binding.Name);
        Assert.Equal(path, binding.Path);
        // The effective path is what an override would change, so it must equal the path while the
        // store is fresh.
        Assert.Equal(path, binding.EffectivePath);
        Assert.False(binding.HasOverride);
        Assert.Equal(group, binding.Groups);
        Assert.Equal(Guid.Parse(id), binding.Id);
        Assert.Equal(kind == "composite", binding.IsComposite);
        Assert.Equal(kind.StartsWith("part of", StringComparison.Ordinal), binding.IsPartOfComposite);
        // The digits after the prefix are the expected index: "part of 6" gives 6.
        if (binding.IsPartOfComposite) Assert.Equal(int.Parse(kind["part of ".Length..]), binding.CompositeIndex);
    }

    [Fact]
    public void The_collection_holds_exactly_the_tabled_bindings_in_order()
    {
        var actions = new GameInputRig().Actions;

        // The total is the sum of the counts below: 2 + 10 + 6 × 2 - 1 = 23, with Back having one
        // binding where the other buttons have two.
        Assert.Equal(23, actions.bindings.Count);
        Assert.Equal(
            [2, 10, 2, 2, 2, 2, 2, 1],
            actions.asset.ActionMaps.SelectMany(m => m.Actions).Select(a => a.Bindings.Count));
        // Back is the last action of the last map, so its id at the end shows that the flat
        // collection follows the order of maps and actions.
        Assert.Equal("4db137e5-91b7-43d6-843e-f6ceca274072", actions.bindings[^1].Id.ToString());
    }

    [Fact]
    public void The_two_control_schemes_need_their_device()
    {
        var actions = new GameInputRig().Actions;

        Assert.Equal(["Keyboard", "GamePad"], actions.controlSchemes.Select(s => s.Name));
        // This name must match the group written on the bindings, as it is what ties a binding to
        // its scheme; the same goes for "GamePad" below.
        Assert.Equal("Keyboard", actions.KeyboardScheme.BindingGroup);
        Assert.Equal(new InputDeviceRequirement("<Keyboard>", IsOptional: false), Assert.Single(actions.KeyboardScheme.DeviceRequirements));
        Assert.Equal("GamePad", actions.GamePadScheme.BindingGroup);
        Assert.Equal(new InputDeviceRequirement("<Gamepad>", IsOptional: false), Assert.Single(actions.GamePadScheme.DeviceRequirements));
    }

    [Fact]
    public void The_part_less_composite_and_Back_are_never_actuated_whatever_is_pressed()
    {
        var rig = new GameInputRig();
        // The pad is connected and a tick run before anything is read, so that the gamepad
        // bindings have a device to resolve to.
        var pad = rig.Script.ConnectGamepad();
        rig.Tick();
        var back = rig.Actions.UI.Back;
        // With the UI map on, a silent Back can only be due to its empty binding.
        rig.Actions.UI.Enable();

        // The controls are listed from the layouts themselves, so a control added to either is
        // pressed here too.
        for (var i = 0; i < InputLayout.Keyboard.ControlCount; i++) rig.Script.Press($"<Keyboard>/{InputLayout.Keyboard.ControlName(i)}");
        for (var i = 0; i < InputLayout.Gamepad.ControlCount; i++) rig.Script.Press($"<Gamepad>/{InputLayout.Gamepad.ControlName(i)}");
        rig.Tick();

        Assert.Empty(back.Controls);
        Assert.False(back.WasPerformedThisFrame());
        Assert.False(back.IsPressed());
        // Three composites with two parts each give six controls: A, D, the two arrows and the
        // left stick's two directions.
        Assert.Equal(6, rig.Actions.Player.Movement.Controls.Count);
        // Each control is traced to the binding it came from; binding 9, the composite without
        // parts, must have supplied none.
        Assert.DoesNotContain(9, Enumerable.Range(0, 6).Select(rig.Actions.Player.Movement.GetBindingIndexOfControlAt));
        // The gamepad's composite comes after both keyboard ones, so the last control belongs to
        // the pad.
        Assert.Same(pad, rig.Actions.Player.Movement.Controls[^1].Device);
    }

    [Fact]
    public void The_wrappers_reach_the_same_actions_and_maps()
    {
        var actions = new GameInputRig().Actions;

        // An action can be found by "Map/Action" or by its bare name, and Assert.Same shows that
        // the wrapper hands out that very object.
        Assert.Same(actions.FindAction("Player/Jump"), actions.Player.Jump);
        Assert.Same(actions.FindAction("Special"), actions.Player.Special);
        Assert.Same(actions.FindAction("UI/Resume"), actions.UI.Resume);
        // The declared type matters: it makes the wrapper convert itself to an InputActionMap,
        // which must be the map that Get returns.
        InputActionMap ui = actions.UI;
        Assert.Same(actions.UI.Get(), ui);
        Assert.True(actions.Contains(actions.Player.Menu));
        // Enumerating the actions goes through both maps: 6 + 2 = 8.
        Assert.Equal(8, actions.Count());

        actions.UI.Disable();
        Assert.False(actions.UI.enabled);
        Assert.True(actions.Player.enabled);
    }

    [Fact]
    public void While_the_player_map_is_off_attack_defend_special_and_jump_do_nothing()
    {
        var rig = new GameInputRig();
        // The map is turned off before the keys go down, so none of the actions can have started
        // earlier.
        rig.Actions.Player.Disable();
        rig.Script.Press("<Keyboard>/j");
        rig.Script.Press("<Keyboard>/k");
        rig.Script.Press("<Keyboard>/l");
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();

        var p = rig.Actions.Player;
        Assert.False(p.Attack.WasPerformedThisFrame() || p.Defend.IsPressed() || p.Special.WasPerformedThisFrame() || p.Jump.WasPerformedThisFrame());
    }

    [Fact]
    public void Escape_pauses_in_one_map_and_resumes_only_on_its_next_press_in_the_other()
    {
        var rig = new GameInputRig();
        // Escape is bound to both Menu and Resume, so just one of the two maps may be on when it
        // is pressed.
        rig.Actions.UI.Disable();
        rig.Script.Press("<Keyboard>/escape");
        rig.Tick();
        Assert.True(rig.Actions.Player.Menu.WasPerformedThisFrame());

        // What the pause menu does on pause.
        rig.Actions.Player.Disable();
        rig.Actions.UI.Enable();
        // Escape is still held from the pause. Turning on a map with the key down must not count
        // as a press, or the menu would close as soon as it opened.
        for (var i = 0; i < 3; i++)
        {
            rig.Tick();
            Assert.False(rig.Actions.UI.Resume.WasPerformedThisFrame());
        }

        rig.Script.Release("<Keyboard>/escape");
        // The release gets a tick of its own, so that the next press is seen as a new one.
        rig.Tick();
        rig.Script.Press("<Keyboard>/escape");
        rig.Tick();
        Assert.True(rig.Actions.UI.Resume.WasPerformedThisFrame());
    }

    [Fact]
    public void Callbacks_reach_the_registered_receiver_until_it_is_replaced()
    {
        var rig = new GameInputRig();
        var first = new Receiver();
        var second = new Receiver();
        rig.Actions.Player.SetCallbacks(first);
        // A tap goes down and up within one tick, so a single tick brings all three phases:
        // Started, Performed and Canceled.
        rig.Script.Tap("<Keyboard>/j");
        rig.Tick();

        rig.Actions.Player.SetCallbacks(second);
        rig.Script.Tap("<Keyboard>/space");
        rig.Tick();
        // Null takes the receiver away without setting another, so the tap on L must appear in
        // neither list.
        rig.Actions.Player.SetCallbacks(null);
        rig.Script.Tap("<Keyboard>/l");
        rig.Tick();

        // The lists are compared whole: a later tap that still reached the first receiver would
        // add lines to it and fail the test.
        Assert.Equal(["Attack Started", "Attack Performed", "Attack Canceled"], first.Calls);
        Assert.Equal(["Jump Started", "Jump Performed", "Jump Canceled"], second.Calls);
    }

    /// <summary>
    /// Writes down every callback of the Player map, including those the test never triggers, so an
    /// unexpected one shows up in the compared list.
    /// </summary>
    private sealed class Receiver : IPlayerActions
    {
        public List<string> Calls { get; } = new();

        public void OnJump(InputAction.CallbackContext context) => Calls.Add($"Jump {context.Phase}");

        public void OnMovement(InputAction.CallbackContext context) => Calls.Add($"Movement {context.Phase}");

        public void OnAttack(InputAction.CallbackContext context) => Calls.Add($"Attack {context.Phase}");

        public void OnDefend(InputAction.CallbackContext context) => Calls.Add($"Defend {context.Phase}");

        public void OnSpecial(InputAction.CallbackContext context) => Calls.Add($"Special {context.Phase}");

        public void OnMenu(InputAction.CallbackContext context) => Calls.Add($"Menu {context.Phase}");
    }
}
