using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Game.Bosses.Reapers;

/// <summary>A scythe of the hard-mode burst: thrown up and out, it spins, lands, and stays harmful until it goes.</summary>
/// <remarks>Its area switches on only a moment after the throw, so a scythe never strikes from inside the Reaper.</remarks>
public sealed class ReaperWeapon : Behaviour, ITriggerHandler2D, IReusable
{
    /// <summary>The scythe has come down.</summary>
    public bool IsLanded;

    /// <summary>Seconds from the throw until the area is live.</summary>
    public float HitboxDelay = 0.5f;

    /// <summary>Degrees per second of the spin, clockwise.</summary>
    public float SpinSpeed = 1200f;

    /// <summary>Height at or below which it counts as landed.</summary>
    public float LandY = -0.5f;

    /// <summary>Seconds it lies on the ground before it goes.</summary>
    public float LyingTime = 3f;

    /// <summary>Points it does, from no side (it cannot be blocked).</summary>
    public int Damage = 2;

    private Body2D? body;
    private CircleCollider2D? area;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        body = SceneObject.Get<Body2D>();
        area = SceneObject.Get<CircleCollider2D>();
        if (area is not null) area.Enabled = false;
        Invoke(nameof(EnableHitbox), HitboxDelay);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -SpinSpeed * Time.DeltaTime * (MathF.PI / 180f));
        Transform.LocalRotation = turn * Transform.LocalRotation;
        if (IsLanded || Transform.Position.Y > LandY) return;
        IsLanded = true;
        if (body is not null)
        {
            body.Type = BodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
        }
        Destroy(SceneObject, LyingTime);
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (other.SceneObject.Get<Players.Player>() is { } painter) painter.TakeDamage(Damage, Damage, 0);
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (ReaperWeapon)template;
        IsLanded = source.IsLanded;
        HitboxDelay = source.HitboxDelay;
        SpinSpeed = source.SpinSpeed;
        LandY = source.LandY;
        LyingTime = source.LyingTime;
        Damage = source.Damage;
        body = null;
        area = null;
    }

    private void EnableHitbox()
    {
        if (area is not null) area.Enabled = true;
    }
}
