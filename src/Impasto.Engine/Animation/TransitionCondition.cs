namespace Impasto.Engine.Animation;

/// <summary>One test a transition needs to pass; every condition of a transition must hold.</summary>
public readonly struct TransitionCondition
{
    internal TransitionCondition(ConditionKind kind, int parameterIndex, double threshold)
    {
        Kind = kind;
        ParameterIndex = parameterIndex;
        Threshold = threshold;
    }

    /// <summary>What is tested.</summary>
    public ConditionKind Kind { get; }

    /// <summary>The parameter tested, or −1 for the time conditions.</summary>
    public int ParameterIndex { get; }

    /// <summary>The value compared with (1 or 0 for a bool; seconds or normalised time for the time conditions).</summary>
    public double Threshold { get; }

    /// <summary>True when a time condition (exit time) rather than a parameter test.</summary>
    public bool IsExitTime => Kind is ConditionKind.NormalizedTime or ConditionKind.Seconds;

    internal bool Holds(double[] values, double stateTime, double normalizedTime, double tolerance) => Kind switch
    {
        ConditionKind.Trigger => values[ParameterIndex] != 0,
        ConditionKind.BoolEquals => values[ParameterIndex] == Threshold,
        ConditionKind.Greater => values[ParameterIndex] > Threshold,
        ConditionKind.Less => values[ParameterIndex] < Threshold,
        ConditionKind.Equal => values[ParameterIndex] == Threshold,
        ConditionKind.NotEqual => values[ParameterIndex] != Threshold,
        ConditionKind.NormalizedTime => normalizedTime + tolerance >= Threshold,
        ConditionKind.Seconds => stateTime + tolerance >= Threshold,
        _ => false,
    };
}
