/*
 * Keeps track 0 of the dancer's skeleton alternating between sway and wave without end. OnStart
 * needs a SkeletonAnimation on the same object and starts the sway, which matches the flag's
 * initial false, so the loop's first switch goes to the wave.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Scenes.Demo;

/// <summary>Switches the dancer between its two animations, cross-fading each time.</summary>
public sealed class DancerMixer : Behaviour
{
    /// <summary>Seconds each animation plays.</summary>
    public float Hold = 2f;

    /// <summary>Seconds of cross-fade.</summary>
    public float Mix = 0.4f;

    private SkeletonAnimation? skeleton;
    private bool waving;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        skeleton = SceneObject.Require<SkeletonAnimation>();
        skeleton.AnimationState.SetAnimation(0, DancerRig.Sway, true);
        StartSequence(Alternate());
    }

    private IEnumerator<Wait> Alternate()
    {
        while (true)
        {
            yield return Wait.Seconds(Hold);
            waving = !waving;
            var entry = skeleton!.AnimationState.SetAnimation(0, waving ? DancerRig.Wave : DancerRig.Sway, true);
            // The fade runs inside the next hold, not on top of it: by default 0.4 s of each 2 s.
            entry.MixDuration = Mix;
        }
    }
}
