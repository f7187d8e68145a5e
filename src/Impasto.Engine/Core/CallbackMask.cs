using System.Collections.Concurrent;
using System.Reflection;

namespace Impasto.Engine.Core;

/// <summary>Which per-tick callbacks a behaviour type overrides, so the passes skip the ones that do nothing.</summary>
/// <remarks>Scenery is hundreds of drawables with no per-tick code; calling their empty callbacks every tick is pure cost.</remarks>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    PhysicsStep = 2,
    LateUpdate = 4,
}

/// <summary>Works out and caches the <see cref="CallbackMask"/> of each behaviour type.</summary>
internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.OnUpdate)) ? CallbackMask.Update : 0)
        | (Overrides(t, nameof(Behaviour.OnPhysicsStep)) ? CallbackMask.PhysicsStep : 0)
        | (Overrides(t, nameof(Behaviour.OnLateUpdate)) ? CallbackMask.LateUpdate : 0));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
