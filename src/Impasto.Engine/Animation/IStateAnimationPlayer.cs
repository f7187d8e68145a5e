namespace Impasto.Engine.Animation;

/// <summary>What a state machine needs from the skeletal rig that plays its states' clips.</summary>
/// <remarks>
/// The machine keeps its own state time and fires the events itself, so the rig only has to
/// play what it is told. A SkeletonAnimation on the machine's object serves without one; implement
/// this for anything else that plays clips, or to stand in for a rig in a test.
/// </remarks>
public interface IStateAnimationPlayer
{
    /// <summary>Length in seconds of the named clip at speed 1; throws when the rig has no such clip.</summary>
    float GetAnimationDuration(string animationName);

    /// <summary>Plays the named clip on track 0, mixing from the current one over <paramref name="mixDuration"/> seconds.</summary>
    void PlayStateAnimation(string animationName, bool loop, float mixDuration, float timeScale);

    /// <summary>Changes the rate of the clip started last (the machine's speed changed).</summary>
    void SetStateAnimationTimeScale(float timeScale);
}
