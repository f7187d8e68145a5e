namespace Impasto.Engine.Ads;

/// <summary>How a <see cref="ScriptedAdNetwork"/>'s ad answers being shown.</summary>
public enum ScriptedShowAnswer
{
    /// <summary>Presented, and then nothing until the test answers through <see cref="ScriptedAd"/>.</summary>
    Hold,

    /// <summary>Presented, the reward earned, then dismissed.</summary>
    Reward,

    /// <summary>Presented, then dismissed without the reward.</summary>
    DismissWithoutReward,

    /// <summary>Not presented: the failed-to-present event.</summary>
    FailToPresent,
}
