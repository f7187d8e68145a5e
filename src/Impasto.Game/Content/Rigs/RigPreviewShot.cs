namespace Impasto.Game.Content.Rigs;

/// <summary>One step of the rig preview: an animation played the way the game plays it, for a while.</summary>
/// <param name="Animation">The animation's name.</param>
/// <param name="Loop">Whether it loops, as the game sets it.</param>
/// <param name="TimeScale">The speed the game plays it at.</param>
/// <param name="Seconds">How long the step lasts.</param>
/// <param name="Note">What the game uses it for, shown under the name.</param>
/// <param name="Skin">The skin shown.</param>
public sealed record RigPreviewShot(string Animation, bool Loop, float TimeScale, float Seconds, string Note, string Skin = "default")
{
    /// <summary>How often a clip that does not loop starts again, so a short swing can be watched several times.</summary>
    public float ReplayEvery { get; init; }
}
