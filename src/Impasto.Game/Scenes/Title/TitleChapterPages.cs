using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>A selection panel's two chapter pages, following the panel's state machine ("C1" / "C2").</summary>
public sealed class TitleChapterPages : Behaviour
{
    /// <summary>The state that shows chapter one.</summary>
    public const string ChapterOneState = "Chapter1";

    /// <summary>The state that shows chapter two.</summary>
    public const string ChapterTwoState = "Chapter2";

    /// <summary>The panel's state machine.</summary>
    public StateMachine? Machine;

    /// <summary>The page of chapter one's stages.</summary>
    public SceneObject? Chapter1;

    /// <summary>The page of chapter two's stages.</summary>
    public SceneObject? Chapter2;

    /// <summary>The panel's chapter states, switched by the triggers "C1" and "C2".</summary>
    public static StateMachineAsset CreateAsset()
    {
        var machine = new StateMachineBuilder("StageSelection")
            .Trigger(SceneController.ChapterOneTrigger)
            .Trigger(SceneController.ChapterTwoTrigger);
        machine.State(ChapterOneState);
        machine.State(ChapterTwoState);
        machine.FromAny().On(SceneController.ChapterOneTrigger).To(ChapterOneState);
        machine.FromAny().On(SceneController.ChapterTwoTrigger).To(ChapterTwoState);
        return machine.Default(ChapterOneState).Build();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (Machine is null || !Machine.IsBound) return;
        var two = Machine.IsInState(ChapterTwoState);
        Chapter1?.SetActive(!two);
        Chapter2?.SetActive(two);
    }
}
