namespace Impasto.Engine.Physics;

/// <summary>Where a pair of colliders stands compared with the step before.</summary>
internal enum ContactPhase
{
    Entered,
    Stayed,
    Left,
}
