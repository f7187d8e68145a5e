using System.Globalization;
using System.Text;
using Impasto.Game.Autoplay;
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Tests.Autoplay;
using Impasto.Game.Tests.Bosses.Reapers;
using Xunit.Abstractions;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>Whole fights on the Cafe stage: the game's fox bot at the keys against the Flying Fox, from the walk-in through every phase to its death.</summary>
[LongRunning]
public class FoxFightTests : ModeReset
{
    /// <summary>Simulated seconds within which a fight must be over.</summary>
    private const double FightLimit = 480;

    /// <summary>Half a tick, in seconds.</summary>
    private const double HalfTick = 0.5 / 60;

    private readonly ITestOutputHelper output;

    public FoxFightTests(ITestOutputHelper output) => this.output = output;

    /// <summary>The walk-in, the intro and the fight with the bot at the keys, until one of the two is dead.</summary>
    internal static (CafeRig Rig, BotAtTheKeys Bot, int[] PhaseAt, StringBuilder Script) Fight(ulong seed, bool hard, Action<CafeRig>? watch = null)
    {
        var rig = new CafeRig(seed, hard: hard);
        var bot = new BotAtTheKeys(rig.Host, rig.Input, FoxFightBot.BossName);
        var script = new StringBuilder();
        // Written half a tick early: a time rounded up past its tick, or a clock read a hair late, would play a tick late in the replay.
        bot.Keys.KeyChanged += (key, press) => script.Append(CultureInfo.InvariantCulture, $"{rig.Host.Seconds - HalfTick:F6} {(press ? "press" : "release")} {key}\n");
        Assert.True(rig.Until(rig.Player.IsEnabled, 5), "the walk-in never gave control");
        Assert.True(rig.Until(() => !rig.Player.IsEnabled(), 10), "the painter never reached the intro");
        var phaseAt = new int[6];
        rig.Until(() =>
        {
            if (phaseAt[rig.Fox.phaseNo] == 0) phaseAt[rig.Fox.phaseNo] = (int)rig.Host.Seconds;
            watch?.Invoke(rig);
            return rig.Fox.Dead || rig.Player.Dead;
        }, FightLimit);
        return (rig, bot, phaseAt, script);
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
    public void The_bot_beats_the_fox_through_all_five_phases(ulong seed, bool hard)
    {
        var moments = new Moments();
        var (rig, bot, phaseAt, script) = Fight(seed, hard, moments.Watch);
        output.WriteLine(FormattableString.Invariant(
            $"{(hard ? "hard" : "normal")} seed {seed}: {(rig.Fox.Dead ? "won" : "lost")} at {rig.Host.Seconds:F1} s, painter {rig.Player.CurrentHealth}, fox {rig.Fox.Health}, phases at {string.Join(" ", phaseAt)}"));
        if (Environment.GetEnvironmentVariable("FOX_FIGHT_SCRIPTS") is { Length: > 0 } folder)
        {
            File.WriteAllText(Path.Combine(folder, $"fox-{(hard ? "hard" : "normal")}-{seed}.script"), script.ToString());
            File.WriteAllText(Path.Combine(folder, $"fox-{(hard ? "hard" : "normal")}-{seed}.moments"), moments.ToString());
        }
        Assert.False(rig.Player.Dead, $"the bot died at {rig.Host.Seconds:F1} s with the fox at {rig.Fox.Health} in phase {rig.Fox.phaseNo}");
        Assert.True(rig.Fox.Dead, $"the fight ran out of time with the fox at {rig.Fox.Health} in phase {rig.Fox.phaseNo}");
        Assert.All(phaseAt[1..], at => Assert.True(at > 0));
        Assert.True(bot.Swings > 0 && bot.Shields > 0);
        Assert.True(rig.Until(() => rig.State == M.DieState, 5), "the fox never reached its death");
    }

    [Fact]
    public void The_same_fight_twice_ends_in_the_same_state()
    {
        var first = Fight(11, hard: false);
        var second = Fight(11, hard: false);
        Assert.Equal(first.Rig.Host.Seconds, second.Rig.Host.Seconds);
        Assert.Equal(first.Rig.Host.StateHash(), second.Rig.Host.StateHash());
    }

    /// <summary>The first moment of each phase's signature attacks, a little into their wind-ups: where a window run takes its pictures.</summary>
    private sealed class Moments
    {
        private readonly StringBuilder text = new();
        private readonly HashSet<string> seen = new();

        public void Watch(CafeRig rig)
        {
            var t = rig.Machine.StateTime;
            var phase = rig.Fox.phaseNo;
            if (rig.State is M.ComboState or M.WaveState && t is > 0.3 and < 0.32) Note(rig, $"phase{phase}-{rig.State}");
            foreach (var small in rig.SmallFoxes)
            {
                var machine = small.SceneObject.Require<Impasto.Engine.Animation.StateMachine>();
                if (machine.CurrentStateName is SmallFoxStateMachine.StrikeState or SmallFoxStateMachine.ShotState && machine.StateTime is > 0.3 and < 0.32)
                    Note(rig, $"phase{phase}-small-{machine.CurrentStateName}");
            }
            if (rig.Fox.CurrentShadow is { IsDestroyed: false } && rig.Scene.Objects.Any(o => o.Name == "FoxShadow" && o.ActiveInHierarchy && o != rig.Fox.FoxShadow)) Note(rig, $"phase{phase}-shadow");
        }

        private void Note(CafeRig rig, string what)
        {
            if (seen.Add(what)) text.Append(CultureInfo.InvariantCulture, $"{rig.Host.Seconds:F3} {what}\n");
        }

        public override string ToString() => text.ToString();
    }
}
