namespace Impasto.Game.Autoplay;

/// <summary>Turns the pages of a stage's outro and leaves its ability screen: a fresh press of the attack key now and then.</summary>
public sealed class StoryPager
{
    /// <summary>Seconds between presses.</summary>
    public double Interval = 0.6;

    /// <summary>Ticks a press is held.</summary>
    public int HoldTicks = 4;

    private double nextPress;
    private int held;
    private int visit = -1;

    /// <summary>Presses on while the painter has no control; false (and hands off) while it has.</summary>
    public bool Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (view.SceneVisit != visit)
        {
            // A new scene's clock starts again at 0.
            visit = view.SceneVisit;
            nextPress = 0;
        }
        if (!view.OutroShowing) return false;
        keys.Walk(0);
        keys.Hold(BotKeys.Defend, false);
        if (keys.IsDown(BotKeys.Attack))
        {
            if (++held >= HoldTicks) keys.Hold(BotKeys.Attack, false);
            return true;
        }
        if (view.SceneSeconds < nextPress) return true;
        held = 0;
        keys.Hold(BotKeys.Attack, true);
        nextPress = view.SceneSeconds + Interval;
        return true;
    }
}
