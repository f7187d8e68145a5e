using System.Globalization;
using Impasto.Game.Tests.Bosses.Reapers;
using Xunit.Abstractions;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>The bots of the Cafe, the Green and the House play each stage from its walk-in to the boss's death, in normal and hard.</summary>
/// <remarks>One class per stage, so the three stages' fights run beside each other rather than one after another.</remarks>
public static class ChapterOneFightBotTests
{
    private const int CafeScene = 3, GreenScene = 4, HouseScene = 5, Hard = Game.Scenes.StageTable.HardOffset;

    /// <summary>Simulated seconds within which a fight must be decided.</summary>
    private const double FightLimit = 480;

    /// <summary>The stage and its hard copy, over six seeds each.</summary>
    public static TheoryData<int, bool, ulong> Fights(int stage)
    {
        var data = new TheoryData<int, bool, ulong>();
        foreach (var hard in new[] { false, true })
        {
            foreach (var seed in new ulong[] { 1, 2, 3, 4, 5, 6 }) data.Add(hard ? stage + Hard : stage, hard, seed);
        }
        return data;
    }

    private static void WinsOnItsFirstTry(ITestOutputHelper output, int scene, bool hard, ulong seed)
    {
        var run = new AutoplayRun(scene, seed, hard).RunUntilLines(1, FightLimit);
        var line = Assert.Single(run.Player.Lines);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {line}"));
        Assert.StartsWith($"stage {scene} ", line, StringComparison.Ordinal);
        Assert.Contains(": won in ", line, StringComparison.Ordinal);
    }

    [LongRunning]
    public class Cafe(ITestOutputHelper output) : ModeReset
    {
        [Theory]
        [MemberData(nameof(Fights), CafeScene, MemberType = typeof(ChapterOneFightBotTests))]
        public void The_bot_wins_the_stage_on_its_first_try(int scene, bool hard, ulong seed) => WinsOnItsFirstTry(output, scene, hard, seed);
    }

    [LongRunning]
    public class Green(ITestOutputHelper output) : ModeReset
    {
        [Theory]
        [MemberData(nameof(Fights), GreenScene, MemberType = typeof(ChapterOneFightBotTests))]
        public void The_bot_wins_the_stage_on_its_first_try(int scene, bool hard, ulong seed) => WinsOnItsFirstTry(output, scene, hard, seed);
    }

    [LongRunning]
    public class House(ITestOutputHelper output) : ModeReset
    {
        [Theory]
        [MemberData(nameof(Fights), HouseScene, MemberType = typeof(ChapterOneFightBotTests))]
        public void The_bot_wins_the_stage_on_its_first_try(int scene, bool hard, ulong seed) => WinsOnItsFirstTry(output, scene, hard, seed);
    }
}
