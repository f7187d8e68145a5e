using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

/// <summary>The menu buttons' state machine: at rest, or "Selected" for a moment, when a panel hands a button its
/// focus on purpose, so the eye finds where the focus went.</summary>
/// <remarks>The pulse swells the button's face and eases it back; it runs on real time, so a paused game's menus pulse too.</remarks>
public sealed class MenuButtonPulse : StateBehaviour
{
    /// <summary>The resting state.</summary>
    public const string RestState = "Rest";

    /// <summary>Seconds the pulse lasts.</summary>
    public const float Duration = 0.24f;

    /// <summary>How much the face grows at the pulse's height.</summary>
    public float Swell = 0.08f;

    private Vector2 restSize;
    private UiRect? rect;

    /// <summary>The button machine: the trigger "Selected" plays the pulse from any state, then it rests.</summary>
    public static StateMachineAsset CreateAsset()
    {
        var machine = new StateMachineBuilder("MenuButton").Trigger(UiSelectable.SelectedTrigger);
        machine.State(RestState);
        machine.State(UiSelectable.SelectedTrigger).With<MenuButtonPulse>().ThenAfter(Duration, RestState);
        machine.FromAny().On(UiSelectable.SelectedTrigger).To(UiSelectable.SelectedTrigger, canTransitionToSelf: true);
        return machine.Default(RestState).Build();
    }

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        // A pulse started over a pulse keeps the size the button had at rest.
        if (rect is null)
        {
            rect = owner.Get<UiRect>();
            restSize = rect?.Size ?? Vector2.Zero;
        }
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (rect is null) return;
        var t = Math.Clamp((float)machine.StateTime / Duration, 0f, 1f);
        rect.Size = restSize * (1f + Swell * MathF.Sin(MathF.PI * t));
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        if (rect is not null) rect.Size = restSize;
    }
}
