using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Rigs;

/// <summary>The painter's paint box: a blue work coat against orange-red hair and a straw hat, inked in a deep violet.</summary>
internal static class PainterColors
{
    /// <summary>The ink rim around every shape.</summary>
    public static readonly Color Ink = Color.FromHex("#1B1530");

    /// <summary>The work coat, near side.</summary>
    public static readonly Color Coat = Color.FromHex("#2F5FB3");

    /// <summary>The coat's far sleeve, a shade darker so the arms read apart.</summary>
    public static readonly Color CoatFar = Color.FromHex("#22468A");

    /// <summary>Light brush marks on the coat.</summary>
    public static readonly Color CoatLight = Color.FromHex("#6C98E8");

    /// <summary>Folds and seams of the coat.</summary>
    public static readonly Color CoatDark = Color.FromHex("#183266");

    /// <summary>Trousers, near leg.</summary>
    public static readonly Color Trousers = Color.FromHex("#45395C");

    /// <summary>Trousers, far leg.</summary>
    public static readonly Color TrousersFar = Color.FromHex("#332A47");

    /// <summary>Boots.</summary>
    public static readonly Color Boot = Color.FromHex("#5B3421");

    /// <summary>Skin.</summary>
    public static readonly Color Skin = Color.FromHex("#F2C299");

    /// <summary>The nose and cheeks.</summary>
    public static readonly Color Blush = Color.FromHex("#E8937A");

    /// <summary>Beard and hair.</summary>
    public static readonly Color Beard = Color.FromHex("#E2541F");

    /// <summary>Darker strands of beard and hair.</summary>
    public static readonly Color BeardDark = Color.FromHex("#A7330F");

    /// <summary>Lit strands of beard and hair.</summary>
    public static readonly Color BeardLight = Color.FromHex("#FF9448");

    /// <summary>The straw hat.</summary>
    public static readonly Color Straw = Color.FromHex("#EEC85A");

    /// <summary>Woven lines of the straw.</summary>
    public static readonly Color StrawDark = Color.FromHex("#C39631");

    /// <summary>The hat's band.</summary>
    public static readonly Color HatBand = Color.FromHex("#B8402A");

    /// <summary>The brush's wooden handle and the palette's board.</summary>
    public static readonly Color Wood = Color.FromHex("#A8703A");

    /// <summary>The palette's lighter board.</summary>
    public static readonly Color Board = Color.FromHex("#DDAE66");

    /// <summary>The brush's metal ferrule.</summary>
    public static readonly Color Ferrule = Color.FromHex("#C9CED6");

    /// <summary>The bristles.</summary>
    public static readonly Color Bristles = Color.FromHex("#3B2616");

    /// <summary>The wet paint on the brush's tip.</summary>
    public static readonly Color Vermilion = Color.FromHex("#F0421C");

    /// <summary>Paint dabs on the palette and splashes on the coat.</summary>
    public static readonly Color PaintYellow = Color.FromHex("#F7D83B");

    /// <summary>A dab of green.</summary>
    public static readonly Color PaintGreen = Color.FromHex("#3DB35A");

    /// <summary>A dab of white.</summary>
    public static readonly Color PaintWhite = Color.FromHex("#FBF6EA");

    /// <summary>A dab of violet.</summary>
    public static readonly Color PaintViolet = Color.FromHex("#8E4FC0");

    /// <summary>The bandage over the cut ear.</summary>
    public static readonly Color Bandage = Color.FromHex("#F4EEDC");

    /// <summary>The stain seeping through the bandage.</summary>
    public static readonly Color Blood = Color.FromHex("#B3202A");
}
