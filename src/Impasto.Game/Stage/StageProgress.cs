namespace Impasto.Game.Stage;

/// <summary>The saved progress: the scene index of the stage last cleared.</summary>
/// <remarks>The interludes (6 and 17) save nothing, so they have no value here.</remarks>
public enum StageProgress
{
    /// <summary>Nothing cleared yet.</summary>
    NoPogres = 0,
    /// <summary>The tutorial is cleared.</summary>
    TutorialDone = 1,
    /// <summary>The Crow stage is cleared.</summary>
    StageCrowDone = 2,
    /// <summary>The Cafe stage is cleared.</summary>
    StageCafeDone = 3,
    /// <summary>The Green stage is cleared.</summary>
    StageGreenDone = 4,
    /// <summary>The House stage is cleared.</summary>
    StageHouseDone = 5,
    /// <summary>The House2 stage is cleared.</summary>
    StageHouse2Done = 7,
    /// <summary>The Green2 stage is cleared.</summary>
    StageGreen2Done = 8,
    /// <summary>The Cafe2 stage is cleared.</summary>
    StageCafe2Done = 9,
    /// <summary>The Crow2 stage is cleared.</summary>
    StageCrow2Done = 10,
    /// <summary>The final stage is cleared: normal mode is finished.</summary>
    StageFinalDone = 11,
    /// <summary>The hard tutorial is cleared.</summary>
    HardTutorialDone = 12,
    /// <summary>The hard Crow stage is cleared.</summary>
    HardStageCrowDone = 13,
    /// <summary>The hard Cafe stage is cleared.</summary>
    HardStageCafeDone = 14,
    /// <summary>The hard Green stage is cleared.</summary>
    HardStageGreenDone = 15,
    /// <summary>The hard House stage is cleared.</summary>
    HardStageHouseDone = 16,
    /// <summary>The hard House2 stage is cleared.</summary>
    HardStageHouse2Done = 18,
    /// <summary>The hard Green2 stage is cleared.</summary>
    HardStageGreen2Done = 19,
    /// <summary>The hard Cafe2 stage is cleared.</summary>
    HardStageCafe2Done = 20,
    /// <summary>The hard Crow2 stage is cleared.</summary>
    HardStageCrow2Done = 21,
    /// <summary>The hard final stage is cleared.</summary>
    HardStageFinalDone = 22,
}
