namespace Impasto.Engine.Physics;

/// <summary>How a body moves: by forces and gravity, by code only, or not at all.</summary>
public enum BodyType2D
{
    /// <summary>Moved by gravity, forces, velocity and contacts.</summary>
    Dynamic,

    /// <summary>Moved by code through its velocity or <see cref="Body2D.MovePosition"/>; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Does not move on its own (ground, walls, statues).</summary>
    Static,
}
