namespace Impasto.Engine.Animation;

/// <summary>A named parameter of a state machine asset, with the value a machine starts with.</summary>
public sealed class StateParameter
{
    internal StateParameter(int index, string name, StateParameterKind kind, double defaultValue)
    {
        Index = index;
        Name = name;
        Kind = kind;
        DefaultValue = defaultValue;
    }

    /// <summary>Position in the asset's parameter list.</summary>
    public int Index { get; }

    /// <summary>The name code sets it by ("Attack", "Grounded").</summary>
    public string Name { get; }

    /// <summary>Trigger, bool, float or int.</summary>
    public StateParameterKind Kind { get; }

    /// <summary>Starting value: 0 or 1 for triggers and bools, the number for floats and ints.</summary>
    public double DefaultValue { get; }
}
