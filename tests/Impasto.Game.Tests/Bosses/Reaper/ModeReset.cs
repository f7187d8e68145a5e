using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses.Reaper;

/// <summary>Puts the process-wide mode flags back to normal after each test of the class, whatever mode it chose.</summary>
public abstract class ModeReset : IDisposable
{
    /// <inheritdoc/>
    public void Dispose()
    {
        GameState.IsHardMode = false;
        GameState.IsEasyMode = false;
        GameState.ShouldSkipIntro = false;
        GC.SuppressFinalize(this);
    }
}
