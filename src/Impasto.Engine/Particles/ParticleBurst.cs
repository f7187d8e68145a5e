namespace Impasto.Engine.Particles;

/// <summary>A number of particles emitted at once, at a time within the effect's cycle.</summary>
/// <param name="Time">Seconds after the cycle began; a burst at or past the cycle's duration never fires.</param>
/// <param name="Count">How many particles.</param>
public readonly record struct ParticleBurst(float Time, int Count);
