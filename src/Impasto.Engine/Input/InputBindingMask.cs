namespace Impasto.Engine.Input;

/// <summary>A pattern that bindings are matched against: by group, by path, by id; unset parts match anything.</summary>
/// <param name="Groups">Groups separated by ';'; a binding in any of them matches.</param>
/// <param name="Path">A path the binding's default or effective path equals (any case).</param>
/// <param name="Id">The binding's id.</param>
public readonly record struct InputBindingMask(string? Groups = null, string? Path = null, Guid? Id = null)
{
    /// <summary>A mask of one binding group.</summary>
    public static InputBindingMask FromGroup(string group) => new(Groups: group);

    /// <summary>True when <paramref name="binding"/> fits every part that is set.</summary>
    public bool Matches(InputBinding binding)
    {
        if (Id is { } id && binding.Id != id) return false;
        if (Path is { } path
            && !string.Equals(path, binding.Path, StringComparison.OrdinalIgnoreCase)
            && !string.Equals(path, binding.EffectivePath, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        if (Groups is null) return true;
        foreach (var range in Groups.AsSpan().Split(';'))
        {
            var group = Groups.AsSpan()[range].Trim();
            if (group.Length > 0 && binding.InGroup(group)) return true;
        }
        return false;
    }
}
