using System.Numerics;

namespace Impasto.Engine.Physics;

/// <summary>Host-wide physics defaults; register one as a world service and every scene's physics starts from it.</summary>
/// <remarks>The game sets its layer matrix here once; a scene may still change its own copy.</remarks>
public sealed class PhysicsSettings
{
    /// <summary>The standard pull of the earth, in metres per second squared.</summary>
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Gravity every new scene starts with.</summary>
    public Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>The layer matrix every new scene starts with.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Velocity solver passes per step; more make stacks stiffer and cost more.</summary>
    public int VelocityIterations { get; set; } = 8;

    /// <summary>Position solver passes per step.</summary>
    public int PositionIterations { get; set; } = 3;

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public void SetLayerCollision(int a, int b, bool collide) => Layers.Set(a, b, collide);

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool GetLayerCollision(int a, int b) => Layers.Get(a, b);
}
