namespace Impasto.Engine.Physics;

/// <summary>Told when a trigger area and another collider start, keep and stop overlapping.</summary>
/// <remarks>
/// Called on behaviours of the trigger's object, of the other collider's object, and of each side's
/// body object when that differs, after the physics step. Implement only the methods needed.
/// </remarks>
public interface ITriggerHandler2D
{
    /// <summary>The first step in which the two overlap.</summary>
    void OnTriggerEntered(Collider2D other) { }

    /// <summary>Each later step in which they still overlap.</summary>
    void OnTriggerStayed(Collider2D other) { }

    /// <summary>The first step in which they no longer overlap, or one of them was disabled or destroyed.</summary>
    void OnTriggerLeft(Collider2D other) { }
}
