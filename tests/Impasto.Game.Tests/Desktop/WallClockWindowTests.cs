namespace Impasto.Game.Tests.Desktop;

/// <summary>Window tests timed by the wall clock run one at a time, after the parallel ones, on a quiet machine.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WallClockWindowTests
{
    /// <summary>The collection's name.</summary>
    public const string Name = "WallClockWindow";
}
