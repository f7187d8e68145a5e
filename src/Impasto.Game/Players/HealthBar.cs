using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Players;

/// <summary>Two bars: the front one jumps to the new health, the back one follows half a second later.</summary>
/// <remarks>The back bar shows the part just lost. Each change starts its own follow-up; none is cancelled. The follow-ups
/// wait in a queue read every frame rather than as timed sequences, so a blow allocates nothing; like sequences, they
/// end when the bar is switched off.</remarks>
public sealed class HealthBar : Behaviour
{
    // The follow-ups not yet due, in the order they fall due (all wait the same delay).
    private readonly Queue<(double Due, int Health)> follows = new(16);

    // Slack when comparing game times, as timed waits have, so a whole number of ticks lands on the delay.
    private const double DueSlack = 1e-7;

    /// <summary>The bar that shows health at once.</summary>
    public UiSlider? slider;

    /// <summary>The bar behind it that follows after <see cref="FollowDelay"/>.</summary>
    public UiSlider? slider2;

    /// <summary>The fill whose colour <see cref="SetColor"/> changes.</summary>
    public UiImage? HealthColor;

    /// <summary>Seconds of game time before the back bar follows.</summary>
    public float FollowDelay = 0.5f;

    /// <summary>Both bars get this maximum and are full.</summary>
    public void SetMaxHealth(int health)
    {
        if (slider is not null)
        {
            slider.MaxValue = health;
            slider.Value = health;
        }
        if (slider2 is not null)
        {
            slider2.MaxValue = health;
            slider2.Value = health;
        }
    }

    /// <summary>The front bar shows <paramref name="health"/> now; the back bar follows after the delay.</summary>
    public void SetHealth(int health)
    {
        if (slider is not null) slider.Value = health;
        // A switched-off bar runs no follow-ups, as it would run no sequences.
        if (!SceneObject.ActiveInHierarchy) return;
        follows.Enqueue((Time.Time + FollowDelay, health));
    }

    /// <summary>Colours the front bar's fill.</summary>
    public void SetColor(Color color)
    {
        if (HealthColor is not null) HealthColor.Color = color;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        while (follows.Count > 0 && follows.Peek().Due <= Time.Time + DueSlack)
        {
            var (_, health) = follows.Dequeue();
            if (slider2 is not null) slider2.Value = health;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => follows.Clear();
}
