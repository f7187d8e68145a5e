using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Placeholder;

/// <summary>Stands in for a stage that is not built yet: it names the stage, says so, and goes back to the title on any press.</summary>
public static class PlaceholderScene
{
    /// <summary>The line under the stage's name.</summary>
    public const string NotBuiltText = "not built yet";

    /// <summary>The hint at the bottom.</summary>
    public const string HintText = "press any key or button to return to the title";

    private static readonly Color Background = new(24, 22, 30);
    private static readonly Color NameColor = new(240, 232, 214);
    private static readonly Color LineColor = new(190, 182, 170);
    private static readonly Color HintColor = new(130, 126, 136);
    private static readonly Vector2 LineSize = new(1800f, 140f);
    private const float NameY = 420f;
    private const float NameFontSize = 96f;
    private const float LineY = 560f;
    private const float LineFontSize = 56f;
    private const float HintY = 900f;
    private const float HintFontSize = 32f;

    /// <summary>A builder for the stand-in of the stage called <paramref name="stageName"/>.</summary>
    public static Action<Scene> For(string stageName) => scene => Build(scene, stageName);

    /// <summary>Fills the scene with the stand-in of <paramref name="stageName"/>.</summary>
    public static void Build(Scene scene, string stageName)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameFonts.Ensure(scene.World, [stageName, NotBuiltText, HintText]);
        PainterFactory.EnsureInputManager(scene);
        scene.Create("Main Camera").Add<Camera2D>().BackgroundColor = Background;
        SceneControllerRig.Create(scene);

        var canvas = scene.Create("PlaceholderCanvas");
        canvas.Add<Canvas>();
        Label(canvas, "StageName", stageName, NameY, NameFontSize, NameColor);
        Label(canvas, "NotBuilt", NotBuiltText, LineY, LineFontSize, LineColor);
        Label(canvas, "Hint", HintText, HintY, HintFontSize, HintColor);
        canvas.Add<PlaceholderReturn>();
    }

    private static void Label(SceneObject parent, string name, string text, float y, float size, Color color)
    {
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Position = new Vector2(VirtualCanvas.Width * 0.5f, y);
        rect.Size = LineSize;
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontName = GameFonts.Latin;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.WordWrap = false;
    }
}
