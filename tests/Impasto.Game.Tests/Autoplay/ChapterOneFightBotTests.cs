using System.Globalization;
using Impasto.Game.Tests.Bosses.Reapers;
using Xunit.Abstractions;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>The bots of the Cafe, the Green and the House play each stage from its walk-in to the boss's death, in normal and hard.</summary>
public class ChapterOneFightBotTests(ITestOutputHelper output) : ModeReset
{
    private const int Cafe = 3, Green = 4, House = 5, Hard = Game.Scenes.StageTable.HardOffset;

    /// <summary>Simulated seconds within which a fight must be decided.</summary>
    private const double FightLimit = 480;

    public static TheoryData<int, bool, ulong> Fights()
    {
        var data = new TheoryData<int, bool, ulong>();
        foreach (var stage in new[] { Cafe, Green, House })
        {
            foreach (var hard in new[] { false, true })
            {
                foreach (var seed in new ulong[] { 1, 2, 3, 4, 5, 6 }) data.Add(hard ? stage + Hard : stage, hard, seed);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_bot_wins_the_stage_on_its_first_try(int scene, bool hard, ulong seed)
    {
        var run = new AutoplayRun(scene, seed, hard).RunUntilLines(1, FightLimit);
        var line = Assert.Single(run.Player.Lines);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}: {line}"));
        Assert.StartsWith($"stage {scene} ", line, StringComparison.Ordinal);
        Assert.Contains(": won in ", line, StringComparison.Ordinal);
    }
}
