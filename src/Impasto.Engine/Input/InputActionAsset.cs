using System.Collections;

namespace Impasto.Engine.Input;

/// <summary>An action collection built from a definition, polled by the input system it was made for.</summary>
/// <remarks>
/// Which controls each binding reaches is worked out again whenever devices come or go, an
/// override changes, or the mask or device restriction changes; never per tick. Dispose the
/// collection to take it off the input system.
/// </remarks>
public sealed class InputActionAsset : IInputActionCollection, IDisposable
{
    private readonly List<InputActionMap> maps = new();
    private readonly List<InputBinding> allBindings = new();
    private readonly List<InputControlScheme> schemes;
    private InputBindingMask? bindingMask;
    private IReadOnlyList<InputDevice>? devices;
    private int resolvedDeviceVersion = -1;
    private bool bindingsChanged = true;

    /// <summary>Builds the collection from <paramref name="definition"/> and registers it with <paramref name="input"/>.</summary>
    /// <exception cref="InvalidOperationException">When the definition is inconsistent (duplicate ids or names, a part with no composite).</exception>
    public InputActionAsset(InputSystem input, InputActionAssetDefinition definition)
    {
        Input = input;
        Name = definition.Name;
        var ids = new IdRegistry();
        foreach (var m in definition.Maps)
        {
            if (FindActionMap(m.Name) is not null) throw new InvalidOperationException($"'{Name}' has two maps named '{m.Name}'.");
            var map = new InputActionMap(this, m, ids);
            maps.Add(map);
            allBindings.AddRange(map.Bindings);
        }
        schemes = new List<InputControlScheme>(definition.ControlSchemes);
        input.Register(this);
    }

    /// <summary>The collection's name.</summary>
    public string Name { get; }

    /// <summary>The input system whose devices the collection reads.</summary>
    public InputSystem Input { get; }

    /// <summary>The maps, in order.</summary>
    public IReadOnlyList<InputActionMap> ActionMaps => maps;

    /// <inheritdoc/>
    public IReadOnlyList<InputBinding> Bindings => allBindings;

    /// <inheritdoc/>
    public IReadOnlyList<InputControlScheme> ControlSchemes => schemes;

    /// <inheritdoc/>
    public InputBindingMask? BindingMask
    {
        get => bindingMask;
        set
        {
            bindingMask = value;
            bindingsChanged = true;
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<InputDevice>? Devices
    {
        get => devices;
        set
        {
            devices = value;
            bindingsChanged = true;
        }
    }

    /// <summary>True when any map is enabled.</summary>
    public bool Enabled
    {
        get
        {
            foreach (var m in maps)
            {
                if (m.Enabled) return true;
            }
            return false;
        }
    }

    /// <summary>True once <see cref="Dispose"/> ran.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The map named or identified by <paramref name="nameOrId"/>, or null.</summary>
    /// <exception cref="KeyNotFoundException">When it is missing and <paramref name="throwIfNotFound"/> is set.</exception>
    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        var hasId = Guid.TryParse(nameOrId, out var id);
        foreach (var m in maps)
        {
            if (string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || (hasId && m.Id == id)) return m;
        }
        return throwIfNotFound ? throw new KeyNotFoundException($"'{Name}' has no action map '{nameOrId}'.") : null;
    }

    /// <inheritdoc/>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        var slash = actionNameOrId.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0)
        {
            var action = FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..]);
            if (action is not null) return action;
        }
        else
        {
            foreach (var m in maps)
            {
                var action = m.FindAction(actionNameOrId);
                if (action is not null) return action;
            }
        }
        return throwIfNotFound ? throw new KeyNotFoundException($"'{Name}' has no action '{actionNameOrId}'.") : null;
    }

    /// <inheritdoc/>
    public int FindBinding(InputBindingMask bindingMask, out InputAction? action)
    {
        foreach (var b in allBindings)
        {
            if (!bindingMask.Matches(b)) continue;
            action = b.Owner;
            return b.Index;
        }
        action = null;
        return -1;
    }

    /// <summary>The position of the control scheme named <paramref name="name"/> (any case), or −1.</summary>
    public int FindControlSchemeIndex(string name) =>
        schemes.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <inheritdoc/>
    public bool Contains(InputAction action) => ReferenceEquals(action.ActionMap.Asset, this);

    /// <inheritdoc/>
    public void Enable()
    {
        foreach (var m in maps) m.Enable();
    }

    /// <inheritdoc/>
    public void Disable()
    {
        foreach (var m in maps) m.Disable();
    }

    /// <summary>Disables every map and takes the collection off its input system.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Disable();
        Input.Unregister(this);
        IsDisposed = true;
    }

    /// <inheritdoc/>
    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var m in maps)
        {
            foreach (var a in m.Actions) yield return a;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void MarkBindingsChanged() => bindingsChanged = true;

    internal void EnsureResolved()
    {
        if (!bindingsChanged && resolvedDeviceVersion == Input.DeviceVersion) return;
        bindingsChanged = false;
        resolvedDeviceVersion = Input.DeviceVersion;
        foreach (var m in maps)
        {
            foreach (var a in m.Actions) a.Resolve(Input.Devices, bindingMask, devices);
        }
    }

    internal void Evaluate()
    {
        EnsureResolved();
        for (var i = 0; i < maps.Count; i++) maps[i].Evaluate();
    }
}
