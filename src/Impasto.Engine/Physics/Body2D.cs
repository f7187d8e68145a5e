using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Physics;

/// <summary>A rigid body: gives its object and the colliders on it and below it physical motion.</summary>
/// <remarks>
/// The body lives in its scene's <see cref="PhysicsWorld2D"/> while the behaviour is active and
/// enabled; its settings are kept here, so a body disabled and enabled again comes back as it was.
/// Moving the transform by code teleports the body at the next step; the step then writes the
/// body's position (x, y; z is kept) and, unless rotation is frozen, its turn about z back.
/// </remarks>
public sealed partial class Body2D : Behaviour
{
    private BodyType2D type = BodyType2D.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private float gravityScale = 1f;
    private float mass = 1f;
    private float linearDrag;
    private float angularDrag;
    private RigidbodyConstraints2D constraints;
    private bool simulated = true;

    /// <summary>Dynamic, kinematic or static.</summary>
    public BodyType2D Type
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            Native?.ApplyType();
        }
    }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector2 Velocity
    {
        get => Native?.Velocity ?? velocity;
        set
        {
            velocity = value;
            Native?.SetVelocity(value);
        }
    }

    /// <summary>Angular velocity in degrees per second about z.</summary>
    public float AngularVelocity
    {
        get => Native?.AngularVelocityDegrees ?? angularVelocity;
        set
        {
            angularVelocity = value;
            Native?.SetAngularVelocity(value);
        }
    }

    /// <summary>The body's position in world space (the object's x and y while the body is off).</summary>
    public Vector2 Position => Native?.Position ?? new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>The body's rotation about z, in degrees.</summary>
    public float Rotation => Native?.RotationDegrees ?? PhysicsMath.AngleOf(Transform.WorldMatrix) * PhysicsMath.RadToDeg;

    /// <summary>Multiplier of the world's gravity for this body (0 floats, 1 falls normally).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = PhysicsMath.RequireFinite(value, nameof(GravityScale));
            Native?.ApplyConstraints();
        }
    }

    /// <summary>Mass in kilograms, whatever the size of the colliders; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be a positive finite number.");
            mass = value;
            Native?.ApplyMass();
        }
    }

    /// <summary>Linear damping: how quickly the body loses speed with no contact (0 keeps it).</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = Math.Max(0f, PhysicsMath.RequireFinite(value, nameof(LinearDrag)));
            Native?.ApplyDamping();
        }
    }

    /// <summary>Angular damping: how quickly the body stops turning.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, PhysicsMath.RequireFinite(value, nameof(AngularDrag)));
            Native?.ApplyDamping();
        }
    }

    /// <summary>Axes of motion the body may not use.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            Native?.ApplyConstraints();
        }
    }

    /// <summary>False takes the body and its colliders out of the simulation and the queries, keeping its state.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            Native?.ApplySimulated();
        }
    }

    /// <summary>False while the body rests asleep; any push, move or change of settings wakes it.</summary>
    public bool IsAwake => Native?.Body.Awake ?? false;

    /// <summary>The Aether body while the behaviour is live; null otherwise.</summary>
    internal BodyProxy? Native { get; private set; }

    /// <summary>Wakes a sleeping body (and whatever rests on it).</summary>
    public void WakeUp() => Native?.WakeWithNeighbours();

    /// <summary>Adds a force for the next step, or an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        PhysicsMath.RequireFinite(force, nameof(force));
        Native?.AddForce(force, mode);
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step.</summary>
    /// <remarks>A kinematic body travels there by velocity for that one step, so it sweeps and pushes;
    /// a dynamic or static body is teleported.</remarks>
    public void MovePosition(Vector2 position)
    {
        PhysicsMath.RequireFinite(position, nameof(position));
        Native?.MovePosition(position);
        if (Native is null) PlaceTransform(position);
    }

    /// <summary>Teleports the body (and its object) to <paramref name="position"/> now.</summary>
    public void SetPosition(Vector2 position)
    {
        PhysicsMath.RequireFinite(position, nameof(position));
        if (Native is null) PlaceTransform(position);
        else Native.Teleport(position);
    }

    private void PlaceTransform(Vector2 position)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(position.X, position.Y, p.Z);
    }
}
