namespace Impasto.Game.Tests;

/// <summary>For a test that changes what every test of the process shares (the console, the current culture, environment
/// variables): it runs alone, never beside another.</summary>
/// <remarks>The mode flags need no collection: every test has its own (<see cref="OwnGameStateAttribute"/>).</remarks>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateTests
{
    /// <summary>The collection's name, for [Collection(GameStateTests.Name)].</summary>
    public const string Name = "GameState";
}
