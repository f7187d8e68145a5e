using System.Numerics;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>The glyphs of the ability icons, in units of an icon's radius, y up.</summary>
public static class AbilityIcons
{
    /// <summary>A crow in flight, wings up, facing right.</summary>
    public static readonly Vector2[] Crow =
    [
        new(-0.75f, -0.05f), new(-0.45f, 0.05f), new(-0.55f, 0.6f), new(-0.1f, 0.15f), new(0.05f, 0.7f), new(0.25f, 0.1f),
        new(0.5f, 0.12f), new(0.8f, 0.0f), new(0.5f, -0.05f), new(0.25f, -0.25f), new(-0.3f, -0.25f),
    ];

    /// <summary>The statue's figure on its plinth.</summary>
    public static readonly Vector2[] Venus =
    [
        new(-0.45f, -0.75f), new(0.45f, -0.75f), new(0.38f, -0.55f), new(0.22f, -0.5f), new(0.25f, 0.05f), new(0.2f, 0.4f),
        new(0.12f, 0.45f), new(0.16f, 0.7f), new(0f, 0.8f), new(-0.14f, 0.7f), new(-0.1f, 0.45f), new(-0.2f, 0.35f),
        new(-0.22f, -0.05f), new(-0.18f, -0.5f), new(-0.38f, -0.55f),
    ];

    /// <summary>A screaming mouth's burst: an eight-pointed star.</summary>
    public static readonly Vector2[] Scream =
    [
        new(0f, 0.8f), new(0.2f, 0.35f), new(0.57f, 0.57f), new(0.35f, 0.2f), new(0.8f, 0f), new(0.35f, -0.2f),
        new(0.57f, -0.57f), new(0.2f, -0.35f), new(0f, -0.8f), new(-0.2f, -0.35f), new(-0.57f, -0.57f), new(-0.35f, -0.2f),
        new(-0.8f, 0f), new(-0.35f, 0.2f), new(-0.57f, 0.57f), new(-0.2f, 0.35f),
    ];
}
