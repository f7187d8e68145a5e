/*
 * Checks that movement keyed on a rig's root bone becomes movement of the object that carries the
 * rig. The scenes play Walk, which shifts the root by 1 unit in 1 second, with SkeletonRootMotion
 * collecting the travel. Where a RootMotionDriver is present it passes that travel on to physics;
 * without one the transform takes it at the next advance. Distances therefore equal seconds
 * walked, times any scale and the sign of the facing.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Skeletal;

public sealed class SkeletonRootMotionTests
{
    /// <summary>
    /// Left can come from a mirrored scale or a half turn, and both must reverse the travel.
    /// </summary>
    public enum Facing
    {
        Right,
        LeftByScale,
        LeftByHalfTurn,
    }

    [Theory]
    [InlineData(BodyType2D.Dynamic, Facing.Right, 1f, 1f)]
    [InlineData(BodyType2D.Kinematic, Facing.Right, 1f, 1f)]
    [InlineData(BodyType2D.Dynamic, Facing.LeftByScale, 1f, -1f)]
    [InlineData(BodyType2D.Kinematic, Facing.LeftByHalfTurn, 1f, -1f)]
    [InlineData(BodyType2D.Kinematic, Facing.Right, 0f, 0f)]
    [InlineData(BodyType2D.Dynamic, Facing.LeftByScale, 0.5f, -0.5f)]
    public void A_walk_that_moves_the_root_one_unit_moves_the_body_one_unit_the_way_it_faces(BodyType2D type, Facing facing, float scaleX, float expectedX)
    {
        Body2D body = null!;
        var s = SkeletonScene.Create((o, a) =>
        {
            Face(o.Transform, facing);
            body = o.Add<Body2D>();
            body.Type = type;
            // With no gravity and no rotation, root motion is the one thing left to move the body,
            // so Y must stay at 0.
            body.GravityScale = 0f;
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
            o.Add<SkeletonRootMotion>().RootMotionScaleX = scaleX;
            o.Add<RootMotionDriver>();
            a.AnimationState.SetAnimation(0, "Walk", loop: false);
        });
        var rootWorld = new List<Vector2>();
        // Sampled on each tick, because a root that drifted and snapped back would be missed by a
        // check at the end.
        s.Host.BeforeTick(_ => rootWorld.Add(s.Skeleton.RootBone.WorldPosition));

        // Runs 0.2 s past the end of the clip, so the last travel also reaches the body.
        s.Host.RunSeconds(1.2);

        Assert.Equal(expectedX, body.Position.X, 3);
        Assert.Equal(0f, body.Position.Y, 4);
        Assert.All(rootWorld, p => Assert.Equal(Vector2.Zero, p)); // the rig stays on its object
    }

    [Fact]
    public void A_looping_walk_keeps_moving_across_each_wrap()
    {
        var s = SkeletonScene.Create((o, a) =>
        {
            o.Add<SkeletonRootMotion>();
            o.Add<RootMotionDriver>();
            a.AnimationState.SetAnimation(0, "Walk", loop: true);
        });

        // Crosses the wraps at 1 s and 2 s, where the root key jumps from 1 back to 0; counting
        // that jump as travel would lose a unit each time.
        s.Host.RunSeconds(2.5);
        var motion = s.Object.Require<SkeletonRootMotion>();

        // The last tick's travel waits for the next physics step.
        Assert.Equal(2.5f, s.Object.Transform.Position.X + motion.PendingDelta.X, 3);
        Assert.Equal(1f / 60f, motion.LastDelta.X, 4);
    }

    [Fact]
    public void Travel_nobody_consumes_moves_the_transform_at_the_next_advance()
    {
        var s = SkeletonScene.Create((o, a) =>
        {
            // No driver is added, so the travel is left unclaimed.
            o.Add<SkeletonRootMotion>();
            a.AnimationState.SetAnimation(0, "Walk", loop: false);
        });

        s.Host.RunSeconds(1.5);

        Assert.Equal(1f, s.Object.Transform.Position.X, 3);
        Assert.Equal(Vector2.Zero, s.Object.Require<SkeletonRootMotion>().PendingDelta);
    }

    [Fact]
    public void A_new_animation_measures_its_travel_from_its_own_start()
    {
        var s = SkeletonScene.Create((o, a) =>
        {
            o.Add<SkeletonRootMotion>();
            o.Add<RootMotionDriver>();
            a.AnimationState.SetAnimation(0, "Walk", loop: true);
        });
        s.Host.RunSeconds(0.5);

        // The restart comes with the root at 0.5. Measured from there, the return to 0 would count
        // as -0.5; measured from the new start, the two halves add up to 1.
        s.State.SetAnimation(0, "Walk", loop: true);
        s.Host.RunSeconds(0.5);
        var motion = s.Object.Require<SkeletonRootMotion>();

        Assert.Equal(1f, s.Object.Transform.Position.X + motion.PendingDelta.X, 3);
    }

    private static void Face(Transform transform, Facing facing)
    {
        // Right leaves the transform as created; the half turn about Y maps +X to -X without a
        // negative scale.
        if (facing == Facing.LeftByScale) transform.LocalScale = new Vector3(-1f, 1f, 1f);
        if (facing == Facing.LeftByHalfTurn) transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
    }
}
