using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Impasto.Engine.Physics;

// The owner's settings carried into the Aether body, each as soon as it changes.
internal sealed partial class BodyProxy
{
    /// <summary>Copies every setting of the owner into the Aether body.</summary>
    public void ApplyAll()
    {
        if (Owner is null) return;
        ApplyType();
        ApplyDamping();
        ApplySimulated();
        SetVelocity(Owner.StoredVelocity);
        SetAngularVelocity(Owner.StoredAngularVelocity);
    }

    public void ApplyType()
    {
        if (Owner is null) return;
        Body.BodyType = ToAether(Owner.Type);
        ApplyConstraints();
        ApplyMass();
        WakeWithNeighbours();
    }

    public void ApplyConstraints()
    {
        if (Owner is null) return;
        var fixedRotation = Frozen(RigidbodyConstraints2D.FreezeRotation);
        Body.FixedRotation = fixedRotation;
        // Aether's fixed rotation only ignores torque; a spin already given would carry on.
        if (fixedRotation && Body.BodyType != BodyType.Static) Body.AngularVelocity = 0f;
        // Gravity is added by hand for scaled bodies (see BeforeStep); Aether adds it for the rest.
        Body.IgnoreGravity = Owner.GravityScale != 1f || Frozen(RigidbodyConstraints2D.FreezePositionY);
        Wake();
    }

    /// <summary>Gives a dynamic body its owner's mass, keeping the shape's spread of inertia.</summary>
    public void ApplyMass()
    {
        if (Owner is null || Body.BodyType != BodyType.Dynamic) return;
        var shapeMass = Body.Mass;
        var shapeInertia = Body.Inertia;
        Body.Mass = Owner.Mass;
        if (shapeMass > 0f && shapeInertia > 0f && !Body.FixedRotation) Body.Inertia = shapeInertia * (Owner.Mass / shapeMass);
        Wake();
    }

    public void ApplyDamping()
    {
        if (Owner is null) return;
        Body.LinearDamping = Owner.LinearDrag;
        Body.AngularDamping = Owner.AngularDrag;
        Wake();
    }

    /// <summary>Switches the body off for a pooled copy waiting to be spawned again, dropping what its last life left pending.</summary>
    public void Park()
    {
        hasPendingMove = false;
        teleported = false;
        WakeWithNeighbours();
        Body.Enabled = false;
    }

    public void ApplySimulated()
    {
        if (Owner is null) return;
        if (!Owner.Simulated) WakeWithNeighbours();
        Body.Enabled = Owner.Simulated;
        Wake();
    }

    public void SetVelocity(Vector2 velocity)
    {
        if (Body.BodyType == BodyType.Static) return;
        Body.LinearVelocity = PhysicsMath.ToAether(velocity);
        Wake();
    }

    public void SetAngularVelocity(float degreesPerSecond)
    {
        if (Body.BodyType == BodyType.Static || Frozen(RigidbodyConstraints2D.FreezeRotation)) return;
        Body.AngularVelocity = degreesPerSecond * PhysicsMath.DegToRad;
        Wake();
    }

    public void AddForce(Vector2 force, ForceMode2D mode)
    {
        if (Body.BodyType != BodyType.Dynamic) return;
        Wake();
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(PhysicsMath.ToAether(force));
        else Body.ApplyForce(PhysicsMath.ToAether(force));
    }

    private static BodyType ToAether(BodyType2D type) => type switch
    {
        BodyType2D.Kinematic => BodyType.Kinematic,
        BodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
