namespace Impasto.Game.Bosses.Foxes;

/// <summary>One point of the Flying Fox's fly-in: a place on the stage, and how fast the fox grows on its way there.</summary>
public readonly struct CheckPoint
{
    /// <summary>The point's x, in world units.</summary>
    public readonly float x;

    /// <summary>The point's y, in world units.</summary>
    public readonly float y;

    /// <summary>Scale units per second the fox grows by while it flies to the point.</summary>
    public readonly float z;

    /// <summary>A point at (<paramref name="x"/>, <paramref name="y"/>) reached while growing at <paramref name="z"/> a second.</summary>
    public CheckPoint(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
