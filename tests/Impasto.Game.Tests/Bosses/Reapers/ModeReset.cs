using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>Puts the process-wide mode flags (and the language) back to normal around each test of the class.</summary>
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
        GameState.IsHardMode = false;
        GameState.IsEasyMode = false;
        GameState.ShouldSkipIntro = false;
        GameState.LanguageId = 0;
    }
}
