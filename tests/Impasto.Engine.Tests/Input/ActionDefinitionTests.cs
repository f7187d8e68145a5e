/*
 * Checks that an InputActionAsset rejects inconsistent definitions as it is built, and how its
 * actions and bindings are looked up. The faulty definitions share one map with one action, "Go",
 * and vary only in their bindings. The other tests use the asset that InputRig supplies.
 */
using Impasto.Engine.Input;
using static Impasto.Engine.Input.InputBindingDefinition;

namespace Impasto.Engine.Tests.Input;

public sealed class ActionDefinitionTests
{
    /// <summary>
    /// The first faulty row gives a binding the action's id, which must be refused: an id may not
    /// be shared between an action and a binding.
    /// </summary>
    private const string MapId = "00000000-0000-0000-0000-0000000000a1";
    private const string ActionId = "00000000-0000-0000-0000-0000000000b1";

    /// <summary>
    /// Each row breaks one rule and names a piece of the message expected for it. Rows about other
    /// rules use well-formed, unused ids, so the id checks cannot be what fails.
    /// </summary>
    public static TheoryData<InputBindingDefinition[], string> BadBindings => new()
    {
        { [Plain("Go", "<Keyboard>/a", "", ActionId)], "already used" },
        { [Plain("Go", "<Keyboard>/a", "", "x")], "not a GUID" },
        { [Plain("Stop", "<Keyboard>/a", "", "00000000-0000-0000-0000-000000000001")], "no action 'Stop'" },
        { [Part("Go", "negative", "<Keyboard>/a", "", "00000000-0000-0000-0000-000000000001")], "follows no composite" },
        {
            [
                Composite("Go", "1D Axis", AxisComposite, "00000000-0000-0000-0000-000000000001"),
                Part("Go", "up", "<Keyboard>/a", "", "00000000-0000-0000-0000-000000000002"),
            ],
            "\"negative\" or \"positive\""
        },
        { [Composite("Go", "2D", "2DVector", "00000000-0000-0000-0000-000000000001")], "not supported" },
    };

    [Theory]
    [MemberData(nameof(BadBindings))]
    public void An_inconsistent_definition_fails_when_built(InputBindingDefinition[] bindings, string message)
    {
        var rig = new InputRig();
        var definition = new InputActionAssetDefinition(
            "Bad",
            [new InputActionMapDefinition("Map", MapId, [new InputActionDefinition("Go", InputActionType.Button, ActionId)], bindings)],
            []);

        // Catches an exception of whatever type, so the test fixes the message and leaves the type
        // open.
        var e = Record.Exception(() => new InputActionAsset(rig.Input, definition));

        Assert.NotNull(e);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Lookups_take_names_in_any_case_map_slash_action_or_ids()
    {
        var rig = new InputRig();

        Assert.Same(rig.Fire, rig.Actions.FindAction("fire"));
        Assert.Same(rig.Open, rig.Actions.FindAction("Menu/Open"));
        Assert.Same(rig.Move, rig.Actions.FindAction("00000000-0000-0000-0000-0000000000b2"));
        // Fire exists, but not in the Menu map. A map prefix limits the search, and a miss gives
        // null unless throwIfNotFound is set.
        Assert.Null(rig.Actions.FindAction("Menu/Fire"));
        Assert.Throws<KeyNotFoundException>(() => rig.Actions.FindAction("Nope", throwIfNotFound: true));
        Assert.Equal(2, rig.Actions.FindBinding(new InputBindingMask(Path: "<Keyboard>/d"), out var action));
        Assert.Same(rig.Move, action);
    }

    [Fact]
    public void A_disposed_collection_is_no_longer_polled()
    {
        var rig = new InputRig();
        rig.Actions.Dispose();
        // Pressed only after disposal, so a reaction would mean that the collection was still
        // being polled.
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();

        Assert.False(rig.Fire.WasPerformedThisFrame());
        Assert.False(rig.Actions.Enabled);
    }
}
