using System.Globalization;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Game.Autoplay;

/// <summary>Lets the bots play: at the start of every tick it reads the screen into a view, hands it to the bot of the
/// screen up (the title's, the tutorial's, one per boss, the walker's for a stage with no fight) and the bot's keys go through the scripted input.</summary>
/// <remarks>
/// <para>Registered before the input devices, so the keys a bot presses reach that tick's poll, in a window and
/// headless alike. Each stage played ends in one line (<see cref="Lines"/>): <c>stage 2 Crow: won in 83.4 s</c>,
/// <c>lost at 41.0 s</c>, or for a stage with no boss <c>finished in 30.2 s</c>.</para>
/// <para>It stops (<see cref="Finished"/>) on a stand-in page of a stage not built yet, back on the title after a stage,
/// on a screen no bot plays, or when a stage has been lost <see cref="MaxLosses"/> times.</para>
/// </remarks>
public sealed class AutoPlayer : IWorldService
{
    private readonly ViewReader reader = new();
    private readonly TitleBot title = new();
    private readonly TutorialBot tutorial = new();
    private readonly ReaperFightBot reaper = new();
    private readonly FoxFightBot fox = new();
    private readonly ThresherFightBot thresher = new();
    private readonly SculptureFightBot sculpture = new();
    private readonly WalkOnBot walker = new();
    private readonly List<string> lines = new();
    private BotKeys? keys;
    private bool lookedUp;
    private int attemptScene = -1, attemptVisit = -1;
    private string attemptName = string.Empty;
    private bool attemptIsStage, attemptHasBoss, attemptDecided, attemptWon, attemptLostAfterWin;
    private double attemptSeconds;
    private int losses;

    /// <summary>The mode the title's bot picks.</summary>
    public PlayMode Mode
    {
        get => title.Mode;
        init => title.Mode = value;
    }

    /// <summary>Losses of one stage after which autoplay gives up.</summary>
    public int MaxLosses { get; init; } = 3;

    /// <summary>One line per stage played, in order.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Raised with each new line as it is written.</summary>
    public event Action<string>? LineWritten;

    /// <summary>True once autoplay has nothing more to play.</summary>
    public bool Finished { get; private set; }

    /// <summary>Why autoplay stopped, once <see cref="Finished"/>.</summary>
    public string StopReason { get; private set; } = string.Empty;

    /// <summary>The keys the bots press; null until the first tick found the scripted input.</summary>
    public BotKeys? Keys => keys;

    /// <summary>The view of the last tick.</summary>
    public GameView View => reader.View;

    /// <inheritdoc/>
    public void BeginTick(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!lookedUp)
        {
            lookedUp = true;
            if (world.GetService<IScriptableInput>() is { } input) keys = new BotKeys(input);
            else Stop(world, "no scriptable input is registered; the bots cannot press keys");
        }
        if (keys is null || Finished) return;
        var view = reader.Read(world);
        if (view.SceneVisit != attemptVisit) BeginAttempt(view);
        Judge(view);
        switch (view.Screen)
        {
            case ScreenKind.Title when lines.Count > 0:
                // Back on the title after a stage (a hard stage's end leads there): the journey is over.
                keys.ReleaseAll();
                Stop(world, "back on the title");
                break;
            case ScreenKind.Title:
                title.Act(view, keys);
                break;
            case ScreenKind.Stage when view.Tutorial.Present:
                tutorial.Act(view, keys);
                break;
            case ScreenKind.Stage when view.Boss.Present && BotFor(view.Boss.Name) is { } fighter:
                fighter.Act(view, keys);
                break;
            case ScreenKind.Stage when !view.Boss.Present:
                walker.Act(view, keys);
                break;
            case ScreenKind.StandIn:
                keys.ReleaseAll();
                Stop(world, $"scene {view.SceneIndex} {view.SceneName} is not built yet");
                break;
            default:
                keys.ReleaseAll();
                Stop(world, $"no bot plays scene {view.SceneIndex} {view.SceneName}");
                break;
        }
    }

    /// <summary>The bot that fights the boss of <paramref name="nameKey"/> (its name card's key), or null when none does.</summary>
    public IBot? BotFor(string nameKey) => nameKey switch
    {
        ReaperFightBot.BossName => reaper,
        FoxFightBot.BossName => fox,
        ThresherFightBot.BossName => thresher,
        SculptureFightBot.BossName => sculpture,
        _ => null,
    };

    /// <summary>Ends autoplay where it is; the stage under way gets its line.</summary>
    public void Stop(GameWorld world, string reason)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (Finished) return;
        EndAttempt();
        Finished = true;
        StopReason = reason;
        keys?.ReleaseAll();
        world.Log.Write($"AUTOPLAY: stopped: {reason}.");
    }

    private void BeginAttempt(GameView view)
    {
        EndAttempt();
        attemptScene = view.SceneIndex;
        attemptVisit = view.SceneVisit;
        attemptName = view.SceneName;
        attemptIsStage = view.Screen == ScreenKind.Stage;
        attemptHasBoss = view.Boss.Present;
        attemptDecided = attemptWon = attemptLostAfterWin = false;
        attemptSeconds = 0;
    }

    private void Judge(GameView view)
    {
        attemptSeconds = view.SceneSeconds;
        if (attemptWon && !attemptLostAfterWin && view.Painter.Dead)
        {
            // The Reaper fell, then the painter too, before the way out: the stage restarts, and the line says so.
            attemptLostAfterWin = true;
            Write(string.Format(CultureInfo.InvariantCulture, "lost at {0:F1} s, after the win", view.SceneSeconds));
            return;
        }
        if (!attemptIsStage || attemptDecided) return;
        if (attemptHasBoss && view.Boss.Dead)
        {
            Write(string.Format(CultureInfo.InvariantCulture, "won in {0:F1} s", view.SceneSeconds));
            attemptWon = true;
            losses = 0;
        }
        else if (view.Painter.Dead)
        {
            Write(string.Format(CultureInfo.InvariantCulture, "lost at {0:F1} s", view.SceneSeconds));
            if (++losses < MaxLosses) return;
            Finished = true;
            StopReason = $"the stage was lost {losses} times";
        }
    }

    private void EndAttempt()
    {
        if (!attemptIsStage || attemptDecided) return;
        Write(string.Format(CultureInfo.InvariantCulture, attemptHasBoss ? "left at {0:F1} s" : "finished in {0:F1} s", attemptSeconds));
    }

    private void Write(string outcome)
    {
        attemptDecided = true;
        var line = $"stage {attemptScene} {attemptName}: {outcome}";
        lines.Add(line);
        LineWritten?.Invoke(line);
    }
}
