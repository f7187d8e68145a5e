using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Bosses;

/// <summary>The named points a boss's factory hangs on its object: where a blow is measured from, where a shot leaves.</summary>
public static class RigPoints
{
    /// <summary>A new child of <paramref name="owner"/> called <paramref name="name"/>, placed at <paramref name="at"/> in the owner's space.</summary>
    public static Transform Point(SceneObject owner, string name, Vector2 at)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var point = owner.CreateChild(name);
        point.Transform.LocalPosition = new Vector3(at, 0f);
        return point.Transform;
    }
}
