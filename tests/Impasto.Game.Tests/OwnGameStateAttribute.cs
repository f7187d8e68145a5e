using System.Reflection;
using Impasto.Game.Stage;
using Xunit.Sdk;

[assembly: Impasto.Game.Tests.OwnGameState]

namespace Impasto.Game.Tests;

/// <summary>Gives every test of the assembly its own process-wide mode flags at their defaults, so tests that play stages in
/// different modes, restart them or switch the language run side by side without seeing each other's flags.</summary>
/// <remarks>A test class whose constructor sets flags calls <see cref="Ensure"/> first (the runs and <c>ModeReset</c> do), since the
/// constructor runs before this attribute; what it set then carries into the test.</remarks>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class OwnGameStateAttribute : BeforeAfterTestAttribute
{
    /// <inheritdoc/>
    public override void Before(MethodInfo methodUnderTest) => Ensure();

    /// <summary>Gives the calling test flags of its own unless it has them already.</summary>
    public static void Ensure()
    {
        if (!GameState.HasOwnFlags) GameState.UseOwnFlags();
    }
}
