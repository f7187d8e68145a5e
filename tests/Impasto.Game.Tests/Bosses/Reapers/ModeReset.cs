using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>Puts the mode flags (and the language) back to normal around each test of the class, in the test's own set.</summary>
public abstract class ModeReset : IDisposable
{
    /// <summary>Starts from the default modes, whatever a test before this one left behind (a death sets the intro skip).</summary>
    protected ModeReset() => Reset();

    /// <inheritdoc/>
    public void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    private static void Reset()
    {
        OwnGameStateAttribute.Ensure();
        GameState.IsHardMode = false;
        GameState.IsEasyMode = false;
        GameState.ShouldSkipIntro = false;
        GameState.LanguageId = 0;
    }
}
