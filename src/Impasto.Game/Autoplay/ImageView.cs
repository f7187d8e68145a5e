namespace Impasto.Game.Autoplay;

/// <summary>A mirror image of the boss striking on its own: where, which blow its pose winds up and when its blows land.</summary>
/// <param name="X">Horizontal position in world units.</param>
/// <param name="Kick">It kicks (one blow); otherwise it swings high, then back.</param>
/// <param name="Seconds">Seconds since its pose began.</param>
/// <param name="FirstBlowAt">Seconds into the pose at which its first blow lands.</param>
/// <param name="SecondBlowAt">Seconds into the pose at which its second blow lands (as the first for a kick).</param>
public readonly record struct ImageView(float X, bool Kick, double Seconds, double FirstBlowAt, double SecondBlowAt);
