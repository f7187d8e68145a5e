namespace Impasto.Game.Autoplay;

/// <summary>A lesser figure of the boss's fight on the screen (a small fox): where, and the move it is in.</summary>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Y">Height in world units.</param>
/// <param name="State">The name of the move (state) it is in.</param>
/// <param name="StateSeconds">Seconds since the move began.</param>
public readonly record struct FigureView(float X, float Y, string State, double StateSeconds);
