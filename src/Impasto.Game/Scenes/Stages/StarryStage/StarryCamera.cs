using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The tutorial's camera states: following the painter, and on "EndScene" holding still while the painter walks out of the picture.</summary>
/// <remarks>The stage controller sets the trigger; this follows the machine's state, so the rig itself stays a plain follower.</remarks>
public sealed class StarryCamera : Behaviour
{
    /// <summary>The state while the camera follows the painter.</summary>
    public const string FollowState = "Follow";

    /// <summary>The end scene's state, entered on the trigger of the same name.</summary>
    public const string EndSceneState = "EndScene";

    /// <summary>The camera's state machine, which the stage controller sets triggers on.</summary>
    public StateMachine? Machine;

    /// <summary>The camera rig.</summary>
    public CameraRig? Rig;

    /// <summary>True once the camera holds for the end scene.</summary>
    public bool Holding { get; private set; }

    /// <summary>The machine: following until "EndScene" is set, then holding for good.</summary>
    public static StateMachineAsset CreateAsset()
    {
        var machine = new StateMachineBuilder("Starry Camera").Trigger(EndSceneState);
        machine.State(FollowState);
        machine.State(EndSceneState);
        machine.FromAny().On(EndSceneState).To(EndSceneState);
        return machine.Default(FollowState).Build();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (Holding || Machine is null || !Machine.IsInState(EndSceneState)) return;
        Holding = true;
        if (Rig is not null) Rig.Follow = null;
    }
}
