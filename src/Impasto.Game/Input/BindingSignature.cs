using System.Runtime.CompilerServices;
using Impasto.Engine.Input;

namespace Impasto.Game.Input;

/// <summary>A cheap fingerprint of a list of bindings, so what names a key can tell each frame, without allocating, that a rebinding happened.</summary>
/// <remarks>Paths are compared by reference: a rebinding stores a new path string, an unchanged binding keeps its own.</remarks>
public static class BindingSignature
{
    /// <summary>The fingerprint of <paramref name="bindings"/>' effective paths, starting from <paramref name="seed"/>.</summary>
    public static int Of(IReadOnlyList<InputBinding> bindings, int seed)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var h = seed;
        for (var i = 0; i < bindings.Count; i++) h = h * 31 + RuntimeHelpers.GetHashCode(bindings[i].EffectivePath);
        return h;
    }
}
