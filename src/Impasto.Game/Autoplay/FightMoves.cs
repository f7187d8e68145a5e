namespace Impasto.Game.Autoplay;

/// <summary>The moves every fight bot makes the same way: a fresh swing, the shield turned toward a blow, the walk before
/// and after the fight.</summary>
public static class FightMoves
{
    /// <summary>Stands and swings: the key goes down on one tick and up on the next, so each swing is a fresh press.</summary>
    public static void Swing(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        keys.Hold(BotKeys.Defend, false);
        keys.Walk(0);
        if (keys.IsDown(BotKeys.Attack)) keys.Hold(BotKeys.Attack, false);
        else if (view.Painter.Action == PainterAction.Idle) keys.Hold(BotKeys.Attack, true);
    }

    /// <summary>Raises the shield toward <paramref name="from"/> (−1 left, +1 right), turning first: a shield faces one way only.</summary>
    /// <param name="view">The view.</param>
    /// <param name="keys">The keys.</param>
    /// <param name="from">The side the blow comes from.</param>
    /// <param name="keepBehindShield">Once behind the shield, stay there whichever way it faces.</param>
    public static void Shield(GameView view, BotKeys keys, int from, bool keepBehindShield)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        keys.Hold(BotKeys.Attack, false);
        var painter = view.Painter;
        if (painter.Facing == from || (keepBehindShield && painter.Action == PainterAction.Defending))
        {
            keys.Walk(0);
            keys.Hold(BotKeys.Defend, true);
            return;
        }
        keys.Hold(BotKeys.Defend, false);
        keys.Walk(from);
    }

    /// <summary>Walks one way with sword and shield down.</summary>
    public static void Walk(BotKeys keys, int side)
    {
        ArgumentNullException.ThrowIfNull(keys);
        keys.Hold(BotKeys.Attack, false);
        keys.Hold(BotKeys.Defend, false);
        keys.Walk(side);
    }

    /// <summary>The part of a fight that is not the fight: the outro's pages, no control, the walk in to the boss (right) and out
    /// after it falls (right); true when it has acted and the fight bot has nothing to do this tick.</summary>
    public static bool OutsideTheFight(GameView view, BotKeys keys, StoryPager pager)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        ArgumentNullException.ThrowIfNull(pager);
        if (pager.Act(view, keys)) return true;
        var painter = view.Painter;
        if (!painter.Present || !painter.HasControl || painter.Dead || view.Paused)
        {
            keys.ReleaseAll();
            return true;
        }
        if (view.FightStarted && view.Boss.Present && !view.Boss.Dead) return false;
        Walk(keys, 1);
        return true;
    }
}
