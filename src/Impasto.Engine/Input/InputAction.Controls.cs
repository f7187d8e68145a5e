namespace Impasto.Engine.Input;

// Which controls the bindings reach on the present devices, and the overrides that change them.
public sealed partial class InputAction
{
    private readonly List<InputControl> controls = new();
    private readonly List<int> controlBindings = new();

    /// <summary>The controls the bindings reach on the connected devices, in binding order.</summary>
    /// <remarks>A control reached by two bindings appears twice, once for each, so positions
    /// line up with bindings; <see cref="GetBindingIndexOfControlAt"/> tells which binding a position came from.</remarks>
    public IReadOnlyList<InputControl> Controls
    {
        get
        {
            ActionMap.Asset.EnsureResolved();
            return controls;
        }
    }

    /// <summary>The index of the binding that produced <see cref="Controls"/>[<paramref name="position"/>].</summary>
    public int GetBindingIndexOfControlAt(int position)
    {
        ActionMap.Asset.EnsureResolved();
        return controlBindings[position];
    }

    /// <summary>The index of the first binding that reaches <paramref name="control"/>, or −1.</summary>
    public int GetBindingIndexForControl(InputControl control)
    {
        ActionMap.Asset.EnsureResolved();
        var at = controls.IndexOf(control);
        return at < 0 ? -1 : controlBindings[at];
    }

    /// <summary>The binding as a player reads it: its control's name; for a composite, its parts' names joined by "/".</summary>
    public string GetBindingDisplayString(int bindingIndex)
    {
        var binding = bindings[bindingIndex];
        if (!binding.IsComposite) return InputControlPath.ToHumanReadableString(binding.EffectivePath);
        var parts = new List<string>();
        for (var i = bindingIndex + 1; i < bindings.Count && bindings[i].CompositeIndex == bindingIndex; i++)
        {
            var name = InputControlPath.ToHumanReadableString(bindings[i].EffectivePath);
            if (name.Length > 0) parts.Add(name);
        }
        return string.Join("/", parts);
    }

    /// <summary>Lays an override path on binding <paramref name="bindingIndex"/>; throws when it cannot stand there.</summary>
    /// <exception cref="ArgumentException">See <see cref="CheckOverride"/> for what is refused.</exception>
    public void ApplyBindingOverride(int bindingIndex, string path)
    {
        var problem = CheckOverride(bindingIndex, path);
        if (problem is not null) throw new ArgumentException($"{this}: {problem}", nameof(path));
        bindings[bindingIndex].SetOverride(path, string.Empty, string.Empty);
        ActionMap.Asset.MarkBindingsChanged();
    }

    /// <summary>Removes the override of binding <paramref name="bindingIndex"/>, if any.</summary>
    public void RemoveBindingOverride(int bindingIndex)
    {
        if (!bindings[bindingIndex].HasOverride) return;
        bindings[bindingIndex].ClearOverride();
        ActionMap.Asset.MarkBindingsChanged();
    }

    /// <summary>Why <paramref name="path"/> cannot override binding <paramref name="bindingIndex"/>, or null when it can.</summary>
    /// <remarks>An override must name a known control on the same kind of device as the binding's
    /// default, so a keyboard binding stays a keyboard binding; composites and bindings with no
    /// default control take no override.</remarks>
    public string? CheckOverride(int bindingIndex, string? path)
    {
        if ((uint)bindingIndex >= (uint)bindings.Count) return $"there is no binding {bindingIndex}";
        var binding = bindings[bindingIndex];
        if (binding.IsComposite) return "a composite has no control of its own to rebind";
        if (!InputControlPath.TryParse(binding.Path, out var defaultLayout, out _)) return "the binding has no default control";
        if (!InputControlPath.TryParse(path, out var layout, out _)) return "the path names no known control";
        if (layout != defaultLayout) return $"the path is not a control of the {defaultLayout.Name.ToLowerInvariant()}";
        return null;
    }

    internal void ClearOverridesSilently()
    {
        foreach (var b in bindings)
        {
            if (b.HasOverride) b.ClearOverride();
        }
    }

    internal void Resolve(IReadOnlyList<InputDevice> devices, InputBindingMask? mask, IReadOnlyList<InputDevice>? only)
    {
        controls.Clear();
        controlBindings.Clear();
        for (var b = 0; b < bindings.Count; b++)
        {
            var binding = bindings[b];
            var layout = binding.ResolvedLayout;
            if (layout is null || (binding.IsPartOfComposite && binding.PartSign == 0)) continue;
            if (mask is { } m && !m.Matches(binding)) continue;
            for (var d = 0; d < devices.Count; d++)
            {
                var device = devices[d];
                if (device.Layout != layout || (only is not null && !Contains(only, device))) continue;
                controls.Add(device[binding.ResolvedControl]);
                controlBindings.Add(b);
            }
        }
        SizeCompositeBuffers();
    }

    private static bool Contains(IReadOnlyList<InputDevice> list, InputDevice device)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], device)) return true;
        }
        return false;
    }
}
