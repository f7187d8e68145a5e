using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Players;
using Impasto.Game.Scenes.Arena;

namespace Impasto.Game.Scenes.ReaperArena;

/// <summary>The arena's screen pieces: both health bars and the Reaper's name card, all hidden until the stage controller shows them.</summary>
public sealed class ReaperArenaHud
{
    /// <summary>The name card's text, as the "REAPER_NAME" entry of the English table has it.</summary>
    public const string NameText = "The REAPER";

    /// <summary>The name label's object name: the key its text is found under.</summary>
    public const string NameKey = "REAPER_NAME";

    /// <summary>The card's band lies over the ground, below the two figures, so the Reaper's entrance stays in view.</summary>
    private const float CardTop = 850f, CardHeight = 190f;

    private static readonly Color PlayerBarColor = new(220, 40, 50);
    private static readonly Color BossBarColor = new(150, 60, 170);
    private static readonly Color CardInk = new(14, 6, 20, 110);
    private static readonly Color CardText = new(222, 255, 90);
    private static readonly Color CardBand = new(61, 24, 80, 230);

    private ReaperArenaHud(HealthBar playerBar, HealthBar bossBar, SceneObject image, SceneObject name, SceneObject blur)
    {
        PlayerBar = playerBar;
        BossBar = bossBar;
        BossImage = image;
        BossName = name;
        Blur = blur;
    }

    /// <summary>The painter's bar.</summary>
    public HealthBar PlayerBar { get; }

    /// <summary>The Reaper's bar.</summary>
    public HealthBar BossBar { get; }

    /// <summary>The card's band of colour behind the name.</summary>
    public SceneObject BossImage { get; }

    /// <summary>The name label.</summary>
    public SceneObject BossName { get; }

    /// <summary>The darkened screen behind the card.</summary>
    public SceneObject Blur { get; }

    /// <summary>Makes the canvas and its pieces in <paramref name="scene"/>.</summary>
    public static ReaperArenaHud Create(Scene scene)
    {
        GameFonts.Ensure(scene.World, [NameText]);
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        var playerBar = HealthBarFactory.Create(canvas, "PlayerHealth", new Vector2(60f, 60f), new Vector2(620f, 44f), PlayerBarColor);
        var bossBar = HealthBarFactory.Create(canvas, "BossHealth", new Vector2(1240f, 60f), new Vector2(620f, 44f), BossBarColor, rightToLeft: true);
        playerBar.SceneObject.SetActive(false);
        bossBar.SceneObject.SetActive(false);

        var blur = Panel(canvas, "Blur", Vector2.Zero, new Vector2(VirtualCanvas.Width, VirtualCanvas.Height), CardInk, order: 40);
        var image = Panel(canvas, "BossImage", new Vector2(0f, CardTop), new Vector2(VirtualCanvas.Width, CardHeight), CardBand, order: 41);
        var name = canvas.CreateChild(NameKey);
        UiRect.AddTopLeft(name, new Vector2(0f, CardTop + 20f), new Vector2(VirtualCanvas.Width - 160f, 150f));
        var label = name.Add<TextLabel>();
        label.Text = NameText;
        label.FontName = GameFonts.Latin;
        label.FontSize = 120f;
        label.LetterSpacing = 12f;
        label.Alignment = TextAlignment.Right;
        label.Color = CardText;
        label.OrderInLayer = 42;
        blur.SetActive(false);
        image.SetActive(false);
        name.SetActive(false);
        return new ReaperArenaHud(playerBar, bossBar, image, name, blur);
    }

    private static SceneObject Panel(SceneObject canvas, string name, Vector2 topLeft, Vector2 size, Color color, int order)
    {
        var o = canvas.CreateChild(name);
        UiRect.AddTopLeft(o, topLeft, size);
        var image = o.Add<UiImage>();
        image.Color = color;
        image.OrderInLayer = order;
        return o;
    }
}
