using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Thresher;

/// <summary>The Thresher's paint box: blue-black iron streaked with rust, bound in straw gold, a furnace of orange fire in its chest.</summary>
/// <remarks>Cold iron and hot orange stand out against the green field and the storm, and share nothing with the violet Reaper.</remarks>
internal static class ThresherColors
{
    /// <summary>The ink rim around every shape.</summary>
    public static readonly Color Ink = Color.FromHex("#0B0D12");

    /// <summary>The iron plates, near side.</summary>
    public static readonly Color Iron = Color.FromHex("#3C4A58");

    /// <summary>The iron of the far limbs, a shade darker.</summary>
    public static readonly Color IronFar = Color.FromHex("#27313C");

    /// <summary>Light catching the iron's edges.</summary>
    public static readonly Color IronLight = Color.FromHex("#8FA3B4");

    /// <summary>Rust running down the plates.</summary>
    public static readonly Color Rust = Color.FromHex("#9A4A22");

    /// <summary>The straw binding its joints and thatching its head.</summary>
    public static readonly Color Straw = Color.FromHex("#E2B84A");

    /// <summary>Shaded straw.</summary>
    public static readonly Color StrawDark = Color.FromHex("#A67A24");

    /// <summary>Sunlit straw.</summary>
    public static readonly Color StrawLight = Color.FromHex("#F7E08A");

    /// <summary>The furnace at rest: a low orange glow.</summary>
    public static readonly Color Furnace = Color.FromHex("#C2521C");

    /// <summary>The kick's tell: the furnace flaring orange.</summary>
    public static readonly Color KickFlare = Color.FromHex("#FF9A2A");

    /// <summary>The high swing's tell: white-hot.</summary>
    public static readonly Color HighFlare = Color.FromHex("#FFF4D0");

    /// <summary>The low swing's tell: a deep red.</summary>
    public static readonly Color LowFlare = Color.FromHex("#FF3A22");

    /// <summary>The spin's tell: gold.</summary>
    public static readonly Color SpinFlare = Color.FromHex("#FFD23A");

    /// <summary>The lamp eyes.</summary>
    public static readonly Color Eye = Color.FromHex("#FFE27A");

    /// <summary>The reaping blade's steel.</summary>
    public static readonly Color Blade = Color.FromHex("#B7C4CC");

    /// <summary>The blade's honed edge.</summary>
    public static readonly Color Edge = Color.FromHex("#F2F7FA");

    /// <summary>Sparks and embers.</summary>
    public static readonly Color Spark = Color.FromHex("#FFB347");

    /// <summary>Coal smoke from the stack.</summary>
    public static readonly Color Smoke = Color.FromHex("#4A4A52");

    /// <summary>The mirror image's ghostly tint.</summary>
    public static readonly Color Ghost = new(170, 235, 220, 170);
}
