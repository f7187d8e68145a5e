using Impasto.Engine.Hosting;
using Impasto.Game.Autoplay;
using Impasto.Game.Tests.Autoplay;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>Whole fights in the arena: the game's Reaper bot at the keys, from the walk-in to the Reaper's death.</summary>
public class ReaperFightTests
{
    /// <summary>Simulated seconds within which a fair fight on normal must be over.</summary>
    private const double FightLimit = 240;

    private static (ReaperArenaRig Rig, BotAtTheKeys Bot, double SecondPhaseAt, double DeathAt) Fight(ulong seed)
    {
        var rig = new ReaperArenaRig(seed);
        var bot = new BotAtTheKeys(rig.Host, rig.Input, ReaperFightBot.BossName);
        double secondPhaseAt = -1, deathAt = -1;
        rig.Until(() =>
        {
            if (secondPhaseAt < 0 && rig.Controller.SecondPhaseCount > 0) secondPhaseAt = rig.Host.Seconds;
            return rig.Reaper.Dead || rig.Player.Dead;
        }, FightLimit);
        if (rig.Reaper.Dead) deathAt = rig.Host.Seconds;
        return (rig, bot, secondPhaseAt, deathAt);
    }

    [Fact]
    public void A_bot_that_closes_in_swings_and_blocks_wind_ups_beats_the_Reaper_on_normal()
    {
        var (rig, bot, secondPhaseAt, deathAt) = Fight(seed: 11);

        Assert.True(rig.Controller.FightStarted, "the intro never ended");
        Assert.False(rig.Player.Dead, $"the bot died at {rig.Host.Seconds:F1} s with the Reaper at {rig.Reaper.Health}");
        Assert.True(secondPhaseAt > 0, "the second phase never started");
        Assert.True(deathAt > secondPhaseAt, $"the Reaper did not die after the second phase (phase {secondPhaseAt:F1} s, death {deathAt:F1} s, health {rig.Reaper.Health})");
        Assert.Equal(1, rig.Controller.SecondPhaseCount);
        Assert.True(rig.Controller.DeadPhaseStarted);
        Assert.True(bot.Shields > 0 && bot.Swings > 0);

        // The dead Reaper lies in its last state, and the painter walks out once the bars are gone.
        rig.Seconds(5);
        Assert.Equal("die", rig.State);
        Assert.True(rig.Player.Transform.Position.X > 0f || !rig.Player.IsEnabled());
    }

    [Fact]
    public void The_same_fight_twice_ends_in_the_same_state()
    {
        var first = Fight(seed: 11);
        var second = Fight(seed: 11);
        Assert.Equal(first.DeathAt, second.DeathAt);
        Assert.Equal(first.Rig.Host.StateHash(), second.Rig.Host.StateHash());
        Assert.NotEqual(first.Rig.Host.StateHash(), HeadlessHost.StateHash(new ReaperArenaRig(seed: 11).World));
    }
}
