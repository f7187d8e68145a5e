using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Game.Scenes.Stages.Common;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The House stage's camera states: the fight framing, and on "EndScene" a still view of the yellow house's door.</summary>
public sealed class HouseStageCamera : Behaviour
{
    /// <summary>The fight's state.</summary>
    public const string FightState = "Fight";

    /// <summary>The end scene's state, entered on the trigger of the same name.</summary>
    public const string EndSceneState = GameControllerHouse.EndSceneTrigger;

    /// <summary>The camera's state machine.</summary>
    public StateMachine? Machine;

    /// <summary>The fight framing, let go in the end scene.</summary>
    public FightFraming? Framing;

    /// <summary>The point the end scene looks at.</summary>
    public Vector3 EndFocus;

    /// <summary>True once the end scene's view has taken over.</summary>
    public bool InEndScene { get; private set; }

    /// <summary>The machine: the fight until "EndScene", then the house for good.</summary>
    public static StateMachineAsset CreateAsset()
    {
        var machine = new StateMachineBuilder("House Camera").Trigger(EndSceneState);
        machine.State(FightState);
        machine.State(EndSceneState);
        machine.FromAny().On(EndSceneState).To(EndSceneState);
        return machine.Default(FightState).Build();
    }

    /// <summary>Makes the camera's controller for a scene whose framing is already built.</summary>
    public static StateMachine Create(Scene scene, Vector3 endFocus)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("CameraController");
        var machine = o.Add<StateMachine>();
        machine.Asset = CreateAsset();
        var camera = o.Add<HouseStageCamera>();
        camera.Machine = machine;
        camera.Framing = scene.FindObjectOfType<FightFraming>();
        camera.EndFocus = endFocus;
        return machine;
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (InEndScene || Machine is null || !Machine.IsInState(EndSceneState)) return;
        InEndScene = true;
        if (Framing is null) return;
        Framing.Enabled = false;
        Framing.Transform.Position = EndFocus;
    }
}
