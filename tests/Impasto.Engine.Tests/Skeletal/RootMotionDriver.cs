using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Skeletal;

/// <summary>Applies root motion the way a character does, from its physics step: to its body if it has one, else to its transform.</summary>
internal sealed class RootMotionDriver : Behaviour
{
    protected internal override void OnPhysicsStep()
    {
        var motion = SceneObject.Require<SkeletonRootMotion>();
        if (SceneObject.Get<Body2D>() is { } body) motion.MoveBody(body);
        else motion.MoveTransform();
    }
}
