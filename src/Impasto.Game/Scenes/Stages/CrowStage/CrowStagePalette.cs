using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The wheat field at dusk: a turbulent deep blue and green sky lit by a last orange glow, black-green cypresses, gold wheat, a dusty path.</summary>
/// <remarks>The Reaper's violet and acid green and the painter's blue coat stand clear of the gold field and the dark near wheat.</remarks>
public static class CrowStagePalette
{
    /// <summary>The stage's colours.</summary>
    public static readonly StagePalette Colours = new(
        Sky: Palette.Of(new Color(20, 36, 88), new Color(16, 30, 78), new Color(28, 54, 122), new Color(36, 84, 150), new Color(34, 112, 128), new Color(70, 146, 148), new Color(140, 186, 200)),
        FarLand: Palette.Of(new Color(16, 32, 40), new Color(10, 22, 26), new Color(18, 40, 44), new Color(26, 58, 56), new Color(40, 78, 70)),
        Field: Palette.Of(new Color(204, 150, 40), new Color(142, 92, 28), new Color(190, 136, 36), new Color(222, 172, 52), new Color(244, 206, 86), new Color(252, 232, 140)),
        Ground: Palette.Of(new Color(142, 100, 72), new Color(104, 72, 60), new Color(140, 102, 78), new Color(172, 134, 98), new Color(198, 164, 120)),
        Near: Palette.Of(new Color(46, 40, 26), new Color(30, 26, 20), new Color(58, 48, 24), new Color(92, 70, 26), new Color(130, 96, 30)),
        Accent: Palette.Of(new Color(236, 150, 60), new Color(150, 70, 90), new Color(214, 110, 56), new Color(240, 168, 70), new Color(250, 212, 110)),
        Shadow: new Color(96, 84, 140));

    /// <summary>The colour behind the picture, where the camera could see past it.</summary>
    public static Color Night => Colours.Sky.Ground;
}
