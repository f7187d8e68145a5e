using System.Numerics;

namespace Impasto.Engine.Physics;

// What a collider's last sync was made from, so the step can pass over colliders whose sync still holds.
// Most colliders in a fight neither change nor move on their bodies from one step to the next.
public abstract partial class Collider2D
{
    private Impasto.Engine.Core.Transform? syncedFrame;
    private int syncedVersion;
    private BodyProxy? syncedBodyProxy;
    private Vector4 syncedLinear;
    private bool syncedAtRoot;
    private Quaternion syncedRotation;
    private Vector3 syncedScale;

    /// <summary>Notes what the sync just done was made from, so the next step can tell nothing changed.</summary>
    /// <param name="frame">The transform of the object whose body carries the shapes.</param>
    internal void NoteSynced(Impasto.Engine.Core.Transform frame)
    {
        syncedFrame = frame;
        syncedVersion = Transform.WorldVersion;
        syncedBodyProxy = BodyAtSync?.Native;
        var m = Transform.WorldMatrix;
        syncedLinear = new Vector4(m.M11, m.M12, m.M21, m.M22);
        syncedAtRoot = Transform.Parent is null;
        syncedRotation = Transform.LocalRotation;
        syncedScale = Transform.LocalScale;
    }

    /// <summary>True when the last sync still holds, so the step can skip this collider: neither transform, the body,
    /// the layer nor the matrix changed, or the collider rides its body's own object and only slid with it.</summary>
    /// <remarks>A change to the shape itself or to the bodies around it queues the collider for a sync of its own.</remarks>
    internal bool TrySkipSync(LayerCollisionMatrix matrix)
    {
        if (syncedFrame is null || Proxy is null) return false;
        if (!ReferenceEquals(BodyAtSync?.Native, syncedBodyProxy) || syncedBodyProxy is { Alive: false }) return false;
        if (SceneObject.Layer != filterLayer || matrix.Version != filterVersion) return false;
        var alone = Satellite is { } own && Proxy == own;
        // A trigger riding alone is switched with its body's simulation.
        if (alone && Satellite!.SwitchedOn != (BodyAtSync?.Simulated ?? true)) return false;
        var version = Transform.WorldVersion;
        // The body's object is this one or an ancestor, so its moves are counted here too.
        if (version == syncedVersion) return true;
        // On its body's own object the shape depends on the turn and scale alone: a move only carries it along.
        if (syncedFrame != Transform) return false;
        // At the root the turn and scale are the transform's own: unchanged, they make the same matrix, which a swarm
        // sliding every step then never has to work out.
        if (!(syncedAtRoot && Transform.Parent is null && Transform.LocalRotation == syncedRotation && Transform.LocalScale == syncedScale))
        {
            var m = Transform.WorldMatrix;
            if (new Vector4(m.M11, m.M12, m.M21, m.M22) != syncedLinear) return false;
        }
        syncedVersion = version;
        if (alone) Satellite!.PullTransform();
        return true;
    }
}
