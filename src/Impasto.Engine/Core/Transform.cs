using System.Numerics;

namespace Impasto.Engine.Core;

/// <summary>Position, rotation and scale of a scene object, relative to its parent.</summary>
/// <remarks>
/// The game is 2D but keeps three components: z carries depth for walk-aways and flying
/// crows, and bosses turn by a half-turn about the vertical axis, which mirrors them on screen.
/// The world matrix is computed from the parent chain when first asked for and kept until
/// this transform, an ancestor or the parentage changes (a change marks the whole subtree), so
/// a change to a parent is seen by its children at once. A transform whose values changed is
/// noted with its scene, which snapshots only those at the next tick.
/// </remarks>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Last tick's local values, kept so that drawing can interpolate between ticks.
    private Vector3 previousPosition;
    private Quaternion previousRotation = Quaternion.Identity;
    private Vector3 previousScale = Vector3.One;

    private Matrix4x4 world;
    private bool worldValid;
    private int worldVersion;
    // The version was read since the matrix last went stale; like a valid matrix, it holds for the whole chain above.
    private bool versionSeen;
    private bool snapshotPending;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null at the root of the scene.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The children in the order they were attached.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as the list itself: a foreach over it takes no enumerator from the heap, as one over
    /// <see cref="Children"/> does, which matters to searches made mid-fight.</summary>
    internal List<Transform> ChildList => children;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed();
        }
    }

    /// <summary>Rotation relative to the parent, always stored normalized.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Normalize(value);
            Changed();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed();
        }
    }

    /// <summary>Matrix from this object's space to its parent's space.</summary>
    public Matrix4x4 LocalMatrix => Compose(localPosition, localRotation, localScale);

    /// <summary>Matrix from this object's space to world space.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (!worldValid)
            {
                world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldValid = true;
            }
            return world;
        }
    }

    /// <summary>A number that changes whenever the world matrix may have changed: this transform, an ancestor or the parentage moved.</summary>
    /// <remarks>Every change after a read is counted; a reader that kept the number from its last look skips its work when
    /// it is the same. Reading it marks this transform and its ancestors as seen, as working the matrix out would, but
    /// without working it out: a physics body that only needs a root object's position has no use for the matrix.</remarks>
    internal int WorldVersion
    {
        get
        {
            for (var t = this; t is not null && !t.worldValid && !t.versionSeen; t = t.Parent) t.versionSeen = true;
            return worldVersion;
        }
    }

    /// <summary>Position in world space; setting it keeps the parent unchanged.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Scale in world space, as the product of the chain's scales (no shear).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>Attaches this transform under <paramref name="parent"/> (null detaches).</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPosition">Keep the world position instead of the local one.</param>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
        }
        var world = Position;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        InvalidateWorld();
        if (keepWorldPosition) Position = world;
        SceneObject.OnParentChanged();
    }

    internal void SetParentSilently(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        InvalidateWorld();
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        InvalidateWorld();
    }

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Records this tick's values as the start point of the next interpolation.</summary>
    internal void Snapshot()
    {
        previousPosition = localPosition;
        previousRotation = localRotation;
        previousScale = localScale;
    }

    /// <summary>Snapshots the transform if its values changed since its scene last did.</summary>
    internal void SnapshotIfChanged()
    {
        if (!snapshotPending) return;
        snapshotPending = false;
        Snapshot();
    }

    /// <summary>Forgets the motion of this tick, so a teleport is not drawn as a slide.</summary>
    public void SnapInterpolation() => Snapshot();

    /// <summary>World matrix interpolated between the previous and the current tick.</summary>
    /// <param name="alpha">0 gives the previous tick, 1 the current one.</param>
    public Matrix4x4 InterpolatedWorldMatrix(float alpha)
    {
        var local = alpha >= 1f
            ? LocalMatrix
            : Compose(
                Vector3.Lerp(previousPosition, localPosition, alpha),
                Quaternion.Slerp(previousRotation, localRotation, alpha),
                Vector3.Lerp(previousScale, localScale, alpha));
        return Parent is null ? local : local * Parent.InterpolatedWorldMatrix(alpha);
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        InvalidateWorld();
        Snapshot();
    }

    // The world matrices here and below are stale, and the scene snapshots this one next tick.
    private void Changed()
    {
        if (worldValid || versionSeen) InvalidateWorld();
        if (snapshotPending) return;
        snapshotPending = true;
        SceneObject.Scene.NoteMoved(this);
    }

    // A valid (or seen) world matrix implies valid or seen ones all the way up (computing it validates the parents,
    // reading the version marks them), so a stale, unseen transform has only such below and the walk stops there.
    private void InvalidateWorld()
    {
        // Counted as the matrix goes stale: it, or the version, was read since the last count (see WorldVersion).
        if (worldValid || versionSeen) worldVersion++;
        worldValid = false;
        versionSeen = false;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].worldValid || children[i].versionSeen) children[i].InvalidateWorld();
        }
    }

    private static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    private static Quaternion Normalize(Quaternion q)
    {
        var length = q.Length();
        return length < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);
    }
}
