namespace Impasto.Engine.Input;

/// <summary>The whole definition of an action collection: maps and control schemes.</summary>
/// <param name="Name">The collection's name.</param>
/// <param name="Maps">The maps, in order.</param>
/// <param name="ControlSchemes">The control schemes, in order.</param>
public sealed record InputActionAssetDefinition(
    string Name,
    IReadOnlyList<InputActionMapDefinition> Maps,
    IReadOnlyList<InputControlScheme> ControlSchemes);
