namespace Impasto.Engine.Animation;

/// <summary>What a transition condition tests.</summary>
public enum ConditionKind
{
    /// <summary>The trigger is set; taking the transition consumes it.</summary>
    Trigger,

    /// <summary>The bool equals the threshold (1 true, 0 false).</summary>
    BoolEquals,

    /// <summary>The float or int is greater than the threshold.</summary>
    Greater,

    /// <summary>The float or int is less than the threshold.</summary>
    Less,

    /// <summary>The int equals the threshold.</summary>
    Equal,

    /// <summary>The int differs from the threshold.</summary>
    NotEqual,

    /// <summary>The state's normalised time (state time ÷ its length; 1 = one play through) has reached the threshold.</summary>
    NormalizedTime,

    /// <summary>The state has run for at least the threshold, in seconds of state time.</summary>
    Seconds,
}
