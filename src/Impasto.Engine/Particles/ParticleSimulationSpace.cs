namespace Impasto.Engine.Particles;

/// <summary>Where live particles are kept.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Relative to the effect's object: they move, turn and flip with it.</summary>
    Local,
    /// <summary>In the world: once emitted they stay behind a moving object, like a trail.</summary>
    World,
}
