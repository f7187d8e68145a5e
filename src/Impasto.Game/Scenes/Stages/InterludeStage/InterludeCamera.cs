using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The interlude's camera focus: it rests on the window, and on "play1" glides to the middle of the room.</summary>
public sealed class InterludeCamera : Behaviour
{
    /// <summary>The states.</summary>
    public const string WindowState = "Window", RoomState = "Room";

    /// <summary>The machine the stage controller sets "play1" on.</summary>
    public StateMachine? Machine;

    /// <summary>Where the view starts and where it ends.</summary>
    public Vector3 WindowFocus, RoomFocus;

    /// <summary>The rig whose view widens from the window to the room.</summary>
    public CameraRig? Rig;

    /// <summary>The view's half height on the window, by default.</summary>
    public const float WindowSize = 3f;

    /// <summary>The view's half height on the window and on the room.</summary>
    public float WindowViewSize = WindowSize, RoomViewSize = 5.5f;

    /// <summary>Seconds of the glide.</summary>
    public float GlideTime = 4f;

    private float glide;

    /// <summary>The machine: the window until "play1", then the room.</summary>
    public static StateMachineAsset CreateAsset()
    {
        var machine = new StateMachineBuilder("Interlude Camera").Trigger(GameControllerZZ.MoveCamTrigger);
        machine.State(WindowState);
        machine.State(RoomState);
        machine.From(WindowState).On(GameControllerZZ.MoveCamTrigger).To(RoomState);
        return machine.Default(WindowState).Build();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Transform.Position = WindowFocus;
        if (Rig is not null) Rig.OrthographicSize = WindowViewSize;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Machine is null || !Machine.IsInState(RoomState) || glide >= 1f) return;
        glide = MathF.Min(1f, glide + Time.DeltaTime / GlideTime);
        var eased = glide * glide * (3f - 2f * glide);
        Transform.Position = Vector3.Lerp(WindowFocus, RoomFocus, eased);
        if (Rig is not null) Rig.OrthographicSize = WindowViewSize + (RoomViewSize - WindowViewSize) * eased;
    }
}
