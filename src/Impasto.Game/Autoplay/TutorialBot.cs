namespace Impasto.Game.Autoplay;

/// <summary>Plays the tutorial: does what each panel asks (walk and jump; strike the target and defend), then walks
/// right out through the way out.</summary>
public sealed class TutorialBot : IBot
{
    /// <summary>Distance from the target at which the bot stops to strike it.</summary>
    public float StrikeDistance = 1.6f;

    /// <summary>Seconds the shield is held for the defend lesson.</summary>
    public double DefendSeconds = 1.5;

    /// <summary>Seconds of walking for the move lesson before the jump.</summary>
    public double WalkSeconds = 0.6;

    private readonly StoryPager pager = new();
    private double lessonStart = -1;
    private TutorialHint lesson;

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(keys);
        if (pager.Act(view, keys)) return;
        var painter = view.Painter;
        if (!painter.Present || !painter.HasControl || painter.Dead || view.Paused)
        {
            keys.ReleaseAll();
            return;
        }
        var hint = view.Tutorial.Hint;
        if (hint != lesson)
        {
            lesson = hint;
            lessonStart = view.SceneSeconds;
            keys.ReleaseAll();
        }
        var t = view.SceneSeconds - lessonStart;
        switch (hint)
        {
            case TutorialHint.MoveAndJump:
                keys.Walk(t < WalkSeconds ? 1 : 0);
                // Jump once the walk is done, again and again until the panel goes.
                keys.Hold(BotKeys.Jump, t >= WalkSeconds && painter.Grounded && !keys.IsDown(BotKeys.Jump));
                break;
            case TutorialHint.FightAndDefend:
                Fight(view, keys, t);
                break;
            case TutorialHint.WayOut:
                keys.Hold(BotKeys.Attack, false);
                keys.Hold(BotKeys.Defend, false);
                keys.Walk(1);
                break;
            default:
                keys.ReleaseAll();
                break;
        }
    }

    private void Fight(GameView view, BotKeys keys, double t)
    {
        var painter = view.Painter;
        var dx = view.Tutorial.TargetX - painter.X;
        var side = dx < 0f ? -1 : 1;
        if (MathF.Abs(dx) > StrikeDistance || painter.Facing != side)
        {
            keys.Hold(BotKeys.Attack, false);
            keys.Walk(side);
            return;
        }
        keys.Walk(0);
        // Strike for a while, then hold the shield, and round again until the way out opens.
        var round = t % (3 + DefendSeconds);
        if (round >= 3)
        {
            keys.Hold(BotKeys.Attack, false);
            keys.Hold(BotKeys.Defend, true);
            return;
        }
        keys.Hold(BotKeys.Defend, false);
        if (keys.IsDown(BotKeys.Attack)) keys.Hold(BotKeys.Attack, false);
        else if (painter.Action == PainterAction.Idle) keys.Hold(BotKeys.Attack, true);
    }
}
