using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Stage;

/// <summary>The mode flags of one flow of work stay its own: two worlds played side by side in different modes never see each other's.</summary>
public class GameStateFlagsTests
{
    [Fact]
    public void Every_test_starts_with_flags_of_its_own_at_their_defaults()
    {
        Assert.True(GameState.HasOwnFlags);
        Assert.Equal((false, false, false, 0), (GameState.IsHardMode, GameState.IsEasyMode, GameState.ShouldSkipIntro, GameState.LanguageId));
    }

    [Fact]
    public void Flows_with_flags_of_their_own_neither_see_nor_change_each_other_s_and_the_work_they_start_inherits_them()
    {
        GameState.IsHardMode = true;
        var seen = new (bool Hard, bool Easy, int Language, bool ChildHard)[2];
        using var bothSet = new Barrier(2);
        void Flow(int i, bool hard, int language)
        {
            GameState.UseOwnFlags();
            GameState.IsHardMode = hard;
            GameState.IsEasyMode = !hard;
            GameState.LanguageId = language;
            // Both flows have set theirs before either reads back.
            bothSet.SignalAndWait();
            var childHard = false;
            Join(new Thread(() => childHard = GameState.IsHardMode));
            seen[i] = (GameState.IsHardMode, GameState.IsEasyMode, GameState.LanguageId, childHard);
        }

        Join(new Thread(() => Flow(0, hard: true, language: 1)), new Thread(() => Flow(1, hard: false, language: 2)));

        Assert.Equal((true, false, 1, true), seen[0]);
        Assert.Equal((false, true, 2, false), seen[1]);
        // The test's own flags are as it left them.
        Assert.Equal((true, false, 0), (GameState.IsHardMode, GameState.IsEasyMode, GameState.LanguageId));
    }

    private static void Join(params Thread[] threads)
    {
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
    }
}
