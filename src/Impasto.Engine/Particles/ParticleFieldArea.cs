namespace Impasto.Engine.Particles;

/// <summary>Where a <see cref="ParticleForceField"/> acts.</summary>
public enum ParticleFieldArea
{
    /// <summary>On every particle of the scene.</summary>
    Everywhere,
    /// <summary>Within a box around the field's object.</summary>
    Box,
    /// <summary>Within a circle around the field's object.</summary>
    Circle,
}
