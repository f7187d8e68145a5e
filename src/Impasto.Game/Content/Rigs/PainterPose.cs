namespace Impasto.Game.Content.Rigs;

/// <summary>One key pose of the painter, in the terms an animator thinks in; <see cref="PoseAnimator"/> turns it into bone keys.</summary>
/// <remarks>
/// Angles are degrees, counter-clockwise, for the painter facing right: a limb at 0 hangs straight
/// down and a positive angle swings it forward; a positive torso or head angle leans back. The
/// brush and the palette are aimed in the torso's frame (0 points forward, 90 straight up), and
/// the feet are placed rather than bent: each foot is an ankle target in the painter's space
/// (x forward of the object's origin, lift above the ground) and the legs reach it, so a foot
/// that should stand on the ground does.
/// </remarks>
internal readonly record struct PainterPose
{
    /// <summary>The standing guard: knees soft, brush low and forward, palette held at the belly.</summary>
    public static PainterPose Stand => new()
    {
        HipsY = -0.025f,
        ArmF = 14f,
        ElbowF = 52f,
        Brush = -32f,
        ArmB = 16f,
        ElbowB = 62f,
        Palette = -6f,
        FootFX = 0.1f,
        FootBX = -0.1f,
    };

    /// <summary>Hips offset forward from their setup place.</summary>
    public float HipsX { get; init; }

    /// <summary>Hips offset up from their setup place (negative crouches).</summary>
    public float HipsY { get; init; }

    /// <summary>Turn of the whole body about the hips (positive falls backwards).</summary>
    public float HipsTurn { get; init; }

    /// <summary>Lean of the upper body (negative leans forward).</summary>
    public float Torso { get; init; }

    /// <summary>Tilt of the head (positive looks up).</summary>
    public float Head { get; init; }

    /// <summary>Tilt of the hat on the head.</summary>
    public float Hat { get; init; }

    /// <summary>Front (brush) upper arm swing.</summary>
    public float ArmF { get; init; }

    /// <summary>Front elbow bend (positive brings the hand forward and up).</summary>
    public float ElbowF { get; init; }

    /// <summary>Where the brush points, in the torso's frame.</summary>
    public float Brush { get; init; }

    /// <summary>Back (palette) upper arm swing.</summary>
    public float ArmB { get; init; }

    /// <summary>Back elbow bend.</summary>
    public float ElbowB { get; init; }

    /// <summary>Tilt of the palette in the torso's frame (0 level).</summary>
    public float Palette { get; init; }

    /// <summary>Front ankle target, forward of the origin.</summary>
    public float FootFX { get; init; }

    /// <summary>Front ankle lift above its standing height.</summary>
    public float FootFY { get; init; }

    /// <summary>Front foot angle in the painter's space (positive lifts the toe).</summary>
    public float FootFAngle { get; init; }

    /// <summary>Back ankle target, forward of the origin.</summary>
    public float FootBX { get; init; }

    /// <summary>Back ankle lift above its standing height.</summary>
    public float FootBY { get; init; }

    /// <summary>Back foot angle in the painter's space.</summary>
    public float FootBAngle { get; init; }
}
