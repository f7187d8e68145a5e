using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Scenes.ReaperArena;
using Impasto.Game.Scenes.Stages.Common;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The Crow stage's camera states: the fight framing, and on "EndScene" a still view of the field where the painter walks off.</summary>
/// <remarks>The stage controller sets the trigger; this follows the machine's state, so the camera rig itself stays a plain follower.</remarks>
public sealed class CrowStageCamera : Behaviour
{
    /// <summary>The state while the fight framing leads the camera.</summary>
    public const string FightState = "Fight";

    /// <summary>The end scene's state, entered on the trigger of the same name.</summary>
    public const string EndSceneState = "EndScene";

    /// <summary>The camera's state machine, which the stage controller sets triggers on.</summary>
    public StateMachine? Machine;

    /// <summary>The camera rig.</summary>
    public CameraRig? Rig;

    /// <summary>The fight framing, let go in the end scene.</summary>
    public FightFraming? Framing;

    /// <summary>The point the end scene looks at.</summary>
    public Vector3 EndFocus;

    /// <summary>The bounds of the end scene's view, which reaches past the arena's right wall.</summary>
    public CameraBounds? EndBounds;

    /// <summary>True once the end scene's view has taken over.</summary>
    public bool InEndScene { get; private set; }

    /// <summary>The machine: the fight until "EndScene" is set, then the end scene for good.</summary>
    public static StateMachineAsset CreateAsset()
    {
        var machine = new StateMachineBuilder("Crow Camera").Trigger(EndSceneState);
        machine.State(FightState);
        machine.State(EndSceneState);
        machine.FromAny().On(EndSceneState).To(EndSceneState);
        return machine.Default(FightState).Build();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (InEndScene || Machine is null || !Machine.IsInState(EndSceneState)) return;
        InEndScene = true;
        if (Framing is not null)
        {
            Framing.Enabled = false;
            Framing.Transform.Position = EndFocus;
        }
        if (Rig is not null) Rig.Bounds = EndBounds;
    }
}
