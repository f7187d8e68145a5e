using System.Reflection;

namespace Impasto.Engine.Core;

/// <summary>A list of calls by name (target, method, fixed arguments), as scene data declares them.</summary>
/// <remarks>
/// Trigger areas, buttons and animation events name the operations they call. Each call is
/// resolved when it is added, so a misspelt name fails while the scene is built.
/// </remarks>
public sealed class EventList
{
    private readonly List<(object Target, MethodInfo Method, object?[] Arguments)> calls = new();

    /// <summary>Number of calls in the list.</summary>
    public int Count => calls.Count;

    /// <summary>Adds a call of <paramref name="methodName"/> on <paramref name="target"/> with fixed arguments.</summary>
    public EventList Add(object target, string methodName, params object?[] arguments)
    {
        calls.Add((target, Resolve(target.GetType(), methodName, arguments), arguments));
        return this;
    }

    /// <summary>Makes every call in order.</summary>
    public void Invoke()
    {
        foreach (var (target, method, arguments) in calls)
        {
            if (target is Behaviour { IsDestroyed: true }) continue;
            method.Invoke(target, arguments.Length == 0 ? null : arguments);
        }
    }

    private static MethodInfo Resolve(Type type, string name, object?[] arguments)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && Accepts(m.GetParameters(), arguments)) return m;
            }
        }
        throw new MissingMethodException($"{type.Name} has no method '{name}' taking {arguments.Length} argument(s) of the given types.");
    }

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments)
    {
        if (parameters.Length != arguments.Length) return false;
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i].ParameterType;
            var a = arguments[i];
            if (a is null ? p.IsValueType && Nullable.GetUnderlyingType(p) is null : !p.IsInstanceOfType(a)) return false;
        }
        return true;
    }
}
