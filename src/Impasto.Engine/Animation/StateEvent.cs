namespace Impasto.Engine.Animation;

/// <summary>An animation event: at a time into a state, call a method by name on the machine's object.</summary>
/// <remarks>
/// The method is looked up on the object's behaviours in the order they were added, the state
/// machine included (so an event may call <c>SetTrigger</c> with a name), when the machine binds;
/// the first with a matching method is called whether or not it is enabled, like the rest of its object.
/// </remarks>
public sealed class StateEvent
{
    internal StateEvent(float time, string methodName, object? argument)
    {
        Time = time;
        MethodName = methodName;
        Argument = argument;
    }

    /// <summary>Seconds of state time (the clip's own seconds, before any speed) at which it fires.</summary>
    public float Time { get; }

    /// <summary>The method called on the first behaviour of the object that has it.</summary>
    public string MethodName { get; }

    /// <summary>The one argument passed (a string, int or float), or null for a parameterless call.</summary>
    public object? Argument { get; }

    /// <inheritdoc/>
    public override string ToString() => Argument is null ? $"{MethodName}() at {Time}s" : $"{MethodName}({Argument}) at {Time}s";
}
