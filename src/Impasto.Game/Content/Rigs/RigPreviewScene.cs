using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

/// <summary>A scene for looking at the painter: every animation in turn, played as the game plays it, on a plain painted ground.</summary>
/// <remarks>A large painter shows the detail and walks on the spot; a game-sized one beside it travels by
/// root motion over marks one unit apart, so sliding feet show, and flashes the hit shapes at each hit frame.</remarks>
public static class RigPreviewScene
{
    /// <summary>The scene's name in a catalog.</summary>
    public const string SceneName = "RigPreview";

    /// <summary>Scale of the detail painter.</summary>
    public const float LargeScale = 2.2f;

    private const float GroundY = 0f;
    private const float LargeX = -4.6f;
    private const float CameraY = 3.4f;
    private const float LabelSize = 44f;
    private const float NoteSize = 28f;
    private const int BackdropLayer = -10;
    private const int MarkerLayer = 5;

    private static readonly Color LabelColor = Color.FromHex("#1B1530");
    private static readonly Color MarkerColor = new(240, 66, 28, 90);
    private static readonly Color JumpMarkerColor = new(61, 179, 90, 90);

    /// <summary>The preview's steps: each animation with the loop and speed the game uses, and the after-cut skin last.</summary>
    public static IReadOnlyList<RigPreviewShot> Shots { get; } =
    [
        new(PainterRig.Idle, true, 1f, 4f, "standing"),
        new(PainterRig.Walk1, true, 4f, 4f, "walking under control, 5 units/s"),
        new(PainterRig.Walk1, true, 2f, 3f, "walking in and out"),
        new(PainterRig.Walk, true, 1.2f, 4f, "scripted walk"),
        new(PainterRig.Walk, true, 0.6f, 4f, "scripted slow walk"),
        new(PainterRig.Jump, false, 1f, 3f, "in the air") { ReplayEvery = 1f },
        new(PainterRig.Attack, false, PainterRig.AttackTimeScale, 3f, "sword swing, hit at 0.15 s") { ReplayEvery = 0.75f },
        new(PainterRig.Attack1, false, PainterRig.AttackTimeScale, 3f, "long reach, hit at 0.15 s") { ReplayEvery = 0.75f },
        new(PainterRig.JumpAttack, false, PainterRig.AttackTimeScale, 3f, "air swing") { ReplayEvery = 0.75f },
        new(PainterRig.JumpAttack2, false, PainterRig.AttackTimeScale, 3f, "air swing while falling") { ReplayEvery = 0.75f },
        new(PainterRig.Def, false, 3f, 3f, "defending") { ReplayEvery = 1f },
        new(PainterRig.Hurt, false, 1f, 3f, "hit") { ReplayEvery = 0.8f },
        new(PainterRig.Hurt, true, 5f, 3f, "stunned"),
        new(PainterRig.Die, false, 1f, 4f, "dead"),
        new(PainterRig.Idle, true, 1f, 4f, "after the ear is cut", PainterRig.AfterCutSkin),
    ];

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var rig = PainterRig.Build();

        var camera = scene.Create("Camera");
        camera.Transform.Position = new Vector3(0f, CameraY, 0f);
        camera.Add<Camera2D>().BackgroundColor = Color.FromHex("#F1E6CC");

        var backdrop = scene.Create("Backdrop").Add<RigPreviewBackdrop>();
        backdrop.GroundY = GroundY;
        backdrop.SortingLayer = BackdropLayer;

        var large = Painter(scene, "PainterLarge", rig, new Vector3(LargeX, GroundY - PainterRig.FeetY * LargeScale, 0f), LargeScale);
        // Walks on the spot: the travel is taken out of the pose and not applied.
        large.SceneObject.Require<SkeletonRootMotion>().RootMotionScaleX = 0f;

        var director = scene.Create("Director").Add<RigPreviewDirector>();
        var small = Painter(scene, "Painter", rig, new Vector3(director.StartX, GroundY - PainterRig.FeetY, 0f), 1f);
        director.Shots.AddRange(Shots);
        director.Painters.Add(large);
        director.Painters.Add(small);
        director.Traveller = small;
        director.AttackMarker = Marker(scene, small.SceneObject, "AttackPoint", MarkerColor, s => s.SetCircle(PainterRig.AttackRange, PainterRig.AttackPoint));
        director.JumpAttackMarker = Marker(scene, small.SceneObject, "JumpAttackPoint", JumpMarkerColor, s => s.SetCircle(PainterRig.AttackRange, PainterRig.JumpAttackPoint));
        director.LongReachMarker = Marker(scene, small.SceneObject, "LongReach", MarkerColor, s => s.SetBox(
            Vector2.Abs(PainterRig.LongReachCorner2 - PainterRig.LongReachCorner1),
            (PainterRig.LongReachCorner1 + PainterRig.LongReachCorner2) * 0.5f));

        director.NameLabel = Label(scene, "AnimationName", new Vector2(48f, 36f), LabelSize);
        director.NoteLabel = Label(scene, "AnimationNote", new Vector2(48f, 96f), NoteSize);
    }

    private static SkeletonAnimation Painter(Scene scene, string name, SkeletonData rig, Vector3 position, float scale)
    {
        var o = scene.Create(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var animation = o.Add<SkeletonAnimation>();
        animation.SkeletonData = rig;
        PainterRig.SetMixes(animation.AnimationState);
        o.Add<SkeletonRootMotion>();
        return animation;
    }

    private static SceneObject Marker(Scene scene, SceneObject painter, string name, Color color, Action<ShapeDrawable> shape)
    {
        var o = scene.Create(name);
        o.Transform.SetParent(painter.Transform, keepWorldPosition: false);
        var drawable = o.Add<ShapeDrawable>();
        drawable.Color = color;
        drawable.SortingLayer = MarkerLayer;
        shape(drawable);
        o.SetActive(false);
        return o;
    }

    private static TextDrawable Label(Scene scene, string name, Vector2 position, float size)
    {
        var label = scene.Create(name).Add<TextDrawable>();
        label.Position = position;
        label.Size = size;
        label.Color = LabelColor;
        return label;
    }
}
