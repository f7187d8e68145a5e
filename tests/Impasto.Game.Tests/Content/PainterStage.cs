using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Content.Rigs;

namespace Impasto.Game.Tests.Content;

/// <summary>A headless scene with a floor and the painter on it, set up the way the player object is: a dynamic body and box collider sized by the rig, a skeleton with root motion.</summary>
internal sealed class PainterStage
{
    private PainterStage(float facing)
    {
        var catalog = new SceneCatalog();
        catalog.Add("painter", scene =>
        {
            var floor = scene.Create("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.Add<BoxCollider2D>().Size = new Vector2(200f, 1f);

            Painter = scene.Create("Painter");
            Painter.Transform.Position = new Vector3(0f, -PainterRig.FeetY, 0f);
            Painter.Transform.LocalScale = new Vector3(facing, 1f, 1f);
            Body = Painter.Add<Body2D>();
            Body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            var box = Painter.Add<BoxCollider2D>();
            box.Size = PainterRig.ColliderSize;
            box.Friction = 0f;
            Animation = Painter.Add<SkeletonAnimation>();
            Animation.SkeletonData = PainterRig.Build();
            RootMotion = Painter.Add<SkeletonRootMotion>();
            Painter.Add<GroundWalker>();
        });
        World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        World.LoadSceneNow(0);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public SceneObject Painter { get; private set; } = null!;

    public Body2D Body { get; private set; } = null!;

    public SkeletonAnimation Animation { get; private set; } = null!;

    public SkeletonRootMotion RootMotion { get; private set; } = null!;

    /// <summary>A painter facing right (+1) or left (−1).</summary>
    public static PainterStage Create(float facing = 1f) => new(facing);

    /// <summary>Plays an animation the way the player does: on track 0, with its loop flag and time scale.</summary>
    public TrackEntry Play(string name, bool loop, float timeScale)
    {
        var entry = Animation.AnimationState.SetAnimation(0, name, loop);
        entry.TimeScale = timeScale;
        return entry;
    }

    /// <summary>Where a point of a bone is in the scene, as drawn.</summary>
    public Vector2 WorldPoint(string bone, Vector2 local = default)
    {
        var skeletonPoint = Animation.Skeleton.FindBone(bone)!.LocalToWorld(local);
        return Vector2.Transform(skeletonPoint, Impasto.Engine.Rendering.DrawMath.To2D(Painter.Transform.WorldMatrix));
    }

    /// <summary>Holds the painter on the ground as the player does: no horizontal speed of its own, root motion moves the body.</summary>
    private sealed class GroundWalker : Behaviour
    {
        protected override void OnPhysicsStep()
        {
            var body = SceneObject.Require<Body2D>();
            body.Velocity = new Vector2(0f, body.Velocity.Y);
            SceneObject.Require<SkeletonRootMotion>().MoveBody(body);
        }
    }
}
