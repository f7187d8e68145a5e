namespace Impasto.Game.Replays;

/// <summary>How a run began: what a replay needs to begin the same way.</summary>
/// <param name="Seed">The world's seed.</param>
/// <param name="Mode">"easy", "normal" or "hard".</param>
/// <param name="StartScene">The scene the world opened with.</param>
public readonly record struct RunStart(ulong Seed, string Mode, int StartScene);
