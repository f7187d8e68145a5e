namespace Impasto.Game.Autoplay;

/// <summary>On the title, presses PLAY (the first entry, selected when the menu opens), then the first stage offered.</summary>
/// <remarks>Each press waits for the menu's fade-in, so it lands on a menu that takes it.</remarks>
public sealed class TitleBot : IBot
{
    /// <summary>Seconds the title is left alone before the first press.</summary>
    public double FirstPressAt = 1.5;

    /// <summary>Seconds between presses while the title stays up.</summary>
    public double PressInterval = 1.0;

    /// <summary>Ticks a press is held, so the menu's poll sees it.</summary>
    public int HoldTicks = 6;

    private int held;
    private double nextPress;

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (view.SceneSeconds < 1e-9) nextPress = FirstPressAt;
        if (keys.IsDown(BotKeys.Confirm))
        {
            if (++held >= HoldTicks) keys.Hold(BotKeys.Confirm, false);
            return;
        }
        if (view.SceneSeconds < nextPress) return;
        held = 0;
        keys.Hold(BotKeys.Confirm, true);
        nextPress = view.SceneSeconds + PressInterval;
    }
}
