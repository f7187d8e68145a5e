namespace Impasto.Game.Content.Rigs;

/// <summary>A solved leg: the local rotations of thigh, shin and foot, in degrees.</summary>
internal readonly record struct LegAngles(float Thigh, float Knee, float Foot);
