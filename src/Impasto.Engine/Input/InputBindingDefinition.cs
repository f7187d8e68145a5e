namespace Impasto.Engine.Input;

/// <summary>One binding of a map definition: plain, a composite, or a part of the composite before it.</summary>
/// <param name="Action">The name of the action it belongs to, in the same map.</param>
/// <param name="Path">A control path; for a composite, the composite's kind ("1DAxis"); may be empty.</param>
/// <param name="Id">The binding's id (a GUID); stored overrides name bindings by it.</param>
public sealed record InputBindingDefinition(string Action, string Path, string Id)
{
    /// <summary>Composite kind that makes −1 … 1 from a "negative" and a "positive" part.</summary>
    public const string AxisComposite = "1DAxis";

    /// <summary>The binding's name: the composite's label or the part's role ("negative").</summary>
    public string Name { get; init; } = string.Empty;

    /// <summary>Binding groups, separated by ';' ("Keyboard").</summary>
    public string Groups { get; init; } = string.Empty;

    /// <summary>True for a composite, whose parts follow it.</summary>
    public bool IsComposite { get; init; }

    /// <summary>True for a part of the nearest composite before it.</summary>
    public bool IsPartOfComposite { get; init; }

    /// <summary>Interactions (none are supported; kept for the stored form).</summary>
    public string Interactions { get; init; } = string.Empty;

    /// <summary>Processors (none are supported; kept for the stored form).</summary>
    public string Processors { get; init; } = string.Empty;

    /// <summary>A plain binding of one control.</summary>
    public static InputBindingDefinition Plain(string action, string path, string groups, string id) =>
        new(action, path, id) { Groups = groups };

    /// <summary>A composite; its parts are the <see cref="Part"/> bindings that follow it.</summary>
    public static InputBindingDefinition Composite(string action, string name, string kind, string id) =>
        new(action, kind, id) { Name = name, IsComposite = true };

    /// <summary>A part of the composite before it; <paramref name="role"/> is "negative" or "positive".</summary>
    public static InputBindingDefinition Part(string action, string role, string path, string groups, string id) =>
        new(action, path, id) { Name = role, Groups = groups, IsPartOfComposite = true };
}
