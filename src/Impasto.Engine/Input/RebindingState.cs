namespace Impasto.Engine.Input;

/// <summary>Where a <see cref="RebindingOperation"/> is in its life.</summary>
public enum RebindingState
{
    /// <summary>Being set up; not listening yet.</summary>
    Idle,
    /// <summary>Listening for the first actuated control.</summary>
    Listening,
    /// <summary>A control matched; waiting a moment for a better one.</summary>
    Matched,
    /// <summary>The matched control was written as the binding's override.</summary>
    Completed,
    /// <summary>Cancelled; nothing was written.</summary>
    Canceled,
    /// <summary>Stopped by its owner before it finished; nothing was written.</summary>
    Disposed,
}
