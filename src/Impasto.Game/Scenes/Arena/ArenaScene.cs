/*
 * Builds the practice arena in code: `Build` fills a scene with sound, backdrop, solid ground,
 * walls and a ledge, then the painter, the camera and the on-screen bars and texts. The painter is
 * made before the director, camera and health bar that take a reference to it, and the canvas
 * before the bars and captions placed on it. `CreateDummy` stands apart, with its own ground
 * height, so it can serve another scene too. Nothing here is kept between calls: the class holds
 * only constants and fixed values, and what is built lives in the scene passed in.
 */
using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Audio;
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes.Stages.Common;

namespace Impasto.Game.Scenes.Arena;

/// <summary>A practice arena: ground, two walls, a ledge, the painter and a training dummy.</summary>
public static class ArenaScene
{
    /// <summary>Left and right inner faces of the walls.</summary>
    public const float LeftEdge = -12f, RightEdge = 23f;

    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = 0f;

    /// <summary>Where the painter starts.</summary>
    public static readonly Vector2 PainterStart = new(-4f, GroundTop + 1.05f);

    /// <summary>Where the dummy stands.</summary>
    public const float DummyX = 3f;

    /// <summary>
    /// Used for both the backdrop and the camera, so the two colours stay equal when this changes.
    /// </summary>
    private static readonly Color Sky = new(34, 52, 110);
    private static readonly Color Earth = new(150, 96, 40);
    private static readonly Color Grass = new(86, 140, 60);
    private static readonly Color Wall = new(90, 60, 50);
    private static readonly Color Ledge = new(200, 110, 50);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        PainterFactory.EnsureInputManager(scene);
        PainterFactory.CreateAbilities(scene);
        PainterFactory.CreateJoystick(scene);
        StageAudio.Build(scene, MusicPiece.Tutorial, boss: null);

