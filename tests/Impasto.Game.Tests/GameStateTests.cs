namespace Impasto.Game.Tests;

/// <summary>Tests that set the process-wide mode flags run one at a time, never beside each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateTests
{
    /// <summary>The collection's name, for [Collection(GameStateTests.Name)].</summary>
    public const string Name = "GameState";
}
