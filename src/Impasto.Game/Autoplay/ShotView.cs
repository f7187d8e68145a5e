namespace Impasto.Game.Autoplay;

/// <summary>A shot in the air.</summary>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Y">Height in world units.</param>
/// <param name="Blockable">A raised shield facing it stops it; a thrown scythe cannot be blocked, only kept clear of.</param>
public readonly record struct ShotView(float X, float Y, bool Blockable);
