namespace Impasto.Game.Autoplay;

/// <summary>A player at the keys: sees the screen through a <see cref="GameView"/> and answers with keys.</summary>
public interface IBot
{
    /// <summary>One tick's decision, made before the tick runs.</summary>
    void Act(GameView view, BotKeys keys);
}
