using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Players;

/// <summary>Two bars: the front one jumps to the new health, the back one follows half a second later.</summary>
/// <remarks>The back bar shows the part just lost. Each change starts its own follow-up; none is cancelled.</remarks>
public sealed class HealthBar : Behaviour
{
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
        StartSequence(Follow(health));
    }

    /// <summary>Colours the front bar's fill.</summary>
    public void SetColor(Color color)
    {
        if (HealthColor is not null) HealthColor.Color = color;
    }

    private IEnumerator<Wait> Follow(int health)
    {
        yield return Wait.Seconds(FollowDelay);
        if (slider2 is not null) slider2.Value = health;
    }
}
