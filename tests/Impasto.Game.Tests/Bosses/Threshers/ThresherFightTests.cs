/*
 * Plays whole fights headless, with a bot working the run's scripted input. The test waits for the
 * painter to gain control and for the fight to start, then runs until either side is dead or the
 * time limit passes. The condition polled on the way also notes when the storm is first seen, so
 * that its coming and its end can both be checked afterwards. Each win prints its times and the
 * painter's remaining health.
 */
using Impasto.Game.Autoplay;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Scenes.Stages.GreenStage;
using Impasto.Game.Tests.Autoplay;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Threshers;

/// <summary>Whole fights on the Green stage: the game's Thresher bot against the Thresher through both its lives, on normal and on hard, over six seeds each.</summary>
[LongRunning]
public class ThresherFightTests : ModeReset
{
    /// <summary>Simulated seconds within which the bot beats both lives.</summary>
    private const double FightLimit = 400;

    public static TheoryData<bool, ulong> Fights()
    {
        var data = new TheoryData<bool, ulong>();
        foreach (var hard in new[] { false, true })
        {
            foreach (ulong seed in new ulong[] { 1, 2, 3, 4, 5, 6 }) data.Add(hard, seed);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_bot_beats_both_lives(bool hard, ulong seed)
    {
        var run = new GameRun(hard ? 15 : 4, seed, hard: hard);
        run.Ticks(1);
        var painter = run.Find<Game.Players.Player>();
        var thresher = run.Find<Thresher>();
        var controller = run.Find<GameControllerGreen>();
        // The bot is only constructed, never called: it gets the host and the input here, before
        // the walk-in ends.
        _ = new BotAtTheKeys(run.Host, run.Input!, ThresherFightBot.BossName);
        run.Expect(painter.IsEnabled, 5, "the walk-in never gave control");
        run.Expect(() => controller.FightStarted, 15, "the fight never started");

        // Negative means no storm seen yet, so only the first sighting is recorded.
        double stormAt = -1;
        Assert.True(run.Until(() =>
        {
            if (stormAt < 0 && controller.IsStorm) stormAt = run.Host.Seconds;
            return thresher.Dead || painter.Dead;
        }, FightLimit), $"the fight did not end in time: health {thresher.Health}, state {thresher.StateName}, painter {painter.CurrentHealth}");
        // Checked apart from the time limit, because the wait also ends when the painter dies.
        Assert.False(painter.Dead, $"the bot died at {run.Host.Seconds:F1} s, the Thresher at {thresher.Health} in its {(thresher.isSecondPhase ? "second" : "first")} life");
        Assert.True(stormAt > 0, "the storm never came");
        Assert.False(controller.IsStorm);
        Console.WriteLine(FormattableString.Invariant($"{(hard ? "hard" : "normal")} seed {seed}: storm at {stormAt:F1} s, won at {run.Host.Seconds:F1} s, painter {painter.CurrentHealth}"));
    }
}
