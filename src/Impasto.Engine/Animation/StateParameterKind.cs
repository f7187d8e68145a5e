namespace Impasto.Engine.Animation;

/// <summary>What kind of value a state machine parameter holds.</summary>
public enum StateParameterKind
{
    /// <summary>Set until a transition consumes it or it is reset.</summary>
    Trigger,

    /// <summary>True or false until changed.</summary>
    Bool,

    /// <summary>A number with a fraction.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Int,
}
