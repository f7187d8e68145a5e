using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Ecorche;

/// <summary>The Sculpture's paint box: chalky plaster flayed to rust-red muscle, with a furnace glow in its cracks as it winds up.</summary>
/// <remarks>Warm white and brick red stand out against the House stage's hard blue sky and keep apart from its yellow walls.</remarks>
internal static class EcorcheColors
{
    /// <summary>The ink rim around every shape.</summary>
    public static readonly Color Ink = Color.FromHex("#2B1A14");

    /// <summary>Plaster, lit side.</summary>
    public static readonly Color Plaster = Color.FromHex("#EDE3CF");

    /// <summary>Plaster on the far limbs.</summary>
    public static readonly Color PlasterShade = Color.FromHex("#BFAF95");

    /// <summary>The flayed muscle showing through.</summary>
    public static readonly Color Muscle = Color.FromHex("#B4472F");

    /// <summary>Deep grooves between the muscles.</summary>
    public static readonly Color Sinew = Color.FromHex("#6E2A1E");

    /// <summary>Cold blue shadow strokes, the sky's reflection on the plaster.</summary>
    public static readonly Color Shadow = Color.FromHex("#7D8DB4");

    /// <summary>The cracks, at rest.</summary>
    public static readonly Color Crack = Color.FromHex("#5A3A2A");

    /// <summary>The cracks glowing in a wind-up.</summary>
    public static readonly Color CrackGlow = Color.FromHex("#FF8A2A");

    /// <summary>The empty eyes, at rest and flaring.</summary>
    public static readonly Color Eye = Color.FromHex("#4A2A20"), EyeFlare = Color.FromHex("#FFD23A");

    /// <summary>The pointing finger's glow that calls a horse.</summary>
    public static readonly Color CallGlow = Color.FromHex("#9FE8FF");

    /// <summary>Plaster dust.</summary>
    public static readonly Color Dust = Color.FromHex("#D9CDB4");

    /// <summary>Darker dust and grit of the ground.</summary>
    public static readonly Color Grit = Color.FromHex("#9C7A4E");
}
