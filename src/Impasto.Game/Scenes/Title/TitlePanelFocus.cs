using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Title;

/// <summary>Gives the focus to a panel's first button when the panel starts, and again a moment after each reopening.</summary>
/// <remarks>The reopening delay is real time, so a panel opened while the game is paused gets its focus too;
/// a panel closed again before the moment drops the request, so quick reopenings focus once.</remarks>
public sealed class TitlePanelFocus : Behaviour
{
    /// <summary>The panel's first button.</summary>
    public TitleButton? FirstSelected;

    /// <summary>A second button, focused on request by <see cref="Select2nd"/>.</summary>
    public TitleButton? SecondSelected;

    /// <summary>Real seconds from a reopening to the focus.</summary>
    public float FocusDelay = 0.1f;

    // Real time sums tick lengths; the slack keeps an exact delay from missing by a rounding.
    private const double TimeSlack = 1e-6;

    private bool focusedOnce;
    private bool toSelect;
    private double toSelectTime;

    /// <summary>Focuses <see cref="FirstSelected"/>.</summary>
    public void Select1st() => Focus(FirstSelected);

    /// <summary>Focuses <see cref="SecondSelected"/>, when set.</summary>
    public void Select2nd() => Focus(SecondSelected);

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Select1st();
        focusedOnce = true;
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (!focusedOnce) return;
        toSelect = true;
        toSelectTime = Time.RealTime + FocusDelay;
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => toSelect = false;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!toSelect || Time.RealTime + TimeSlack < toSelectTime) return;
        toSelect = false;
        Select1st();
    }

    private void Focus(TitleButton? button)
    {
        if (button is null) return;
        FindObjectOfType<TitleMenuNavigator>()?.Focus(button);
    }
}
