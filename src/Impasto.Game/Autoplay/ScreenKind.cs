namespace Impasto.Game.Autoplay;

/// <summary>The kinds of screen a bot tells apart.</summary>
public enum ScreenKind
{
    /// <summary>Anything else (a development scene).</summary>
    Other,
    /// <summary>The title and its menus.</summary>
    Title,
    /// <summary>A stage with a painter in it.</summary>
    Stage,
    /// <summary>The page that stands in for a stage not built yet.</summary>
    StandIn,
}
