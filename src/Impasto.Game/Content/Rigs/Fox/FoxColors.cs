using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Fox;

/// <summary>The Flying Fox's paint box: fire orange fur and flame-feathered wings, a cream chest and tail tip, a deep ink rim.</summary>
/// <remarks>Orange against the Cafe's deep blue night is the fight's complementary pair; the painter's orange scarf stays small beside it.</remarks>
internal static class FoxColors
{
    /// <summary>The ink rim around every shape.</summary>
    public static readonly Color Ink = Color.FromHex("#160A12");

    /// <summary>The fur.</summary>
    public static readonly Color Fur = Color.FromHex("#F2701C");

    /// <summary>Light strokes on the fur.</summary>
    public static readonly Color FurLight = Color.FromHex("#FFB04A");

    /// <summary>Shaded fur, on the far side.</summary>
    public static readonly Color FurDark = Color.FromHex("#B23A10");

    /// <summary>The chest, cheeks and tail tip.</summary>
    public static readonly Color Cream = Color.FromHex("#FFE6B8");

    /// <summary>The wings' membrane, near side.</summary>
    public static readonly Color Wing = Color.FromHex("#E8501A");

    /// <summary>The far wing, a shade darker.</summary>
    public static readonly Color WingFar = Color.FromHex("#9C2A0E");

    /// <summary>Feather strokes along the wings.</summary>
    public static readonly Color Feather = Color.FromHex("#FFD45A");

    /// <summary>The glowing eyes.</summary>
    public static readonly Color Eye = Color.FromHex("#FFF07A");

    /// <summary>The eyes flaring before an attack.</summary>
    public static readonly Color EyeFlare = Color.FromHex("#FFFFFF");

    /// <summary>The nose and paws.</summary>
    public static readonly Color Dark = Color.FromHex("#2A1420");

    /// <summary>The fire's core.</summary>
    public static readonly Color FireCore = Color.FromHex("#FFF4B0");

    /// <summary>The fire's body.</summary>
    public static readonly Color Fire = Color.FromHex("#FF8A1E");

    /// <summary>The fire's outer flicker.</summary>
    public static readonly Color FireEdge = Color.FromHex("#D0300C");

    /// <summary>The hard-mode shadow's tint: the fox in deep violet-blue, half seen.</summary>
    public static readonly Color ShadowTint = new(70, 60, 150, 170);

    /// <summary>The glow of the rim before a dive.</summary>
    public static readonly Color Aura = Color.FromHex("#FFE070");
}
