using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The Crow stage's painting as hung: the view it was painted for, its layers as declared and as baked, and the sky's darkening.</summary>
/// <param name="View">Everywhere the camera can look.</param>
/// <param name="Layers">The layers as declared, farthest first.</param>
/// <param name="Baked">The drawables they hang as, in the same order.</param>
public sealed record CrowStagePicture(CrowStageView View, IReadOnlyList<ParallaxLayer> Layers, IReadOnlyList<BakedPainting> Baked)
{
    /// <summary>What darkens the sky in the second phase; the stage points it at the crow swarm.</summary>
    public SkyDarkening? Darkening { get; set; }
}
