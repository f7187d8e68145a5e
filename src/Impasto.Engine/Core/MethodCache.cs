using System.Collections.Concurrent;
using System.Reflection;

namespace Impasto.Engine.Core;

/// <summary>Finds parameterless methods of behaviour types by name, once per type and name.</summary>
/// <remarks>
/// Delayed calls name their method as text; resolving it to a typed delegate once keeps the
/// call itself free of reflection and allocation. Shared by all worlds: it holds only type data.
/// </remarks>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> Cache = new();

    private static readonly MethodInfo MakeTyped = typeof(MethodCache).GetMethod(nameof(Typed), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Action<Behaviour> Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    private static Action<Behaviour> Resolve(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, binder: null, Type.EmptyTypes, modifiers: null);
            if (method is null) continue;
            // Called through a delegate, not reflection's invoke, which builds and compiles a stub of its own on a second call mid-fight.
            return MakeTyped.MakeGenericMethod(t).CreateDelegate<Func<MethodInfo, Action<Behaviour>>>()(method);
        }
        throw new MissingMethodException($"{type.Name} has no parameterless method named '{name}' to call later.");
    }

    private static Action<Behaviour> Typed<T>(MethodInfo method) where T : Behaviour
    {
        var call = method.CreateDelegate<Action<T>>();
        return b => call((T)b);
    }
}
