namespace Impasto.Game.Content.Rigs.Reaper;

/// <summary>One key pose of the Reaper, in an animator's terms; <see cref="ReaperPoseAnimator"/> turns it into bone keys.</summary>
/// <remarks>
/// Degrees, counter-clockwise, for the Reaper facing right: 0 points an arm straight forward and
/// −90 hangs it down; a positive lean or head tilt leans back. The scythe is aimed in the chest's
/// frame (0 points the shaft forward, 90 straight up, the blade hooking forward off its top end).
/// Feet are placed, not bent: each is a target under the robe (x forward of the origin, lift
/// above the ground).
/// </remarks>
internal readonly record struct ReaperPose
{
    /// <summary>The guard: hunched, the scythe upright with its blade hooked over the hood, the off hand hanging.</summary>
    public static ReaperPose Stand => new()
    {
        RobeStretch = 1f,
        ArmF = -75f,
        ElbowF = 75f,
        ScytheAim = 100f,
        ArmB = -60f,
        ElbowB = 50f,
        FootFX = ReaperRig.FootFrontX,
        FootBX = ReaperRig.FootBackX,
    };

    /// <summary>Hips offset forward from their setup place.</summary>
    public float HipsX { get; init; }

    /// <summary>Hips offset up (negative crouches).</summary>
    public float HipsY { get; init; }

    /// <summary>Lean of the upper body about the waist (negative leans forward).</summary>
    public float Lean { get; init; }

    /// <summary>Tilt of the hood (positive looks up).</summary>
    public float Head { get; init; }

    /// <summary>Swing of the robe about the waist (negative sweeps the hem back).</summary>
    public float Robe { get; init; }

    /// <summary>Height of the robe as a factor (below 1 squashes it, above stretches).</summary>
    public float RobeStretch { get; init; }

    /// <summary>Swing of the trailing tatter behind the robe (positive lifts it).</summary>
    public float Tail { get; init; }

    /// <summary>Front (scythe) upper arm, in the chest's frame.</summary>
    public float ArmF { get; init; }

    /// <summary>Front elbow bend.</summary>
    public float ElbowF { get; init; }

    /// <summary>Where the scythe's shaft points, in the chest's frame.</summary>
    public float ScytheAim { get; init; }

    /// <summary>Back (fire) upper arm, in the chest's frame.</summary>
    public float ArmB { get; init; }

    /// <summary>Back elbow bend.</summary>
    public float ElbowB { get; init; }

    /// <summary>Back hand's tilt (positive opens the claw upward).</summary>
    public float HandB { get; init; }

    /// <summary>Front foot's place, forward of the origin.</summary>
    public float FootFX { get; init; }

    /// <summary>Front foot's lift above the ground.</summary>
    public float FootFY { get; init; }

    /// <summary>Back foot's place, forward of the origin.</summary>
    public float FootBX { get; init; }

    /// <summary>Back foot's lift above the ground.</summary>
    public float FootBY { get; init; }
}
