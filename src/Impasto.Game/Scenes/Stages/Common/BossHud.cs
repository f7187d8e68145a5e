using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Players;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>A boss fight's screen pieces: both health bars and the boss's name card, all hidden until the stage controller shows them.</summary>
public sealed class BossHud
{
    /// <summary>The card's band lies over the ground, below the two figures, so the Reaper's entrance stays in view.</summary>
    private const float CardTop = 850f, CardHeight = 190f;

    /// <summary>The painter's bar colour, the same in every fight.</summary>
    public static readonly Color PlayerBarColor = new(220, 40, 50);

    private static readonly Color CardInk = new(14, 6, 20, 110);

    private BossHud(HealthBar playerBar, HealthBar bossBar, SceneObject image, SceneObject name, SceneObject blur)
    {
        PlayerBar = playerBar;
        BossBar = bossBar;
        BossImage = image;
        BossName = name;
        Blur = blur;
    }

    /// <summary>The painter's bar.</summary>
    public HealthBar PlayerBar { get; }

    /// <summary>The boss's bar.</summary>
    public HealthBar BossBar { get; }

    /// <summary>The card's band of colour behind the name.</summary>
    public SceneObject BossImage { get; }

    /// <summary>The name label.</summary>
    public SceneObject BossName { get; }

    /// <summary>The darkened screen behind the card.</summary>
    public SceneObject Blur { get; }

    /// <summary>Makes the canvas and its pieces in <paramref name="scene"/>: the name card of <paramref name="card"/> in the boss's
    /// <paramref name="look"/>.</summary>
    public static BossHud Create(Scene scene, BossCard card, BossHudLook look)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(card);
        GameFonts.Ensure(scene.World, [card.NameText]);
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        var playerBar = HealthBarFactory.Create(canvas, "PlayerHealth", new Vector2(60f, 60f), new Vector2(620f, 44f), PlayerBarColor);
        var bossBar = HealthBarFactory.Create(canvas, "BossHealth", new Vector2(1240f, 60f), new Vector2(620f, 44f), look.Bar, rightToLeft: true);
        playerBar.SceneObject.SetActive(false);
        bossBar.SceneObject.SetActive(false);

        var blur = Panel(canvas, "Blur", Vector2.Zero, new Vector2(VirtualCanvas.Width, VirtualCanvas.Height), CardInk, order: 40);
        var image = Panel(canvas, "BossImage", new Vector2(0f, CardTop), new Vector2(VirtualCanvas.Width, CardHeight), look.Band, order: 41);
        var name = canvas.CreateChild(card.NameKey);
        UiRect.AddTopLeft(name, new Vector2(0f, CardTop + 20f), new Vector2(VirtualCanvas.Width - 160f, 150f));
        var label = name.Add<TextLabel>();
        label.Text = card.NameText;
        label.FontName = GameFonts.Latin;
        label.FontSize = 120f;
        label.LetterSpacing = 12f;
        label.Alignment = TextAlignment.Right;
        label.Color = look.Text;
        label.OrderInLayer = 42;
        // Laid out while the stage loads, so the card's first showing mid-fight builds nothing.
        if (scene.World.GetService<IRenderer>() is { } renderer) label.Layout(renderer);
        blur.SetActive(false);
        image.SetActive(false);
        name.SetActive(false);
        return new BossHud(playerBar, bossBar, image, name, blur);
    }

    /// <summary>Hands the bars and the card to the stage controller, which shows and hides them through the fight.</summary>
    public void AttachTo(GameController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.PlayerHealthBar = PlayerBar.SceneObject;
        controller.BossHealthBar = BossBar.SceneObject;
        controller.BossImage = BossImage;
        controller.BossName = BossName;
        controller.Blur = Blur;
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