        Backdrop.PaintSky(scene, new Vector2((LeftEdge + RightEdge) / 2f, 6f), new Vector2(RightEdge - LeftEdge + 20f, 16f), Sky);
        // The centre lies half the 3-unit thickness below `GroundTop`, which puts the top face
        // exactly there. The extra 6 units of width carry the ground to x -15 and 26, beyond the
        // walls' outer faces at -13 and 24.
        StageGround.Solid(scene, "Ground", new Vector2((LeftEdge + RightEdge) / 2f, GroundTop - 1.5f), new Vector2(RightEdge - LeftEdge + 6f, 3f), Earth, Grass);
        // Half the wall's 1-unit width is taken off so that its inner face, not its centre, is at
        // `LeftEdge`. It spans y -1 to 11, sinking one unit into the ground and leaving no gap at
        // the foot.
        StageGround.Solid(scene, "Wall L", new Vector2(LeftEdge - 0.5f, 5f), new Vector2(1f, 12f), Wall, null);
        StageGround.Solid(scene, "Wall R", new Vector2(RightEdge + 0.5f, 5f), new Vector2(1f, 12f), Wall, null);
        // Spans x 9 to 13, with its top at 2.3 + 0.2 = 2.5.
        StageGround.Solid(scene, "Ledge", new Vector2(11f, 2.3f), new Vector2(4f, 0.4f), Ledge, null);

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        // `ArenaDirector` gives control in `OnStart` and skips a null player without complaint, so
        // leaving out this assignment would leave the painter without that call.
        scene.Create("Director").Add<ArenaDirector>().Player = player;
        // The bounds run from x -13 to 24, the walls' outer faces, and from y -3, the ground's
        // underside, to 14, the backdrop's top edge.
        PainterFactory.CreateCamera(scene, player.Transform, new CameraBounds(new Vector2(LeftEdge - 1f, GroundTop - 3f), new Vector2(RightEdge + 1f, 14f)), Sky);

        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        player.healthBar = HealthBarFactory.Create(canvas, "PlayerHealth", new Vector2(60f, 60f), new Vector2(620f, 44f), new Color(220, 40, 50));
        var dummy = CreateDummy(scene, DummyX);
        // `CreateDummy` leaves the bar unset, so each caller has to assign one if it wants it
        // shown.
        dummy.healthBar = HealthBarFactory.Create(canvas, "DummyHealth", new Vector2(1240f, 60f), new Vector2(620f, 44f), new Color(240, 180, 40), rightToLeft: true);
        AddHelp(scene, canvas);
        // Each bar says whose it is: the orange one on its own would read as a stray stroke of paint.
        BarCaption(scene, canvas, "Painter", new Vector2(60f, 112f), TextAlignment.Left);
        BarCaption(scene, canvas, "Training dummy: refills when emptied", new Vector2(1240f, 112f), TextAlignment.Right);
        Menus.PauseMenuFactory.Create(scene);
    }

    /// <summary>The training dummy: a straw body on a post with one swinging arm, standing at <paramref name="x"/> on the
    /// ground whose top is <paramref name="groundTop"/> (this arena's when not given).</summary>
    public static TrainingDummy CreateDummy(Scene scene, float x, float groundTop = GroundTop)
    {
        var o = scene.Create("Training Dummy");
        o.Layer = GameLayers.Boss;
        // Half the 2.2-unit height of post and collider is 1.1, so raising the centre by that much
        // rests the foot on the ground.
        o.Transform.Position = new Vector3(x, groundTop + 1.1f, 0f);
        var area = o.Add<BoxCollider2D>();
        area.Size = new Vector2(0.9f, 2.2f);
        area.IsTrigger = true;
        var post = o.Add<ShapeDrawable>().SetBox(new Vector2(0.18f, 2.2f));
        post.Color = new Color(100, 64, 36);
        post.SortingLayer = PainterFactory.CharacterLayer - 1;
        var strawObject = o.CreateChild("Straw");
        strawObject.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        // The highest point is 0.35 + 0.75 = 1.1 above the dummy's centre, level with the top of
        // the post and the collider; resizing one means adjusting the others.
        var straw = strawObject.Add<ShapeDrawable>().SetPolygon([new(-0.5f, -0.6f), new(0.45f, -0.65f), new(0.38f, 0.55f), new(0f, 0.75f), new(-0.42f, 0.5f)]);
        straw.Color = new Color(226, 190, 90);
        straw.SortingLayer = PainterFactory.CharacterLayer - 1;
        var armObject = o.CreateChild("Arm");
        armObject.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        armObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f);
        // The box is shifted left by half its length, so the arm's origin is its right end and
        // rotation swings it about the shoulder. At -0.4 radians the free end sits about 1.47 left
        // of the shoulder and 0.62 above it, on the side where the painter starts.
        var arm = armObject.Add<ShapeDrawable>().SetBox(new Vector2(1.6f, 0.16f), new Vector2(-0.8f, 0f));
        arm.Color = new Color(120, 80, 40);
        arm.SortingLayer = PainterFactory.CharacterLayer - 1;
        var dummy = o.Add<TrainingDummy>();
        dummy.Arm = arm;
        dummy.Straw = straw;
        return dummy;
    }

    /// <summary>
    /// The 620-unit width equals the health bars', so left- or right-aligned text lines up with the
    /// matching end of its bar. The text also names the child object.
    /// </summary>
    private static void BarCaption(Scene scene, SceneObject canvas, string text, Vector2 topLeft, TextAlignment alignment)
    {
        GameFonts.Ensure(scene.World, [text]);
        var o = canvas.CreateChild(text);
        UiRect.AddTopLeft(o, topLeft, new Vector2(620f, 44f));
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontName = GameFonts.Latin;
        label.FontSize = 30f;
        label.Alignment = alignment;
        label.Color = new Color(255, 245, 220, 230);
    }

    private static void AddHelp(Scene scene, SceneObject canvas)
    {
        const string help = "A / D or the left stick: walk     Space: jump (hold for higher)     J: attack     K: defend     Esc: pause";
        GameFonts.Ensure(scene.World, [help]);
        var o = canvas.CreateChild("Help");
        var rect = o.Add<UiRect>();
        // With anchor and pivot at the same point, the strip stays centred at any canvas width,
        // and the -30 below insets it from that edge.
        rect.Anchor = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Position = new Vector2(0f, -30f);
        rect.Size = new Vector2(1800f, 60f);
        var label = o.Add<TextLabel>();
        label.Text = help;
        label.FontName = GameFonts.Latin;
        label.FontSize = 34f;
        label.Alignment = TextAlignment.Center;
        label.Color = new Color(255, 245, 220, 220);
    }
}
