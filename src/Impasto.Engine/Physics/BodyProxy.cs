using System.Numerics;
using Impasto.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Impasto.Engine.Physics;

/// <summary>One Aether body and the bookkeeping that keeps it and its object's transform in step.</summary>
/// <remarks>
/// A proxy serves either a <see cref="Body2D"/> or a single collider with no body above it (or a
/// trigger, which always rides alone so that moving hit boxes never rebuild a compound). The
/// values last exchanged with the transform are kept, so a move made by code is told apart from
/// the body's own motion by exact comparison.
/// </remarks>
internal sealed partial class BodyProxy
{
    private Vector3 syncedPosition;
    private Quaternion syncedRotation;
    private AetherVector2 bodyPosition;
    private float bodyAngle;
    private bool hasPendingMove;
    private Vector2 pendingMove;
    private bool teleported;
    private AetherVector2 heldVelocity;
    private bool carriesOnlyTrigger;
    private bool switchedOn = true;
    private int pulledVersion = -1;

    public BodyProxy(PhysicsWorld2D world, SceneObject follows, Body2D? owner, BodyType2D type)
    {
        World = world;
        Object = follows;
        Owner = owner;
        var world3 = follows.Transform.WorldMatrix;
        bodyPosition = new AetherVector2(world3.M41, world3.M42);
        bodyAngle = PhysicsMath.AngleOf(world3);
        Body = world.Native.CreateBody(bodyPosition, bodyAngle, ToAether(type));
        Body.Tag = this;
        syncedPosition = follows.Transform.Position;
        syncedRotation = follows.Transform.Rotation;
    }

    /// <summary>The world that owns the body.</summary>
    public PhysicsWorld2D World { get; }

    /// <summary>The object whose transform the body follows and moves.</summary>
    public SceneObject Object { get; }

    /// <summary>The behaviour this body serves, or null for a collider's own body.</summary>
    public Body2D? Owner { get; }

    /// <summary>The Aether body.</summary>
    public Body Body { get; }

    /// <summary>True when the body carries only a trigger, which never makes an Aether contact.</summary>
    /// <remarks>Such a body stays out of Aether's broad phase altogether (switched off there): the world's
    /// <see cref="TriggerBroadPhase"/> finds its overlaps, and queries look at it directly. Moved in
    /// Aether's tree, a swarm of hit areas was searched against itself on every step for nothing.</remarks>
    public bool CarriesOnlyTrigger
    {
        get => carriesOnlyTrigger;
        set
        {
            carriesOnlyTrigger = value;
            ApplySwitch();
        }
    }

    /// <summary>Whether a collider's own body takes part in the world (false while parked or not simulated).</summary>
    /// <remarks>Only for a collider's own body: a <see cref="Body2D"/>'s proxy is switched by its settings.
    /// A trigger's body is switched off in Aether whatever this says; this is what the trigger pass reads.</remarks>
    public bool SwitchedOn
    {
        get => switchedOn;
        set
        {
            switchedOn = value;
            ApplySwitch();
        }
    }

    /// <summary>False once removed from its world.</summary>
    public bool Alive { get; private set; } = true;

    public Vector2 Velocity => PhysicsMath.ToNumerics(Body.LinearVelocity);

    public Vector2 Position => PhysicsMath.ToNumerics(Body.Position);

    public float RotationDegrees => Body.Rotation * PhysicsMath.RadToDeg;

    public float AngularVelocityDegrees => Body.AngularVelocity * PhysicsMath.RadToDeg;

    private bool Frozen(RigidbodyConstraints2D flag) => Owner is not null && (Owner.Constraints & flag) != 0;

    public void MovePosition(Vector2 position)
    {
        hasPendingMove = true;
        pendingMove = position;
    }

    /// <summary>Moves the body and its object at once, dropping any pending move.</summary>
    public void Teleport(Vector2 position)
    {
        hasPendingMove = false;
        var target = PhysicsMath.ToAether(position);
        Body.SetTransform(ref target, Body.Rotation);
        WakeWithNeighbours();
        WriteBack(force: true);
    }

    /// <summary>Before the step: takes moves made by code and readies this step's motion.</summary>
    public void BeforeStep(float dt)
    {
        PullTransform();
        if (Owner is null) return;
        if (hasPendingMove)
        {
            if (Body.BodyType == BodyType.Kinematic && dt > 0f)
            {
                heldVelocity = Body.LinearVelocity;
                Body.LinearVelocity = (PhysicsMath.ToAether(pendingMove) - Body.Position) * (1f / dt);
            }
            else
            {
                hasPendingMove = false;
                var target = PhysicsMath.ToAether(pendingMove);
                Body.SetTransform(ref target, Body.Rotation);
                bodyPosition = target;
                // The object must follow even if the solver then leaves the body where it was put.
                teleported = true;
                WakeWithNeighbours();
            }
        }
        if (Body.BodyType != BodyType.Dynamic || !Body.Enabled) return;
        ZeroFrozenVelocity();
        // Only while awake: a force would wake a resting body every step.
        if (Owner.GravityScale != 1f && Body.Awake && !Frozen(RigidbodyConstraints2D.FreezePositionY))
        {
            Body.ApplyForce(World.Native.Gravity * (Owner.GravityScale * Body.Mass));
        }
    }

