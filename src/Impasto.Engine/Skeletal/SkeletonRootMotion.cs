using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Skeletal;

/// <summary>Turns the travel of a root bone into motion of the object, so a lunge's feet do not slide.</summary>
/// <remarks>
/// <para>Each animation advance measures how far the chosen bone's translation keys moved between the
/// last tick and this one in the current entry of <see cref="Track"/> (across a loop's wrap: end − last
/// + new − start), takes all translation of that bone out of the pose, so the rig stays on its object,
/// and leaves the travel as <see cref="PendingDelta"/> in world units. The bone should carry only
/// locomotion; sway and bob belong on a child bone.</para>
/// <para>The delta is in skeleton space scaled per axis by <see cref="RootMotionScaleX"/> and
/// <see cref="RootMotionScaleY"/>, then mapped through the object's world matrix, which mirrors it when
/// the object faces left (negative x scale or a half-turn about y) and scales it with the character.</para>
/// <para>The game consumes it in its physics step with <see cref="MoveBody"/> or <see cref="MoveTransform"/>;
/// whatever is left unconsumed at the next animation advance moves the transform, so no travel is lost.</para>
/// </remarks>
public sealed class SkeletonRootMotion : Behaviour
{
    private SkeletonAnimation? animation;
    private string? boneName;
    private Bone? bone;
    private Skeleton? boneSkeleton;
    private TrackEntry? lastEntry;
    private int lastSerial;
    private double lastTime;
    private float scaleX = 1f;
    private float scaleY = 1f;

    /// <summary>The bone whose travel moves the object; null for the skeleton's root bone.</summary>
    public string? BoneName
    {
        get => boneName;
        set
        {
            boneName = value;
            bone = null;
        }
    }

    /// <summary>The track whose current entry drives the motion (0 by default).</summary>
    public int Track { get; set; }

    /// <summary>Multiplier of the horizontal travel; 0 switches it off.</summary>
    public float RootMotionScaleX
    {
        get => scaleX;
        set => scaleX = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A root motion scale must be a finite number.");
    }

    /// <summary>Multiplier of the vertical travel; 0 switches it off.</summary>
    public float RootMotionScaleY
    {
        get => scaleY;
        set => scaleY = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A root motion scale must be a finite number.");
    }

    /// <summary>World travel measured and not yet applied.</summary>
    public Vector2 PendingDelta { get; private set; }

    /// <summary>World travel measured at the last animation advance.</summary>
    public Vector2 LastDelta { get; private set; }

    /// <summary>Moves <paramref name="body"/> by the pending travel (through the physics step, so it collides).</summary>
    public void MoveBody(Body2D body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var delta = TakePending();
        if (delta != Vector2.Zero) body.MovePosition(body.Position + delta);
    }

    /// <summary>Moves the object's transform by the pending travel.</summary>
    public void MoveTransform()
    {
        var delta = TakePending();
        if (delta != Vector2.Zero) Transform.Position += new Vector3(delta, 0f);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        animation = SceneObject.Get<SkeletonAnimation>() ?? throw new InvalidOperationException(
            $"SkeletonRootMotion on '{SceneObject.Name}' needs a SkeletonAnimation on the same object; add that first.");
        animation.AttachRootMotion(this);
        lastEntry = null;
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        animation?.DetachRootMotion(this);
        PendingDelta = Vector2.Zero;
        lastEntry = null;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original)
    {
        bone = null;
        boneSkeleton = null;
        lastEntry = null;
        PendingDelta = Vector2.Zero;
    }

    /// <summary>Puts travel nobody consumed since the last advance onto the transform.</summary>
    internal void ApplyUnconsumed() => MoveTransform();

    /// <summary>Measures this tick's travel of the bone in the current entry and adds it to the pending delta.</summary>
    internal void Capture(Skeleton skeleton, AnimationState state)
    {
        LastDelta = Vector2.Zero;
        var entry = state.GetCurrent(Track);
        if (entry is null)
        {
            lastEntry = null;
            return;
        }
        var from = entry == lastEntry && entry.Serial == lastSerial ? lastTime : 0.0;
        var to = entry.Time;
        lastEntry = entry;
        lastSerial = entry.Serial;
        lastTime = to;
        var target = ResolveBone(skeleton);
        if (entry.Animation.FindTranslate(target.Data.Index) is not { } keys) return;

        var travel = Travel(keys, entry, from, to);
        if (target.Parent is { } parent)
        {
            travel = new Vector2(parent.A * travel.X + parent.B * travel.Y, parent.C * travel.X + parent.D * travel.Y);
        }
        travel = new Vector2(travel.X * scaleX, travel.Y * scaleY);
        var world = Transform.WorldMatrix;
        var delta = new Vector2(travel.X * world.M11 + travel.Y * world.M21, travel.X * world.M12 + travel.Y * world.M22);
        LastDelta = delta;
        PendingDelta += delta;
    }

    /// <summary>Keeps the bone at its setup position, so the rig does not run off its object.</summary>
    internal void RemoveFromPose(Skeleton skeleton)
    {
        var target = ResolveBone(skeleton);
        target.X = target.Data.X;
        target.Y = target.Data.Y;
    }

    /// <summary>The keyed offset's change from track time <paramref name="from"/> to <paramref name="to"/>, counting whole loops.</summary>
    private static Vector2 Travel(TranslateTimeline keys, TrackEntry entry, double from, double to)
    {
        double duration = entry.Animation.Duration;
        if (!entry.Loop || duration <= 0.0)
        {
            var end = Math.Max(duration, 0.0);
            return keys.Evaluate((float)Math.Clamp(to, 0.0, end)) - keys.Evaluate((float)Math.Clamp(from, 0.0, end));
        }
        var fromLoop = Math.Floor(from / duration);
        var toLoop = Math.Floor(to / duration);
        var within = keys.Evaluate((float)(to - toLoop * duration)) - keys.Evaluate((float)(from - fromLoop * duration));
        var loops = (float)(toLoop - fromLoop);
        return within + loops * (keys.Evaluate((float)duration) - keys.Evaluate(0f));
    }

    private Vector2 TakePending()
    {
        var delta = PendingDelta;
        PendingDelta = Vector2.Zero;
        return delta;
    }

    private Bone ResolveBone(Skeleton skeleton)
    {
        if (bone is not null && boneSkeleton == skeleton) return bone;
        boneSkeleton = skeleton;
        bone = boneName is null ? skeleton.RootBone : skeleton.FindBone(boneName) ?? throw new KeyNotFoundException(
            $"SkeletonRootMotion on '{SceneObject.Name}' names bone '{boneName}', which skeleton '{skeleton.Data.Name}' does not have.");
        return bone;
    }
}
