namespace Impasto.Game.Replays;

/// <summary>A moment the window fell behind by more than the loop catches up, so real time skipped ahead of the ticks.</summary>
/// <param name="Frame">The tick count when the late frame began.</param>
/// <param name="HostSeconds">The host clock the loop was handed then.</param>
/// <remarks>Waits in real time (a scene's fade) count from this clock, so a replay hands the loop the same clock at the same tick.</remarks>
public readonly record struct HostDrop(long Frame, double HostSeconds);
