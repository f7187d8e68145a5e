using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The painter's figure for the room: it walks or stands with its arms let down, as the scene's bindings ask.</summary>
public sealed class PlayerInRoom : Behaviour
{
    /// <summary>The animations it plays.</summary>
    public const string WalkAnimation = "walk", StopAnimation = "unarm";

    /// <summary>Its skeletal animation.</summary>
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The animation last set, or null.</summary>
    public string? CurrentAnimation { get; private set; }

    /// <summary>Walks, looping.</summary>
    public void Walk() => SetAnimation(WalkAnimation);

    /// <summary>Stands with the arms let down, looping.</summary>
    public void Stop() => SetAnimation(StopAnimation);

    private void SetAnimation(string name)
    {
        if (name == CurrentAnimation) return;
        skeletonAnimation?.AnimationState.SetAnimation(0, name, true);
        CurrentAnimation = name;
    }
}
