using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Stage.Scenery;

/// <summary>A cloud drifting across the sky: its speed eases toward a target, it wraps from one side of its range to the other,
/// and faces the way it travels; one sent flying away is gone at the edge instead.</summary>
/// <remarks>Positive speeds move it left. The stage controllers change its speed and the rate of its billowing animation.</remarks>
public sealed class Cloud : Behaviour
{
    /// <summary>The left end of the local x range the cloud wraps in.</summary>
    public int leftBound = -12;

    /// <summary>The right end of that range.</summary>
    public int rightBound = 10;

    /// <summary>Current speed in units per second; positive moves left.</summary>
    public float Speed = 0.5f;

    /// <summary>How close the speed must come to its target before it stops easing.</summary>
    public const float SpeedTolerance = 0.01f;

    /// <summary>How far inside the far bound a wrapped cloud reappears.</summary>
    public const float WrapInset = 0.1f;

    private bool flyAway;
    private float targetSpeed;
    private SkeletonAnimation? animation;

    /// <summary>The speed the cloud eases toward.</summary>
    public float TargetSpeed => targetSpeed;

    /// <summary>The cloud is leaving the sky.</summary>
    public bool IsFlyingAway => flyAway;

    /// <inheritdoc/>
    protected override void OnCreated() => animation = SceneObject.Get<SkeletonAnimation>();

    /// <inheritdoc/>
    protected override void OnStart() => targetSpeed = Speed;

    /// <summary>Sends the cloud out of the sky: it is destroyed at the next bound it reaches.</summary>
    public void FlyAway() => flyAway = true;

    /// <summary>The speed to ease toward.</summary>
    public void SetSpeed(float speed) => targetSpeed = speed;

    /// <summary>The rate of the cloud's billowing.</summary>
    public void SetAnimationRate(float rate)
    {
        if (animation is not null) animation.TimeScale = rate;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (MathF.Abs(Speed - targetSpeed) > SpeedTolerance) Speed -= (Speed - targetSpeed) * dt;
        var p = Transform.LocalPosition;
        var x = p.X - Speed * dt;
        if (x <= leftBound)
        {
            if (flyAway)
            {
                Destroy(SceneObject);
                return;
            }
            x = rightBound - WrapInset;
        }
        else if (x >= rightBound)
        {
            if (flyAway)
            {
                Destroy(SceneObject);
                return;
            }
            x = leftBound + WrapInset;
        }
        Transform.LocalPosition = p with { X = x };
        var s = Transform.LocalScale;
        var width = MathF.Abs(s.X) * (Speed > 0f ? 1f : -1f);
        if (width != s.X) Transform.LocalScale = s with { X = width };
    }
}
