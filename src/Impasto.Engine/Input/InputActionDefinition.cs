namespace Impasto.Engine.Input;

/// <summary>One action of a map definition.</summary>
/// <param name="Name">The action's name, unique within its map.</param>
/// <param name="Type">Button or value.</param>
/// <param name="Id">The action's id (a GUID).</param>
/// <param name="ExpectedControlType">The kind of control the action expects ("Button", "Axis"); informational.</param>
/// <param name="InitialStateCheck">Whether a control already actuated when the map is enabled counts at once
/// (true), or must be released and actuated again (false).</param>
public sealed record InputActionDefinition(
    string Name,
    InputActionType Type,
    string Id,
    string ExpectedControlType = "Button",
    bool InitialStateCheck = false);
