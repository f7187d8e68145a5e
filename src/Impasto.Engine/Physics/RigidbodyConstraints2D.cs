namespace Impasto.Engine.Physics;

/// <summary>Motion a body is not allowed to make, as flags.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free to move and turn.</summary>
    None = 0,

    /// <summary>The body keeps its x position.</summary>
    FreezePositionX = 1,

    /// <summary>The body keeps its y position.</summary>
    FreezePositionY = 2,

    /// <summary>The body keeps its rotation.</summary>
    FreezeRotation = 4,

    /// <summary>The body keeps both coordinates.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,

    /// <summary>The body neither moves nor turns.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
