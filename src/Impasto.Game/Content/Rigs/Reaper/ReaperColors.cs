using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs.Reaper;

/// <summary>The Reaper's paint box: a deep aubergine robe struck through with magenta, against the acid
/// yellow-green of its eyes, its blade's edge and its witch-fire; a bone mask under the hood.</summary>
/// <remarks>Violet against yellow-green keeps it apart from the painter's blue and orange on any sky.</remarks>
internal static class ReaperColors
{
    /// <summary>The ink rim around every shape.</summary>
    public static readonly Color Ink = Color.FromHex("#0E0614");

    /// <summary>The robe, near side.</summary>
    public static readonly Color Robe = Color.FromHex("#3D1850");

    /// <summary>The robe's far parts (back sleeve, trailing tatter), a shade darker.</summary>
    public static readonly Color RobeFar = Color.FromHex("#2A0F3A");

    /// <summary>Light brush marks along the robe's folds.</summary>
    public static readonly Color RobeLight = Color.FromHex("#A13E96");

    /// <summary>Deep folds of the robe.</summary>
    public static readonly Color RobeDark = Color.FromHex("#1C0828");

    /// <summary>The hollow inside the hood.</summary>
    public static readonly Color Hollow = Color.FromHex("#07030B");

    /// <summary>The bone mask and the bony hands.</summary>
    public static readonly Color Bone = Color.FromHex("#EFE6CC");

    /// <summary>Shading on the bone.</summary>
    public static readonly Color BoneShade = Color.FromHex("#B9A98A");

    /// <summary>The glowing eyes.</summary>
    public static readonly Color Eye = Color.FromHex("#D6FF3A");

    /// <summary>The eyes flaring before a blow.</summary>
    public static readonly Color EyeFlare = Color.FromHex("#FFFFC8");

    /// <summary>The scythe's shaft.</summary>
    public static readonly Color Shaft = Color.FromHex("#5A2E16");

    /// <summary>Highlights on the shaft.</summary>
    public static readonly Color ShaftLight = Color.FromHex("#B0692E");

    /// <summary>The blade's steel.</summary>
    public static readonly Color Blade = Color.FromHex("#8FA35A");

    /// <summary>The blade's honed edge.</summary>
    public static readonly Color Edge = Color.FromHex("#E9F7A6");

    /// <summary>The witch-fire's core.</summary>
    public static readonly Color FireCore = Color.FromHex("#F4FF9C");

    /// <summary>The witch-fire's body.</summary>
    public static readonly Color Fire = Color.FromHex("#8BE03A");

    /// <summary>The witch-fire's outer flicker, toward the robe's colour.</summary>
    public static readonly Color FireEdge = Color.FromHex("#2F9E5C");

    /// <summary>Smoke and dust, tinted by the robe.</summary>
    public static readonly Color Smoke = Color.FromHex("#6A4A78");

    /// <summary>Dust kicked up from the ground.</summary>
    public static readonly Color Dust = Color.FromHex("#B59A7A");
}
