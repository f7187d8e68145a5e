/*
 * Builds a self-running showcase: Build sets up the camera, sky strokes and solid box, then the
 * trigger zone, dropper, dancer, fountain and texts. After that the behaviours take over: Dropper
 * spawns copies of the crate and ball, which fall onto the ramp and floor, and TriggerCounter
 * reports those that cross its zone. The zone must be made before the texts, because its counter
 * is handed to AddTexts to receive a label.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Scenes.Demo;

/// <summary>A scene that shows the platform at work: falling bodies, a ramp, a trigger, a skeleton, paint, text.</summary>
public static class DemoScene
{
    /// <summary>The texts shown, one per language.</summary>
    public static readonly string[] Texts =
    [
        "A PAINTER'S DREAM",
        "画家之梦 · 简体中文",
        "畫家之夢 · 繁體中文",
    ];

    private static readonly Color Sky = new(28, 42, 92);
    private static readonly Color Ground = new(196, 142, 48);
    private static readonly Color Ramp = new(222, 96, 44);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera").Add<Camera2D>();
        camera.BackgroundColor = Sky;
        camera.Transform.Position = new Vector3(0f, 1.5f, 0f);

        AddSkyStrokes(scene);
        Solid(scene, "Floor", new Vector2(0f, -3f), new Vector2(18f, 1f), 0f, Ground);
        // Minus 20 degrees lowers the right end, so bodies landing here slide right, toward the
        // trigger zone.
        Solid(scene, "Ramp", new Vector2(-4.5f, -0.8f), new Vector2(6f, 0.4f), -20f, Ramp);
        // The walls' inner faces are at x -9 and 9, flush with the ends of the 18 wide floor.
        Solid(scene, "Wall L", new Vector2(-9.2f, 1f), new Vector2(0.4f, 9f), 0f, Ground);
        Solid(scene, "Wall R", new Vector2(9.2f, 1f), new Vector2(0.4f, 9f), 0f, Ground);

        var counter = AddTriggerZone(scene);
        AddDropper(scene);
        AddDancer(scene);
        AddFountain(scene);
        AddTexts(scene, counter);
    }

    private static void Solid(Scene scene, string name, Vector2 at, Vector2 size, float degrees, Color color)
    {
        var o = scene.Create(name);
        o.Transform.Position = new Vector3(at, 0f);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        o.Add<BoxCollider2D>().Size = size;
        // Drawn at the collider's own size, so what is seen is what bodies hit.
        var shape = o.Add<ShapeDrawable>().SetBox(size);
        shape.Color = color;
        shape.OrderInLayer = 5;
    }

    private static void AddSkyStrokes(Scene scene)
    {
        // Long swirling dabs of lighter blue across the sky, placed by the seeded random.
        var random = scene.World.Random;
        // Each stroke takes six random values in a fixed order. Dropper draws from the world's
        // random as well, so changing the count or order here also shifts where the drops fall.
        for (var i = 0; i < 40; i++)
        {
            var o = scene.Create("Sky stroke");
            o.Transform.Position = new Vector3(random.Range(-10f, 10f), random.Range(-1f, 7f), 0f);
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(-0.4f, 0.4f));
            var shape = o.Add<ShapeDrawable>().SetCircle(1f);
            // Flattens the circle into a dab between 4 (1.2 / 0.3) and 25 (3 / 0.12) times as long
            // as it is tall.
            o.Transform.LocalScale = new Vector3(random.Range(1.2f, 3f), random.Range(0.12f, 0.3f), 1f);
            shape.Color = Color.Lerp(new Color(70, 100, 180), new Color(150, 190, 230), random.Value()).WithAlpha(0.5f);
            shape.SortingLayer = -1;
        }
    }

    private static TriggerCounter AddTriggerZone(Scene scene)
    {
        var zone = scene.Create("Trigger zone");
        // Two units high around y -1.5, the zone reaches down to -2.5, the floor's top, so bodies
        // resting on the floor between x 2 and 5 count as inside.
        zone.Transform.Position = new Vector3(3.5f, -1.5f, 0f);
        var area = zone.Add<BoxCollider2D>();
        area.Size = new Vector2(3f, 2f);
        area.IsTrigger = true;
        var shape = zone.Add<ShapeDrawable>().SetBox(new Vector2(3f, 2f));
        shape.Color = new Color(250, 220, 80, 110);
        // Orders in this scene run zone 1, falling bodies 3, solids 5, fountain 8, dancer 10; keep
        // the gaps in mind when adding a shape.
        shape.OrderInLayer = 1;
        return zone.Add<TriggerCounter>();
    }

    private static void AddDropper(Scene scene)
    {
        var crate = scene.Create("Crate");
        // Switched off before the body is added, so the template itself does not fall; Dropper
        // activates each copy it spawns.
        crate.SetActive(false);
        var body = crate.Add<Body2D>();
        body.Mass = 1f;
        crate.Add<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        var look = crate.Add<ShapeDrawable>().SetBox(new Vector2(0.6f, 0.6f));
        look.Color = new Color(240, 240, 210);
        look.OrderInLayer = 3;

        var ball = scene.Create("Ball");
        ball.SetActive(false);
        ball.Add<Body2D>();
        ball.Add<CircleCollider2D>().Radius = 0.3f;
        var dot = ball.Add<ShapeDrawable>().SetCircle(0.3f);
        dot.Color = new Color(90, 200, 120);
        dot.OrderInLayer = 3;

        var dropper = scene.Create("Dropper");
        // Above the walls' tops at 5.5. With Dropper's default spread of 6, drops start between x
        // -6 and 6, well inside the walls.
        dropper.Transform.Position = new Vector3(0f, 6.5f, 0f);
        var d = dropper.Add<Dropper>();
        // Taken in turn, crate first. At the default 0.6 s interval and 9 s lifetime, about 15
        // copies exist at once.
        d.Templates = [crate, ball];
    }

    private static void AddDancer(Scene scene)
    {
        var o = scene.Create("Dancer");
        o.Transform.Position = new Vector3(-7f, -2.5f, 0f);
        var skeleton = o.Add<SkeletonAnimation>();
        // Must be set before DancerMixer starts, since that plays the sway by name at once.
        skeleton.SkeletonData = DancerRig.Build();
        skeleton.OrderInLayer = 10;
        o.Add<DancerMixer>();
    }

    private static void AddFountain(Scene scene)
    {
        var o = scene.Create("Paint fountain");
        o.Transform.Position = new Vector3(7f, -2.5f, 0f);
        var fx = o.Add<ParticleEffect>();
        fx.Loop = true;
        // With lifetimes up to 1.4 s, about 56 particles at most are alive together.
        fx.RateOverTime = 40f;
        fx.StartLifetime = new FloatRange(0.8f, 1.4f);
        fx.StartSpeed = new FloatRange(3f, 5f);
        fx.StartSize = new FloatRange(0.2f, 0.45f);
        fx.GravityModifier = 0.6f;
        fx.StartColor = new Color(230, 70, 60);
        fx.Shape.Kind = ParticleShapeKind.Cone;
        fx.Shape.ConeAngle = 20f;
        fx.Shape.Radius = 0.1f;
        fx.OrderInLayer = 8;
    }

    private static void AddTexts(Scene scene, TriggerCounter counter)
    {
        GameFonts.Ensure(scene.World, Texts);
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        // Paired with Texts by index, so a text added there needs its font here or the loop runs
        // past the end. Rows start at y 50, 130 and 210.
        string[] fonts = [GameFonts.Latin, GameFonts.Simplified, GameFonts.Traditional];
        for (var i = 0; i < Texts.Length; i++)
        {
            var label = Label(canvas, Texts[i], fonts[i], new Vector2(60f, 50f + i * 80f), i == 0 ? 64f : 48f);
            label.Color = i == 0 ? new Color(255, 214, 90) : Color.White;
        }
        // The counter writes this label itself, at its start and on each entry or exit.
        counter.Label = Label(canvas, "", GameFonts.Latin, new Vector2(60f, 980f), 40f);
    }

    private static TextLabel Label(SceneObject canvas, string text, string font, Vector2 topLeft, float size)
    {
        var o = canvas.CreateChild("Label");
        UiRect.AddTopLeft(o, topLeft, new Vector2(1800f, size * 1.4f));
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontName = font;
        label.FontSize = size;
        return label;
    }
}
