namespace Impasto.Engine.Input;

/// <summary>A named action of a map ("Jump"), bound to controls, polled once per tick.</summary>
/// <remarks>
/// The game polls: <see cref="WasPerformedThisFrame"/>, <see cref="IsPressed"/>,
/// <see cref="WasReleasedThisFrame"/> and <see cref="ReadValue"/> hold for the whole tick in
/// which the input system evaluated them, and read false and 0 while the action's map is
/// disabled. The <see cref="Started"/>, <see cref="Performed"/> and <see cref="Canceled"/>
/// notifications are raised during the input phase for whoever subscribes.
/// </remarks>
public sealed partial class InputAction
{
    private readonly List<InputBinding> bindings = new();

    internal InputAction(InputActionMap map, InputActionDefinition definition, Guid id)
    {
        ActionMap = map;
        Name = definition.Name;
        Type = definition.Type;
        Id = id;
        ExpectedControlType = definition.ExpectedControlType;
        InitialStateCheck = definition.InitialStateCheck;
    }

    /// <summary>Raised when the action begins to be actuated.</summary>
    public event Action<CallbackContext>? Started;

    /// <summary>Raised when the action fires (a press; a new value while actuated).</summary>
    public event Action<CallbackContext>? Performed;

    /// <summary>Raised when the action stops being actuated.</summary>
    public event Action<CallbackContext>? Canceled;

    /// <summary>The action's name.</summary>
    public string Name { get; }

    /// <summary>The action's id.</summary>
    public Guid Id { get; }

    /// <summary>Button or value.</summary>
    public InputActionType Type { get; }

    /// <summary>The kind of control expected ("Button", "Axis").</summary>
    public string ExpectedControlType { get; }

    /// <summary>Whether controls already actuated when the map is enabled count at once.</summary>
    public bool InitialStateCheck { get; }

    /// <summary>The map the action belongs to.</summary>
    public InputActionMap ActionMap { get; }

    /// <summary>The action's bindings, in order; the game addresses them by index.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while the action's map is enabled.</summary>
    public bool Enabled => ActionMap.Enabled;

    /// <summary>True when the action was pressed (buttons) or began to be actuated (values) in this tick.</summary>
    /// <remarks>A press released again before the tick began still counts: edges are latched.</remarks>
    public bool WasPerformedThisFrame() => performedThisFrame;

    /// <summary>True while the action's strongest control is at or beyond the press point.</summary>
    public bool IsPressed() => isPressed;

    /// <summary>True when the action was released (or stopped being actuated) in this tick.</summary>
    public bool WasReleasedThisFrame() => releasedThisFrame;

    /// <summary>The action's value: 0 to 1 for buttons, −1 to 1 for a 1D axis.</summary>
    public float ReadValue() => value;

    /// <inheritdoc/>
    public override string ToString() => ActionMap.Name + "/" + Name;

    internal InputBinding AddBinding(InputBindingDefinition definition, Guid id)
    {
        var composite = -1;
        if (definition.IsComposite)
        {
            if (!string.Equals(definition.Path, InputBindingDefinition.AxisComposite, StringComparison.OrdinalIgnoreCase))
            {
                throw new NotSupportedException($"{this}: composite kind '{definition.Path}' is not supported; only \"{InputBindingDefinition.AxisComposite}\" is.");
            }
        }
        else if (definition.IsPartOfComposite)
        {
            var last = bindings.Count > 0 ? bindings[^1] : null;
            composite = last is null ? -1 : last.IsComposite ? last.Index : last.CompositeIndex;
            if (composite < 0) throw new InvalidOperationException($"{this}: part '{definition.Name}' ({definition.Id}) follows no composite.");
        }
        var binding = new InputBinding(this, bindings.Count, definition, id, composite);
        if (binding.IsPartOfComposite && binding.PartSign == 0)
        {
            throw new InvalidOperationException($"{this}: a 1D axis part must be \"negative\" or \"positive\", not '{binding.Name}'.");
        }
        bindings.Add(binding);
        return binding;
    }
}
