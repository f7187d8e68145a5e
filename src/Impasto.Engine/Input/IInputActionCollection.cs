namespace Impasto.Engine.Input;

/// <summary>Anything that holds actions the way an action collection does; overrides are saved and loaded through it.</summary>
public interface IInputActionCollection : IEnumerable<InputAction>
{
    /// <summary>Every binding of every action, map by map in definition order.</summary>
    IReadOnlyList<InputBinding> Bindings { get; }

    /// <summary>When set, only bindings that match it reach controls.</summary>
    InputBindingMask? BindingMask { get; set; }

    /// <summary>When set, bindings reach controls on these devices only.</summary>
    IReadOnlyList<InputDevice>? Devices { get; set; }

    /// <summary>The control schemes, in order.</summary>
    IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    /// <summary>The action named "Map/Action", "Action" (first map that has it) or by id; or null.</summary>
    InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false);

    /// <summary>The index of the first binding that matches <paramref name="bindingMask"/> in its action, or −1; gives back the action.</summary>
    int FindBinding(InputBindingMask bindingMask, out InputAction? action);

    /// <summary>True when <paramref name="action"/> belongs to this collection.</summary>
    bool Contains(InputAction action);

    /// <summary>Enables every map.</summary>
    void Enable();

    /// <summary>Disables every map.</summary>
    void Disable();
}
