namespace Impasto.Engine.Particles;

/// <summary>Where new particles start and which way they go.</summary>
public enum ParticleShapeKind
{
    /// <summary>All from the origin, along the shape's direction and spread.</summary>
    Point,
    /// <summary>From anywhere within a disc, outward from its centre.</summary>
    Circle,
    /// <summary>From anywhere within a box, along the shape's direction and spread.</summary>
    Box,
    /// <summary>From across the cone's base, fanning out to its angle at the edges.</summary>
    Cone,
}
