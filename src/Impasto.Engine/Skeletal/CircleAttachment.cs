using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A filled circle in bone space.</summary>
public sealed class CircleAttachment : Attachment
{
    internal CircleAttachment(string name, Color color, Vector2 center, float radius) : base(name, color)
    {
        if (!(radius > 0f) || !float.IsFinite(radius)) throw new ArgumentOutOfRangeException(nameof(radius), radius, $"Circle '{name}' needs a positive radius.");
        Center = center;
        Radius = radius;
    }

    /// <summary>The centre in bone space.</summary>
    public Vector2 Center { get; }

    /// <summary>The radius in bone units.</summary>
    public float Radius { get; }
}
