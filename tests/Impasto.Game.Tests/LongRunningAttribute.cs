namespace Impasto.Game.Tests;

/// <summary>Marks a test class that plays many whole stages one after another, so its tests are among the first to start
/// (<see cref="LongRunningFirst"/>): started last, one such class would run on alone after every other test has finished.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LongRunningAttribute : Attribute;
