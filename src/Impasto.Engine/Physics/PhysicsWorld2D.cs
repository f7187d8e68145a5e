using System.Numerics;
using Impasto.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Impasto.Engine.Physics;

/// <summary>The scene's 2D physics: an Aether world, the layer matrix, queries and contact notifications.</summary>
/// <remarks>
/// <para>One per scene, through <c>scene.GetSystem&lt;PhysicsWorld2D&gt;()</c>. It starts from the
/// host's <see cref="PhysicsSettings"/> when one is registered as a world service.</para>
/// <para>A step, after the behaviours' physics-step callbacks: transforms moved by code are pushed
/// into their bodies, shapes whose size or placement changed are rebuilt, Aether steps once, and
/// bodies write their motion back into their transforms. Overlaps and contacts found then are
/// delivered by <see cref="AfterPhysicsStep"/>. Everything runs in registration order, so the same
/// inputs give the same results.</para>
/// <para>Queries see the world as of the last step or <see cref="SyncTransforms"/>: a transform
/// moved by code since then is seen at its old place.</para>
/// </remarks>
public sealed partial class PhysicsWorld2D : SceneSystem
{
    private readonly List<BodyProxy> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D> pending = new();
    private readonly List<Collider2D> subtreeScratch = new();
    private readonly List<Shape> shapeScratch = new();
    private float[] keyScratch = new float[16];
    private SolverIterations iterations;
    private int nextColliderId;

    /// <summary>Creates an empty world with the standard gravity.</summary>
    public PhysicsWorld2D()
    {
        // Aether's continuous collision allocates on every step for each contact with a static
        // body; at 60 steps a second against floors a metre thick the game does not need it.
        // The switch is Aether's own, process-wide, and every world here sets it the same way.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;
        Native = new World(PhysicsMath.ToAether(PhysicsSettings.DefaultGravity));
        queryCallback = CollectFixture;
        SetIterations(new PhysicsSettings());
    }

    /// <summary>The Aether world (internal: game code goes through bodies, colliders and queries).</summary>
    internal World Native { get; }

    /// <summary>True once the scene has gone and the world with it.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Gravity in metres per second squared.</summary>
    public Vector2 Gravity
    {
        get => PhysicsMath.ToNumerics(Native.Gravity);
        set
        {
            Native.Gravity = PhysicsMath.ToAether(PhysicsMath.RequireFinite(value, nameof(Gravity)));
            foreach (var body in bodies) body.Wake();
        }
    }

    /// <summary>Which layers collide with which in this scene.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Number of bodies and collider bodies in the Aether world.</summary>
    public int BodyCount => Native.BodyList.Count;

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> collide in this scene.</summary>
    public void SetLayerCollision(int a, int b, bool collide) => Layers.Set(a, b, collide);

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> collide in this scene.</summary>
    public bool GetLayerCollision(int a, int b) => Layers.Get(a, b);

    /// <inheritdoc/>
    protected override void OnAttached()
    {
        var settings = Scene.World.GetService<PhysicsSettings>();
        if (settings is null) return;
        Gravity = settings.Gravity;
        Layers.CopyFrom(settings.Layers);
        SetIterations(settings);
    }

    /// <summary>Brings bodies and shapes up to date with transforms moved by code, without stepping.</summary>
    public void SyncTransforms()
    {
        FlushPending();
        foreach (var body in bodies) body.PullTransform();
        // Most colliders neither changed nor moved on their bodies: only the rest are worked out again.
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.TrySkipSync(Layers)) SyncCollider(c);
        }
    }

    /// <inheritdoc/>
    public override void PhysicsStep(float dt)
    {
        if (IsDisposed || dt <= 0f) return;
        SyncTransforms();
        foreach (var body in bodies) body.BeforeStep(dt);
        Native.Step(dt, ref iterations);
        foreach (var body in bodies) body.AfterStep();
        // Triggers ride their own bodies; bring them to where their objects have just been moved.
        foreach (var c in colliders)
        {
            if (c.Satellite is { } own && c.Proxy == own) own.PullTransform();
        }
        CollectCollisions();
        CollectTriggers();
    }

    /// <inheritdoc/>
    public override void SceneBuilt()
    {
        // A collider built switched off (a wall that closes, a hit area between attacks) gets its
        // shapes now, parked, so switching it on mid-fight builds nothing.
        Scene.FindObjectsOfType(subtreeScratch);
        foreach (var c in subtreeScratch)
        {
            // Only a shape riding a body of its own can wait switched off; a solid one on a body is part of its compound.
            if (c.Enabled || c.PhysicsWorld is not null || c.SceneObject.IsPoolMember) continue;
            if (c.IsTrigger || FindBody(c.SceneObject) is null) c.PrepareParked(1);
        }
        subtreeScratch.Clear();
        PrepareRoom();
    }

    /// <inheritdoc/>
    public override void AfterPhysicsStep()
    {
        if (IsDisposed) return;
        DeliverTriggers();
        DeliverCollisions();
    }

    /// <inheritdoc/>
    public override void Dispose()
    {
        IsDisposed = true;
        base.Dispose();
    }

    private void SetIterations(PhysicsSettings settings) => iterations = new SolverIterations
    {
        VelocityIterations = Math.Max(1, settings.VelocityIterations),
        PositionIterations = Math.Max(1, settings.PositionIterations),
        TOIVelocityIterations = nkast.Aether.Physics2D.Settings.TOIVelocityIterations,
        TOIPositionIterations = nkast.Aether.Physics2D.Settings.TOIPositionIterations,
        AutoClearForces = true,
    };
}
