namespace Impasto.Engine.Input;

/// <summary>A named group of actions ("Player", "UI") enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> actions = new();
    private readonly List<InputBinding> bindings = new();

    internal InputActionMap(InputActionAsset asset, InputActionMapDefinition definition, IdRegistry ids)
    {
        Asset = asset;
        Name = definition.Name;
        Id = ids.Claim(definition.Id, $"map '{definition.Name}'");
        foreach (var a in definition.Actions)
        {
            if (FindAction(a.Name) is not null) throw new InvalidOperationException($"Map '{Name}' has two actions named '{a.Name}'.");
            actions.Add(new InputAction(this, a, ids.Claim(a.Id, $"action '{Name}/{a.Name}'")));
        }
        foreach (var b in definition.Bindings)
        {
            var action = FindAction(b.Action, throwIfNotFound: true)!;
            bindings.Add(action.AddBinding(b, ids.Claim(b.Id, $"a binding of '{Name}/{b.Action}'")));
        }
    }

    /// <summary>The map's name.</summary>
    public string Name { get; }

    /// <summary>The map's id.</summary>
    public Guid Id { get; }

    /// <summary>The collection the map belongs to.</summary>
    public InputActionAsset Asset { get; }

    /// <summary>The actions, in order.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>The bindings of all the map's actions, in definition order.</summary>
    public IReadOnlyList<InputBinding> Bindings => bindings;

    /// <summary>True while the map's actions are polled.</summary>
    public bool Enabled { get; private set; }

    /// <summary>Turns the map's actions on; from the next input phase they follow their controls.</summary>
    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        foreach (var a in actions) a.OnMapEnabled();
    }

    /// <summary>Turns the map's actions off at once: they read released and 0 from now on.</summary>
    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        foreach (var a in actions) a.OnMapDisabled();
    }

    /// <summary>The action named or identified by <paramref name="nameOrId"/> (name in any case, or id), or null.</summary>
    /// <exception cref="KeyNotFoundException">When it is missing and <paramref name="throwIfNotFound"/> is set.</exception>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        var hasId = Guid.TryParse(nameOrId, out var id);
        foreach (var a in actions)
        {
            if (string.Equals(a.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || (hasId && a.Id == id)) return a;
        }
        return throwIfNotFound ? throw new KeyNotFoundException($"Map '{Name}' has no action '{nameOrId}'.") : null;
    }

    internal void Evaluate()
    {
        if (!Enabled) return;
        for (var i = 0; i < actions.Count; i++) actions[i].Evaluate();
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
