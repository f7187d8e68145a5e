namespace Impasto.Game.Autoplay;

/// <summary>On the title, picks the mode (NORMAL is selected when the menu opens; EASY sits above it, HARD below) and presses
/// it, then the first stage offered.</summary>
/// <remarks>Each press waits for the menu's fade-in, so it lands on a menu that takes it.</remarks>
public sealed class TitleBot : IBot
{
    /// <summary>Navigates up to EASY.</summary>
    public const string Up = "<Keyboard>/w";

    /// <summary>Navigates down to HARD.</summary>
    public const string Down = "<Keyboard>/s";

    /// <summary>Seconds the title is left alone before the first press.</summary>
    public double FirstPressAt = 1.5;

    /// <summary>Seconds between presses while the title stays up.</summary>
    public double PressInterval = 1.0;

    /// <summary>Ticks a press is held, so the menu's poll sees it.</summary>
    public int HoldTicks = 6;

    /// <summary>The mode to play: easy, normal or hard.</summary>
    public PlayMode Mode { get; set; } = PlayMode.Normal;

    private int held;
    private double nextPress;
    private bool moved;
    private string pressing = BotKeys.Confirm;

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (view.SceneSeconds < 1e-9)
        {
            nextPress = FirstPressAt;
            moved = Mode == PlayMode.Normal;
        }
        if (keys.IsDown(pressing))
        {
            if (++held >= HoldTicks) keys.Hold(pressing, false);
            return;
        }
        if (view.SceneSeconds < nextPress) return;
        held = 0;
        // The mode's row first, once; then presses until a stage opens.
        pressing = moved ? BotKeys.Confirm : Mode == PlayMode.Easy ? Up : Down;
        moved = true;
        keys.Hold(pressing, true);
        nextPress = view.SceneSeconds + PressInterval;
    }
}
