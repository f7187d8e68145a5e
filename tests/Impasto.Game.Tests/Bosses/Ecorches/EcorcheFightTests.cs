/*
 * Plays complete fights between the game's own Sculpture bot and the boss, in normal and hard mode
 * over several seeds. Fight builds the stage, attaches the bot to its input and runs until one
 * side is dead or the time is up; the tests then judge the final state. Because a fight depends
 * only on its seed and mode, a repeated one must end identically.
 */
using Impasto.Game.Autoplay;
using Impasto.Game.Tests.Autoplay;
using Impasto.Game.Tests.Bosses.Reapers;
using Xunit.Abstractions;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>Whole fights on the House stage: the game's Sculpture bot at the keys, from the walk-in to the statue.</summary>
[LongRunning]
public class EcorcheFightTests(ITestOutputHelper output) : ModeReset
{
    /// <summary>Simulated seconds within which a fair fight must be over.</summary>
    private const double FightLimit = 300;

    /// <summary>
    /// DeathAt is the host's time in seconds when the boss died, or -1 when it did not, whether the
    /// painter fell or FightLimit ran out. The rig is handed back as the fight left it, so a caller
    /// can run it further.
    /// </summary>
    internal static (HouseStageRig Rig, BotAtTheKeys Bot, double DeathAt) Fight(ulong seed, bool hard)
    {
        var rig = new HouseStageRig(seed, hard: hard, scene: hard ? HouseStageRig.HardHouseScene : HouseStageRig.HouseScene);
        var boss = rig.Boss;
        var painter = rig.Player;
        var bot = new BotAtTheKeys(rig.Host, rig.Input, SculptureFightBot.BossName);
        rig.Until(() => boss.Dead || painter.Dead, FightLimit);
        return (rig, bot, boss.Dead ? rig.Host.Seconds : -1);
    }

    [Theory]
    [InlineData(1ul, false)]
    [InlineData(2ul, false)]
    [InlineData(3ul, false)]
    [InlineData(4ul, false)]
    [InlineData(5ul, false)]
    [InlineData(6ul, false)]
    [InlineData(1ul, true)]
    [InlineData(2ul, true)]
    [InlineData(3ul, true)]
    [InlineData(4ul, true)]
    [InlineData(5ul, true)]
    [InlineData(6ul, true)]
    public void The_bot_beats_the_Sculpture_through_its_three_phases(ulong seed, bool hard)
    {
        var (rig, bot, deathAt) = Fight(seed, hard);
        output.WriteLine($"seed {seed} {(hard ? "hard" : "normal")}: {(deathAt > 0 ? $"won in {deathAt:F1} s" : $"lost at {rig.Host.Seconds:F1} s")}, painter {rig.Player.CurrentHealth}/{rig.Player.maxHealth}, swings {bot.Swings}, shields {bot.Shields}");
        Assert.True(deathAt > 0, $"lost at {rig.Host.Seconds:F1} s with the Sculpture at {rig.Boss.Health}, phase {rig.Boss.phaseNo}, painter {rig.Player.CurrentHealth}");
        Assert.Equal(3, rig.Boss.phaseNo);
        // The boss changes phase twice in a won fight, but the stage is told of the second phase
        // only once.
        Assert.Equal(1, rig.Controller.SecondPhaseCount);
        Assert.True(bot.Swings > 0 && bot.Shields > 0);
        // The statue appears about 3.7 s after the death, so 4 s are enough to see it.
        rig.Seconds(4);
        Assert.Equal(M.DieState, rig.State);
        Assert.True(rig.Boss.Venus!.ActiveSelf);
    }

    [Fact]
    public void The_same_fight_twice_ends_in_the_same_state()
    {
        var first = Fight(3, hard: true);
        var second = Fight(3, hard: true);
        Assert.Equal(first.DeathAt, second.DeathAt);
        // The hash compares the state of the whole host, and so catches differences that an equal
        // time of death would hide.
        Assert.Equal(first.Rig.Host.StateHash(), second.Rig.Host.StateHash());
    }
}
