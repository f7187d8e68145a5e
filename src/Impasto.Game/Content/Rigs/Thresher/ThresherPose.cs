namespace Impasto.Game.Content.Rigs.Thresher;

/// <summary>One key pose of the Thresher, in an animator's terms; <see cref="ThresherPoseAnimator"/> turns it into bone keys.</summary>
/// <remarks>
/// Degrees, counter-clockwise, for the Thresher facing right. Arms are aimed in the torso's frame
/// (0 straight forward, −90 hanging, 90 straight up); the blade is aimed in the torso's frame too.
/// Legs swing from hanging straight down: a positive thigh swings forward, a positive knee bends the shin back.
/// </remarks>
internal readonly record struct ThresherPose
{
    /// <summary>Standing guard: upright, blade held low in front, fork hand at its side.</summary>
    public static ThresherPose Stand => new()
    {
        ArmF = -60f,
        ElbowF = 40f,
        BladeAim = -20f,
        ArmB = -80f,
        ElbowB = 20f,
        ThighF = 8f,
        KneeF = 6f,
        ThighB = -8f,
        KneeB = 6f,
        Turn = 1f,
    };

    /// <summary>Hips offset forward.</summary>
    public float HipsX { get; init; }

    /// <summary>Hips offset up (negative crouches).</summary>
    public float HipsY { get; init; }

    /// <summary>Lean of the torso about the hips (negative leans forward).</summary>
    public float Lean { get; init; }

    /// <summary>Tilt of the head (positive looks up).</summary>
    public float Head { get; init; }

    /// <summary>Front (blade) arm.</summary>
    public float ArmF { get; init; }

    /// <summary>Front elbow bend.</summary>
    public float ElbowF { get; init; }

    /// <summary>Where the blade points, in the torso's frame.</summary>
    public float BladeAim { get; init; }

    /// <summary>Back (fork) arm.</summary>
    public float ArmB { get; init; }

    /// <summary>Back elbow bend.</summary>
    public float ElbowB { get; init; }

    /// <summary>Front thigh swing.</summary>
    public float ThighF { get; init; }

    /// <summary>Front knee bend.</summary>
    public float KneeF { get; init; }

    /// <summary>Back thigh swing.</summary>
    public float ThighB { get; init; }

    /// <summary>Back knee bend.</summary>
    public float KneeB { get; init; }

    /// <summary>The whole figure's width as a factor: through 0 to −1 it turns about, as in the spin.</summary>
    public float Turn { get; init; }
}
