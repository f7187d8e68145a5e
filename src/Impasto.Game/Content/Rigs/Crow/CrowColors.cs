using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Crow;

/// <summary>The crow's palette: black-violet feathers with a blue sheen, a dull beak and a gold eye.</summary>
public static class CrowColors
{
    /// <summary>The darkest rim around every part.</summary>
    public static readonly Color Ink = new(12, 8, 18);

    /// <summary>The body's black-violet.</summary>
    public static readonly Color Body = new(34, 22, 48);

    /// <summary>The violet of the wings' upper feathers.</summary>
    public static readonly Color Feather = new(50, 32, 72);

    /// <summary>The far wing, in the body's shadow.</summary>
    public static readonly Color FarWing = new(22, 14, 32);

    /// <summary>The blue sheen laid over the feathers in strokes.</summary>
    public static readonly Color Sheen = new(64, 100, 178);

    /// <summary>The sheen's brightest highlight.</summary>
    public static readonly Color SheenLight = new(128, 164, 232);

    /// <summary>The beak.</summary>
    public static readonly Color Beak = new(62, 56, 60);

    /// <summary>The eye's glint.</summary>
    public static readonly Color Eye = new(236, 204, 96);

    /// <summary>The haze a far crow fades into when a scene sets no sky colour of its own.</summary>
    public static readonly Color DefaultSky = new(74, 100, 156);
}
