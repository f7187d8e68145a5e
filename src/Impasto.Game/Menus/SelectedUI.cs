using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

/// <summary>Gives keyboard and gamepad focus to a panel's first button when the panel starts, and again shortly after each reopening.</summary>
/// <remarks>The reopening delay runs on real time, so a panel opened while the game is paused gets its focus too.</remarks>
public sealed class SelectedUI : Behaviour
{
    /// <summary>The panel's first button.</summary>
    public UiSelectable? FirstSelected;

    /// <summary>A second button, focused on request by <see cref="Select2nd"/>.</summary>
    public UiSelectable? SecondSelected;

    /// <summary>Real seconds from a reopening to the focus.</summary>
    public float FocusDelay = 0.1f;

    // Real time accumulates tick lengths; the slack keeps an exact 0.1 s from missing by a rounding.
    private const double TimeSlack = 1e-6;

    private bool ToSelect;
    private double ToSelectTime;

    /// <summary>Focuses <see cref="FirstSelected"/> and plays its "Selected" trigger, so its highlighted look shows without a pointer.</summary>
    public void Select1st()
    {
        if (FirstSelected is null) return;
        Scene.GetSystem<UiSelection>().Select(FirstSelected);
        FirstSelected.PlaySelectedTrigger();
    }

    /// <summary>Focuses <see cref="SecondSelected"/>, when set.</summary>
    public void Select2nd()
    {
        if (SecondSelected is null) return;
        Scene.GetSystem<UiSelection>().Select(SecondSelected);
    }

    /// <inheritdoc/>
    /// <remarks>The behaviour's own <see cref="Behaviour.Started"/> marks it started, so later openings wait for the delay.</remarks>
    protected override void OnStart() => Select1st();

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!Started) return;
        ToSelect = true;
        ToSelectTime = Time.RealTime + FocusDelay;
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => ToSelect = false;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!ToSelect || Time.RealTime + TimeSlack < ToSelectTime) return;
        ToSelect = false;
        Select1st();
    }
}
