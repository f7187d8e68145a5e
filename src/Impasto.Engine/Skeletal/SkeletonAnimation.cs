using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A scene object's skeletal character: a skeleton, the animation state that poses it, and its drawing.</summary>
/// <remarks>
/// <para>Set <see cref="SkeletonData"/> first, then play animations through <see cref="AnimationState"/>.
/// Each tick's animation phase advances it by the tick's scaled delta times <see cref="TimeScale"/>,
/// poses the skeleton, and then fires completions and keyframe events in the order they happened,
/// so a handler sees this tick's pose; if a handler sets another animation, the skeleton is posed
/// again at once so the drawn frame already shows the new one.</para>
/// <para>It draws in world space through <see cref="Drawable"/>, interpolating its object's transform.</para>
/// </remarks>
public sealed class SkeletonAnimation : Drawable, IStateHashSource
{
    private SkeletonData? data;
    private Skeleton? skeleton;
    private AnimationState? state;
    private SkeletonDrawer? drawer;
    private float timeScale = 1f;
    private SkeletonRootMotion? rootMotion;

    // What the skeleton was last posed with: its write count after posing and the root motion then in use.
    private bool posed;
    private int posedWrites;
    private SkeletonRootMotion? posedRootMotion;

    /// <summary>The rig; setting it makes a fresh skeleton in the setup pose and an empty animation state.</summary>
    public SkeletonData SkeletonData
    {
        get => data ?? throw NoData();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            data = value;
            skeleton = new Skeleton(value);
            posed = false;
            state = new AnimationState(value);
            drawer = new SkeletonDrawer(value);
        }
    }

    /// <summary>True once <see cref="SkeletonData"/> is set.</summary>
    public bool HasSkeleton => data is not null;

    /// <summary>The live skeleton: pose, bones and slots.</summary>
    public Skeleton Skeleton => skeleton ?? throw NoData();

    /// <summary>The tracks of animations that pose the skeleton.</summary>
    public AnimationState AnimationState => state ?? throw NoData();

    /// <summary>This character's own speed, multiplied with the game's time scale and each entry's.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A time scale must be finite and not negative.");
    }

    /// <summary>Multiplies every colour drawn (a hit flash, a fade-out).</summary>
    public Color Tint { get; set; } = Color.White;

    internal SkeletalSystem? SkeletalOwner { get; set; }

    internal bool SkeletalListed { get; set; }

    /// <summary>Switches the skeleton's skin by name.</summary>
    public void SetSkin(string name) => Skeleton.SetSkin(name);

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha) => Draw(renderer, Transform.InterpolatedWorldMatrix(alpha), Tint);

    /// <summary>Draws the skeleton placed by <paramref name="world"/>, its colours multiplied by <paramref name="tint"/>.</summary>
    public void Draw(IRenderer renderer, Matrix4x4 world, Color tint)
    {
        if (skeleton is null || drawer is null) return;
        drawer.Draw(renderer, skeleton, world, tint);
    }

    /// <summary>Adds the playing animations and their times to the world's state hash.</summary>
    public void AddToHash(ref StateHasher hasher)
    {
        if (state is null) return;
        for (var i = 0; i < state.TrackCount; i++)
        {
            if (state.GetCurrent(i) is not { } entry) continue;
            hasher.Add(entry.Animation.Name);
            hasher.Add(entry.TrackTime);
            hasher.Add(entry.MixTime);
        }
    }

    /// <summary>Advances by <paramref name="dt"/> seconds of this character's time: update, pose, then handlers.</summary>
    internal void Advance(float dt)
    {
        if (skeleton is null || state is null) return;
        rootMotion?.ApplyUnconsumed();
        if (dt <= 0f && !state.PoseDirty) return;
        state.Update(dt);
        if (!HoldsPose()) Pose();
        rootMotion?.Capture(skeleton, state);
        state.FireEvents();
        if (state.PoseDirty) Pose();
    }

    internal void AttachRootMotion(SkeletonRootMotion motion) => rootMotion = motion;

    internal void DetachRootMotion(SkeletonRootMotion motion)
    {
        if (rootMotion == motion) rootMotion = null;
    }

    /// <inheritdoc/>
    protected override void OnShown() => Scene.GetSystem<SkeletalSystem>().Register(this);

    /// <inheritdoc/>
    protected override void OnHidden() => SkeletalOwner?.Unregister(this);

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        // An object kept through a scene load still belongs to the old scene's system.
        if (SkeletalOwner is null || SkeletalOwner.Scene != Scene) Scene.GetSystem<SkeletalSystem>().Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original)
    {
        SkeletalOwner = null;
        SkeletalListed = false;
        if (original is not SkeletonAnimation source || source.data is null) return;
        SkeletonData = source.data;
        skeleton!.CopyLookFrom(source.skeleton!);
        state!.CopyFrom(source.state!);
        Pose();
    }

    /// <inheritdoc/>
    internal override bool CanBeReused => true;

    /// <inheritdoc/>
    /// <remarks>The skeleton, state and drawer are kept: the copy takes the template's look and what its tracks play,
    /// and loses its last life's handlers, fades and queues, as a fresh copy has none.</remarks>
    internal override void ResetForReuse(Behaviour template)
    {
        var source = (SkeletonAnimation)template;
        ResetDrawableFrom(source);
        Tint = source.Tint;
        timeScale = source.timeScale;
        if (source.data is null || !ReferenceEquals(source.data, data))
        {
            // Another rig was set in the last life: what the template plays needs the template's rig.
            if (source.data is null) return;
            SkeletonData = source.data;
        }
        skeleton!.CopyLookFrom(source.skeleton!);
        state!.ResetFrom(source.state!);
        Pose();
    }

    private void Pose()
    {
        state!.Apply(skeleton!);
        rootMotion?.RemoveFromPose(skeleton!);
        skeleton!.UpdateWorldTransform();
        posed = true;
        posedWrites = skeleton.Writes;
        posedRootMotion = rootMotion;
    }

    /// <summary>True when posing again would write the very pose the skeleton has: nothing wrote to it since, and the tracks hold still.</summary>
    private bool HoldsPose() =>
        posed && skeleton!.Writes == posedWrites && rootMotion == posedRootMotion && state!.HoldsAppliedPose();

    private InvalidOperationException NoData() =>
        new($"The SkeletonAnimation on '{SceneObjectOrNull?.Name}' has no SkeletonData yet; set it before using the skeleton.");
}
