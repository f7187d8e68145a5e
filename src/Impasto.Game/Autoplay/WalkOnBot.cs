namespace Impasto.Game.Autoplay;

/// <summary>Plays a stage with no fight (the interlude): walks on to the right and turns the story's pages.</summary>
public sealed class WalkOnBot : IBot
{
    private readonly StoryPager pager = new();

    /// <inheritdoc/>
    public void Act(GameView view, BotKeys keys) => FightMoves.OutsideTheFight(view, keys, pager);
}
