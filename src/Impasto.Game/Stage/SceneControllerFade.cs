using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>The transition's picture: the full-screen image clears as a scene opens and covers it again after the trigger "Start".</summary>
/// <remarks>It follows the transition's state machine, which runs in unscaled time, so a transition from the pause menu plays too.</remarks>
public sealed class SceneControllerFade : Behaviour
{
    /// <summary>The state in which a freshly loaded scene clears.</summary>
    public const string OpeningState = "Opening";

    /// <summary>The state of a scene in play: the image is clear.</summary>
    public const string IdleState = "Idle";

    /// <summary>The state after the trigger "Start": the image covers the scene.</summary>
    public const string ClosingState = "Closing";

    /// <summary>The transition's state machine.</summary>
    public StateMachine? Machine;

    /// <summary>The full-screen image whose opacity follows the machine.</summary>
    public UiImage? Image;

    /// <summary>Seconds the image takes to clear when a scene opens.</summary>
    public float OpenSeconds = 0.5f;

    /// <summary>Seconds the image takes to cover the scene; the scene controller's transition time.</summary>
    public float CloseSeconds = 1f;

    /// <summary>The image's opacity now, 0 to 1.</summary>
    public float Opacity { get; private set; } = 1f;

    /// <summary>The transition's states: opening, then idle; any state goes to closing on "Start".</summary>
    public static StateMachineAsset CreateAsset(float openSeconds, float closeSeconds)
    {
        var machine = new StateMachineBuilder("Transition").Trigger(SceneController.TransitionStartTrigger);
        machine.State(OpeningState, duration: openSeconds).ThenAfter(openSeconds, IdleState);
        machine.State(IdleState);
        machine.State(ClosingState, duration: closeSeconds);
        machine.FromAny().On(SceneController.TransitionStartTrigger).To(ClosingState);
        return machine.Default(OpeningState).Build();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (Machine is null || Image is null || !Machine.IsBound) return;
        var t = (float)Machine.StateTime;
        Opacity = Machine.CurrentStateName switch
        {
            OpeningState => 1f - Fraction(t, OpenSeconds),
            ClosingState => Fraction(t, CloseSeconds),
            _ => 0f,
        };
        Image.Color = Image.Color.WithAlpha(Opacity);
    }

    private static float Fraction(float t, float total) => total > 0f ? Math.Clamp(t / total, 0f, 1f) : 1f;
}
