namespace Impasto.Engine.Input;

/// <summary>One binding of an action: its default path, groups and id, and the override laid on it, if any.</summary>
/// <remarks>
/// The default comes from the definition and never changes; rebinding sets
/// <see cref="OverridePath"/>, which wins while present. The binding's position in its
/// action's list is <see cref="Index"/>, by which the game addresses bindings.
/// </remarks>
public sealed class InputBinding
{
    internal InputBinding(InputAction owner, int index, InputBindingDefinition definition, Guid id, int compositeIndex)
    {
        Owner = owner;
        Index = index;
        Id = id;
        Name = definition.Name;
        Path = definition.Path;
        Groups = definition.Groups;
        IsComposite = definition.IsComposite;
        IsPartOfComposite = definition.IsPartOfComposite;
        Interactions = definition.Interactions;
        Processors = definition.Processors;
        CompositeIndex = compositeIndex;
        PartSign = !IsPartOfComposite ? 0
            : string.Equals(Name, "negative", StringComparison.OrdinalIgnoreCase) ? -1
            : string.Equals(Name, "positive", StringComparison.OrdinalIgnoreCase) ? 1 : 0;
        Reparse();
    }

    /// <summary>The action the binding belongs to.</summary>
    public InputAction Owner { get; }

    /// <summary>The binding's position in its action's binding list.</summary>
    public int Index { get; }

    /// <summary>The binding's id.</summary>
    public Guid Id { get; }

    /// <summary>The composite's label, or a part's role ("negative", "positive"); empty for plain bindings.</summary>
    public string Name { get; }

    /// <summary>The default path from the definition (a composite's kind for a composite).</summary>
    public string Path { get; }

    /// <summary>The binding groups, separated by ';'.</summary>
    public string Groups { get; }

    /// <summary>True for a composite; its parts follow it in the list.</summary>
    public bool IsComposite { get; }

    /// <summary>True for a part of a composite.</summary>
    public bool IsPartOfComposite { get; }

    /// <summary>The default interactions (empty in this game).</summary>
    public string Interactions { get; }

    /// <summary>The default processors (empty in this game).</summary>
    public string Processors { get; }

    /// <summary>For a part, the index of its composite; otherwise −1.</summary>
    public int CompositeIndex { get; }

    /// <summary>The override path, or null when the default applies.</summary>
    public string? OverridePath { get; private set; }

    /// <summary>The override interactions, or null without an override.</summary>
    public string? OverrideInteractions { get; private set; }

    /// <summary>The override processors, or null without an override.</summary>
    public string? OverrideProcessors { get; private set; }

    /// <summary>True while an override is laid on the binding.</summary>
    public bool HasOverride => OverridePath is not null;

    /// <summary>The path in force: the override when there is one, else the default.</summary>
    public string EffectivePath => OverridePath ?? Path;

    /// <summary>"Map/Action", the way stored overrides name the action.</summary>
    public string ActionPath => Owner.ActionMap.Name + "/" + Owner.Name;

    /// <summary>−1 for a "negative" part, +1 for a "positive" part, 0 otherwise.</summary>
    internal int PartSign { get; }

    /// <summary>The layout of the effective path, or null when it names no control.</summary>
    internal InputLayout? ResolvedLayout { get; private set; }

    /// <summary>The control index of the effective path in <see cref="ResolvedLayout"/>.</summary>
    internal int ResolvedControl { get; private set; }

    /// <summary>True when the binding is in <paramref name="group"/> (any case).</summary>
    public bool InGroup(ReadOnlySpan<char> group)
    {
        foreach (var range in Groups.AsSpan().Split(';'))
        {
            if (Groups.AsSpan()[range].Trim().Equals(group, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <inheritdoc/>
    public override string ToString() => $"{ActionPath}[{Index}] {EffectivePath}";

    internal void SetOverride(string path, string interactions, string processors)
    {
        OverridePath = path;
        OverrideInteractions = interactions;
        OverrideProcessors = processors;
        Reparse();
    }

    internal void ClearOverride()
    {
        OverridePath = null;
        OverrideInteractions = null;
        OverrideProcessors = null;
        Reparse();
    }

    private void Reparse()
    {
        if (!IsComposite && InputControlPath.TryParse(EffectivePath, out var layout, out var control))
        {
            ResolvedLayout = layout;
            ResolvedControl = control;
        }
        else
        {
            ResolvedLayout = null;
            ResolvedControl = -1;
        }
    }
}