    /// <summary>After the step: finishes a kinematic move, holds frozen axes and moves the object.</summary>
    public void AfterStep()
    {
        if (Owner is not null)
        {
            if (hasPendingMove)
            {
                // Arrive exactly, whatever Aether's per-step translation cap and rounding did.
                hasPendingMove = false;
                var target = PhysicsMath.ToAether(pendingMove);
                Body.SetTransform(ref target, Body.Rotation);
                Body.LinearVelocity = heldVelocity;
            }
            if (Body.BodyType == BodyType.Dynamic) HoldFrozenAxes();
        }
        WriteBack(force: teleported);
        teleported = false;
    }

    /// <summary>Takes a position or rotation given to the transform by code since the last exchange.</summary>
    public void PullTransform()
    {
        var t = Object.Transform;
        // Unmoved since the last look, which left body and transform agreeing: nothing to take.
        var version = t.WorldVersion;
        if (version == pulledVersion) return;
        pulledVersion = version;
        var position = t.Position;
        var rotation = t.Rotation;
        var moved = position != syncedPosition;
        var turned = rotation != syncedRotation;
        if (!moved && !turned) return;
        var target = moved ? new AetherVector2(position.X, position.Y) : Body.Position;
        var angle = turned ? PhysicsMath.AngleOf(t.WorldMatrix) : Body.Rotation;
        if (CarriesOnlyTrigger) Body.SetTransformIgnoreContacts(ref target, angle);
        else Body.SetTransform(ref target, angle);
        bodyPosition = target;
        bodyAngle = angle;
        syncedPosition = position;
        syncedRotation = rotation;
        WakeWithNeighbours();
    }

    /// <summary>Writes the body's motion since the last exchange into the transform.</summary>
    private void WriteBack(bool force)
    {
        var t = Object.Transform;
        var position = Body.Position;
        if (force || position != bodyPosition)
        {
            var z = t.Position.Z;
            t.Position = new Vector3(position.X, position.Y, z);
            bodyPosition = position;
        }
        var angle = Body.Rotation;
        if (angle != bodyAngle)
        {
            if (!Frozen(RigidbodyConstraints2D.FreezeRotation))
            {
                // Turn about world z on top of whatever else the object carries (a boss's half-turn about y).
                t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle - bodyAngle) * t.Rotation;
            }
            bodyAngle = angle;
        }
        syncedPosition = t.Position;
        syncedRotation = t.Rotation;
    }

    private void ZeroFrozenVelocity()
    {
        var v = Body.LinearVelocity;
        var frozenX = Frozen(RigidbodyConstraints2D.FreezePositionX);
        var frozenY = Frozen(RigidbodyConstraints2D.FreezePositionY);
        if (!frozenX && !frozenY) return;
        Body.LinearVelocity = new AetherVector2(frozenX ? 0f : v.X, frozenY ? 0f : v.Y);
    }

    private void HoldFrozenAxes()
    {
        var frozenX = Frozen(RigidbodyConstraints2D.FreezePositionX);
        var frozenY = Frozen(RigidbodyConstraints2D.FreezePositionY);
        if (!frozenX && !frozenY) return;
        var p = Body.Position;
        var held = new AetherVector2(frozenX ? bodyPosition.X : p.X, frozenY ? bodyPosition.Y : p.Y);
        if (held != p) Body.SetTransform(ref held, Body.Rotation);
        ZeroFrozenVelocity();
    }

    /// <summary>After a fixture's shape was changed in place: the mass follows it, the broad phase sees its new bounds, and neighbours wake.</summary>
    public void Reshaped()
    {
        if (Owner is not null && Body.BodyType == BodyType.Dynamic)
        {
            Body.ResetMassData();
            ApplyMass();
        }
        // Setting the transform it already has refits the fixtures' boxes in the broad phase, as a move would.
        if (Body.Enabled)
        {
            var position = Body.Position;
            Body.SetTransformIgnoreContacts(ref position, Body.Rotation);
        }
        WakeWithNeighbours();
    }

    /// <summary>Takes the body out of the Aether world, waking what rested on it.</summary>
    public void Remove()
    {
        if (!Alive) return;
        Alive = false;
        if (World.IsDisposed) return;
        WakeWithNeighbours();
        World.Native.Remove(Body);
    }

    private void ApplySwitch()
    {
        var inAether = switchedOn && !carriesOnlyTrigger;
        if (Body.Enabled != inAether) Body.Enabled = inAether;
    }

    /// <summary>Wakes the body, if it can move.</summary>
    public void Wake()
    {
        if (Body.BodyType != BodyType.Static && !Body.Awake) Body.Awake = true;
    }

    /// <summary>Wakes the body and every body touching it: something changed that resting bodies must notice.</summary>
    /// <remarks>Aether lets bodies at rest sleep; a sleeper is not told when a neighbour is moved by code or reshaped.</remarks>
    public void WakeWithNeighbours()
    {
        Wake();
        for (var edge = Body.ContactList; edge is not null; edge = edge.Next)
        {
            var other = edge.Other;
            if (other.BodyType == BodyType.Dynamic && !other.Awake) other.Awake = true;
        }
    }
}
