using System.Reflection;

namespace Impasto.Engine.Core;

/// <summary>A list of calls by name (target, method, fixed arguments), as scene data declares them.</summary>
/// <remarks>
/// Trigger areas, buttons and animation events name the operations they call. Each call is
/// resolved when it is added, so a misspelt name fails while the scene is built, and bound to a
/// delegate then: reflection's invoke builds a stub of its own the second time a method is called
/// through it, which would land mid-fight.
/// </remarks>
public sealed class EventList
{
    private static readonly MethodInfo BindOneMethod = typeof(EventList).GetMethod(nameof(BindOne), BindingFlags.NonPublic | BindingFlags.Static)!;

    private readonly List<(object Target, Action Call)> calls = new();

    /// <summary>Number of calls in the list.</summary>
    public int Count => calls.Count;

    /// <summary>Adds a call of <paramref name="methodName"/> on <paramref name="target"/> with fixed arguments.</summary>
    public EventList Add(object target, string methodName, params object?[] arguments)
    {
        var method = Resolve(target.GetType(), methodName, arguments);
        calls.Add((target, Bind(method, target, arguments)));
        return this;
    }

    /// <summary>Makes every call in order.</summary>
    public void Invoke()
    {
        foreach (var (target, call) in calls)
        {
            if (target is Behaviour { IsDestroyed: true }) continue;
            call();
        }
    }

    /// <summary>A direct call for a method returning nothing with no argument or one; any other shape goes through reflection.</summary>
    private static Action Bind(MethodInfo method, object target, object?[] arguments)
    {
        if (method.ReturnType == typeof(void) && !method.IsGenericMethodDefinition)
        {
            if (arguments.Length == 0) return method.CreateDelegate<Action>(target);
            if (arguments.Length == 1)
            {
                var parameter = method.GetParameters()[0].ParameterType;
                if (!parameter.IsByRef)
                {
                    var bindOne = BindOneMethod.MakeGenericMethod(parameter).CreateDelegate<Func<MethodInfo, object, object?, Action>>();
                    return bindOne(method, target, arguments[0]);
                }
            }
        }
        return () => method.Invoke(target, arguments.Length == 0 ? null : arguments);
    }

    private static Action BindOne<T>(MethodInfo method, object target, object? argument)
    {
        var call = method.CreateDelegate<Action<T>>(target);
        var value = (T)argument!;
        return () => call(value);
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
