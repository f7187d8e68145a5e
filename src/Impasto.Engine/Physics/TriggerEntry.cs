using nkast.Aether.Physics2D.Dynamics;

namespace Impasto.Engine.Physics;

/// <summary>One shape of a live trigger area as the trigger broad phase holds it: its bounds in world space this step.</summary>
internal struct TriggerEntry
{
    /// <summary>The bounds, padded by the shape's skin as Aether's own bounds are.</summary>
    public float MinX, MinY, MaxX, MaxY;

    /// <summary>The shape.</summary>
    public Fixture Fixture;

    /// <summary>The trigger area the shape belongs to.</summary>
    public Collider2D Collider;

    /// <summary>True when the two bounds meet on the y axis (x is the sweep's business); touching counts.</summary>
    public readonly bool MeetsOnY(in TriggerEntry other) => MinY <= other.MaxY && other.MinY <= MaxY;
}
