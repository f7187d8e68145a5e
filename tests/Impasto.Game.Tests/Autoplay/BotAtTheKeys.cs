using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Game.Autoplay;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>The game's own bot for one boss at the keys of a headless run, as autoplay drives it: before each tick the screen is
/// read into a view, and the bot answers with keys through the run's scripted input.</summary>
/// <remarks>For a fight opened on its own, outside autoplay's journey from the title (an arena, a rig's catalog); the bot still sees
/// only the view.</remarks>
internal sealed class BotAtTheKeys
{
    private readonly ViewReader reader = new();

    public BotAtTheKeys(HeadlessHost host, ScriptedInput input, string bossName)
    {
        ArgumentNullException.ThrowIfNull(host);
        Bot = new AutoPlayer().BotFor(bossName) ?? throw new ArgumentException($"no bot fights {bossName}", nameof(bossName));
        Keys = new BotKeys(input);
        Keys.KeyChanged += Count;
        host.BeforeTick(world => Bot.Act(reader.Read(world), Keys));
    }

    public IBot Bot { get; }

    /// <summary>The bot's keys; <see cref="BotKeys.KeyChanged"/> hears each change, to write the fight down.</summary>
    public BotKeys Keys { get; }

    /// <summary>What the bot saw before the last tick.</summary>
    public GameView View => reader.View;

    /// <summary>Presses of the sword while the boss stood, the fight on.</summary>
    public int Swings { get; private set; }

    /// <summary>Raisings of the shield while the boss stood, the fight on.</summary>
    public int Shields { get; private set; }

    private void Count(string key, bool down)
    {
        if (!down || !View.FightStarted || View.Boss.Dead) return;
        if (key == BotKeys.Attack) Swings++;
        else if (key == BotKeys.Defend) Shields++;
    }
}
