using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>The palette of the painter's gifts: the painter's own cobalt and cadmium, so they never read as the boss's.</summary>
public static class AbilityColors
{
    /// <summary>The crow's trail, fresh cobalt.</summary>
    public static readonly Color Trail = new(40, 120, 235);

    /// <summary>The trail's second paint, cadmium yellow.</summary>
    public static readonly Color TrailSpark = new(255, 200, 40);

    /// <summary>The statue's marble.</summary>
    public static readonly Color Marble = new(236, 230, 218);

    /// <summary>The marble's cool shadow.</summary>
    public static readonly Color MarbleShade = new(150, 170, 205);

    /// <summary>The statue's outline.</summary>
    public static readonly Color MarbleInk = new(60, 62, 90);

    /// <summary>The blast's ring, a hot vermilion.</summary>
    public static readonly Color Ring = new(255, 80, 50, 230);

    /// <summary>The blast's glow, thinned.</summary>
    public static readonly Color RingGlow = new(255, 225, 130, 70);

    /// <summary>The speed mark's streaks.</summary>
    public static readonly Color Speed = new(120, 230, 255);

    /// <summary>The life-steal mark's drops.</summary>
    public static readonly Color LifeSteal = new(220, 20, 60);
}
