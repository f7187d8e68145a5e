using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Stage.Scenery;

/// <summary>A flower in the field that nods gently, or sways hard in the storm's wind.</summary>
public sealed class Flower : Behaviour
{
    /// <summary>The animation played in calm weather.</summary>
    public string? IdleAnimation;

    /// <summary>The animation played in the wind.</summary>
    public string? WindAnimation;

    /// <summary>The flower's skeletal animation; taken from its object when the scene leaves it unset.</summary>
    public SkeletonAnimation? Animation;

    /// <summary>The animation set last, or null before the first.</summary>
    public string? Current { get; private set; }

    /// <summary>Calm: the idle animation, looping, at time scale 1.</summary>
    public void PlayIdle() => SetAnimation(IdleAnimation, true, 1f);

    /// <summary>The storm: the wind animation, looping, at time scale 1.</summary>
    public void PlayWind() => SetAnimation(WindAnimation, true, 1f);

    private void SetAnimation(string? animation, bool loop, float timeScale)
    {
        Animation ??= SceneObject.Get<SkeletonAnimation>();
        if (Animation is null || animation is null) return;
        var entry = Animation.AnimationState.SetAnimation(0, animation, loop);
        entry.TimeScale = timeScale;
        Current = animation;
    }
}
