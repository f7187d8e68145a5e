using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Physics;

/// <summary>A shape that collides, or with <see cref="IsTrigger"/> a trigger area that only notices overlaps.</summary>
/// <remarks>
/// <para>A solid collider becomes part of the nearest <see cref="Body2D"/> on its object or an
/// ancestor; with none it gets a static body of its own that follows its transform. A trigger
/// always follows its own transform, so an animated hit box moves without rebuilding anything.</para>
/// <para>Sizes scale with the transform, mirrors included (a negative x scale, a half-turn about
/// the vertical axis). The object's layer is the collider's layer. Enabling and disabling the
/// behaviour adds and removes the collider; a collider removed while overlapping is reported as
/// left at the next step.</para>
/// </remarks>
public abstract partial class Collider2D : Behaviour
{
    /// <summary>The sliding friction a new collider starts with.</summary>
    public const float DefaultFriction = 0.4f;

    private bool isTrigger;
    private Vector2 offset;
    private float friction = DefaultFriction;
    private float bounciness;

    /// <summary>True for a trigger area: it reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            RequestRebuild(reattach: true);
        }
    }

    /// <summary>Shift of the shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = PhysicsMath.RequireFinite(value, nameof(Offset));
            RequestRebuild(reattach: false);
        }
    }

    /// <summary>Sliding friction against other solid colliders (0 slides freely).</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = Math.Max(0f, PhysicsMath.RequireFinite(value, nameof(Friction)));
            foreach (var f in fixtures) f.Friction = friction;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = Math.Clamp(PhysicsMath.RequireFinite(value, nameof(Bounciness)), 0f, 1f);
            foreach (var f in fixtures) f.Restitution = bounciness;
        }
    }

    /// <summary>The <see cref="Body2D"/> this collider belongs to: the nearest live one on its object or an ancestor, or null.</summary>
    public Body2D? AttachedBody
    {
        get
        {
            for (var o = SceneObjectOrNull; o is not null; o = o.Parent)
            {
                var body = o.Get<Body2D>();
                if (body?.Native is { Alive: true }) return body;
            }
            return null;
        }
    }

    /// <summary>The world-space box around the shape, as placed at the last physics step (a change of size shows at once).</summary>
    public Bounds2D Bounds => ComputeBounds();

    /// <summary>True while the collider takes part in its world (live, and with a shape of non-zero size).</summary>
    public bool IsInWorld => PhysicsWorld is not null && fixtures.Count > 0;

    /// <inheritdoc/>
    protected internal sealed override void OnEnabled()
    {
        var target = Scene.GetSystem<PhysicsWorld2D>();
        if (IsParked && TryUnpark(target)) return;
        target.AddCollider(this);
    }

    /// <inheritdoc/>
    protected internal sealed override void OnDisabled()
    {
        if (TryPark()) return;
        PhysicsWorld?.RemoveCollider(this);
    }

    /// <inheritdoc/>
    protected internal sealed override void OnPhysicsStep()
    {
        // An object kept through a scene load still points at the old scene's world.
        var current = PhysicsWorld;
        if (current is not null && (current.IsDisposed || current.Scene != Scene))
        {
            current.RemoveCollider(this);
            Scene.GetSystem<PhysicsWorld2D>().AddCollider(this);
        }
    }

    /// <inheritdoc/>
    protected internal sealed override void OnCopied(Behaviour original)
    {
        ResetWorldState();
        IsParked = false;
        NeedsNewId = false;
    }

    /// <summary>Asks the world to rebuild the shape before the next query or step.</summary>
    private protected void RequestRebuild(bool reattach)
    {
        if (PhysicsWorld is null) return;
        if (reattach) Detach();
        PhysicsWorld.MarkPending(this);
    }
}
