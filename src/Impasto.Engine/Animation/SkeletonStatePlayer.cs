using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Animation;

/// <summary>Plays a state machine's clips on track 0 of a <see cref="SkeletonAnimation"/>.</summary>
/// <remarks>
/// Each machine makes its own when it binds to an object with a rig, so a spawned copy drives
/// its own skeleton. The transition's mix replaces the rig's own mix table for that change: the
/// machine's declaration is the one place a boss's timings live.
/// </remarks>
internal sealed class SkeletonStatePlayer : IStateAnimationPlayer
{
    /// <summary>The track state clips play on; higher tracks stay free for layered poses.</summary>
    public const int Track = 0;

    private readonly SkeletonAnimation skeleton;
    private TrackEntry? entry;

    public SkeletonStatePlayer(SkeletonAnimation skeleton) => this.skeleton = skeleton;

    public float GetAnimationDuration(string animationName) => skeleton.SkeletonData.GetAnimation(animationName).Duration;

    public void PlayStateAnimation(string animationName, bool loop, float mixDuration, float timeScale)
    {
        entry = skeleton.AnimationState.SetAnimation(Track, animationName, loop);
        entry.MixDuration = mixDuration;
        entry.TimeScale = timeScale;
    }

    public void SetStateAnimationTimeScale(float timeScale)
    {
        // Entries are recycled; touch ours only while it is still what the track plays.
        if (entry is { IsActive: true } && skeleton.AnimationState.GetCurrent(Track) == entry) entry.TimeScale = timeScale;
    }
}
