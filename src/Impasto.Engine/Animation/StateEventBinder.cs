using System.Collections.Concurrent;
using System.Reflection;
using Impasto.Engine.Core;

namespace Impasto.Engine.Animation;

/// <summary>Turns an animation event into a call on the first behaviour of an object that has its method.</summary>
/// <remarks>
/// A method qualifies when it is an instance method, public or private (inherited ones too),
/// returns nothing and takes exactly what the event passes: nothing, or one string, int or float.
/// The search per type is cached (type data only); the delegate is made per machine, once.
/// </remarks>
internal static class StateEventBinder
{
    private static readonly ConcurrentDictionary<(Type Type, string Name, Type? Argument), MethodInfo?> Methods = new();

    public static Action Bind(SceneObject owner, StateEvent e, StateMachineAsset asset, StateDefinition state)
    {
        var argumentType = e.Argument?.GetType();
        foreach (var behaviour in owner.Behaviours)
        {
            var method = Methods.GetOrAdd((behaviour.GetType(), e.MethodName, argumentType), static key => Find(key.Type, key.Name, key.Argument));
            if (method is not null) return Make(method, behaviour, e.Argument);
        }
        var signature = argumentType is null ? "()" : $"({argumentType.Name})";
        throw new MissingMethodException(
            $"No behaviour on '{owner.Name}' has a method {e.MethodName}{signature} returning nothing, " +
            $"for the event at {e.Time}s of state '{state.Name}' in state machine '{asset.Name}'.");
    }

    private static MethodInfo? Find(Type type, string name, Type? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name == name && m.ReturnType == typeof(void) && !m.IsGenericMethodDefinition && Takes(m.GetParameters(), argument)) return m;
            }
        }
        return null;
    }

    private static bool Takes(ParameterInfo[] parameters, Type? argument) =>
        argument is null ? parameters.Length == 0 : parameters.Length == 1 && parameters[0].ParameterType == argument;

    private static Action Make(MethodInfo method, Behaviour target, object? argument)
    {
        switch (argument)
        {
            case null:
                return method.CreateDelegate<Action>(target);
            case string text:
                var withText = method.CreateDelegate<Action<string>>(target);
                return () => withText(text);
            case int number:
                var withInt = method.CreateDelegate<Action<int>>(target);
                return () => withInt(number);
            case float number:
                var withFloat = method.CreateDelegate<Action<float>>(target);
                return () => withFloat(number);
            default:
                throw new ArgumentException($"An event passes nothing or one string, int or float, not a {argument.GetType().Name}.", nameof(argument));
        }
    }
}
