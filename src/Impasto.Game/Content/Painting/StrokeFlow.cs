namespace Impasto.Game.Content.Painting;

/// <summary>How the strokes of a <see cref="StrokeField"/> lie: the way the brush moves over that part of the picture.</summary>
public enum StrokeFlow
{
    /// <summary>A slow wave that curls round the field's swirls, as in a turbulent sky.</summary>
    Swirl,

    /// <summary>Long strokes leaning one way and rippling, as wheat or grass under wind.</summary>
    Wind,

    /// <summary>Level, even strokes, as still water, a path or a far plain.</summary>
    Calm,

    /// <summary>Steep slanted streaks, as rain or falling light.</summary>
    Rain,
}
