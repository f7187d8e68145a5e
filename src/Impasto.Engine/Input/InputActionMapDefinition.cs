namespace Impasto.Engine.Input;

/// <summary>One action map of a definition: its actions in order, and its bindings in order.</summary>
/// <param name="Name">The map's name ("Player").</param>
/// <param name="Id">The map's id (a GUID).</param>
/// <param name="Actions">The actions, in order.</param>
/// <param name="Bindings">The bindings of all its actions, in order; each action's own list keeps this order.</param>
public sealed record InputActionMapDefinition(
    string Name,
    string Id,
    IReadOnlyList<InputActionDefinition> Actions,
    IReadOnlyList<InputBindingDefinition> Bindings);
