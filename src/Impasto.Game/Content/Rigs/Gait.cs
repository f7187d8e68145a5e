namespace Impasto.Game.Content.Rigs;

/// <summary>A walking or running cycle worked out from how the feet meet the ground, sampled into pose keys.</summary>
/// <remarks>
/// A foot on the ground moves back under the painter at exactly <see cref="Speed"/>, the rate the
/// root bone carries the painter forward, so planted feet stay put on the ground while root motion
/// moves the body. The front foot lands at phase 0, the back foot half a cycle later. A running
/// gait sinks the hips onto each landing; a walking one vaults over the planted leg.
/// </remarks>
internal sealed record Gait
{
    /// <summary>Seconds of the clip's own time per cycle of two steps.</summary>
    public required float Period { get; init; }

    /// <summary>Root travel in units per second of the clip's own time.</summary>
    public required float Speed { get; init; }

    /// <summary>Fraction of the cycle each foot stays on the ground.</summary>
    public required float Stance { get; init; }

    /// <summary>Highest lift of a swinging foot.</summary>
    public required float Lift { get; init; }

    /// <summary>Mean hips offset from their setup height (the knees' give).</summary>
    public required float HipsBase { get; init; }

    /// <summary>How far the hips rise and fall about <see cref="HipsBase"/>, twice a cycle.</summary>
    public required float HipsBob { get; init; }

    /// <summary>True for a run: hips lowest while a foot is planted, highest in flight.</summary>
    public bool Running { get; init; }

    /// <summary>Keys per cycle.</summary>
    public int Samples { get; init; } = 16;

    /// <summary>Toe angle at the height of a swing (down after lifting, up before landing).</summary>
    public float ToeSwing { get; init; } = 14f;

    /// <summary>Ground covered by one planted foot.</summary>
    public float StanceLength => Speed * Stance * Period;

    /// <summary>Pose keys for one cycle, first and last equal so the loop is seamless; the upper body comes from <paramref name="upperBody"/> by phase.</summary>
    public PoseKey[] Keys(Func<float, PainterPose> upperBody)
    {
        var keys = new PoseKey[Samples + 1];
        for (var i = 0; i <= Samples; i++)
        {
            var phase = i == Samples ? 0f : i / (float)Samples;
            var (fx, fy, fa) = Foot(phase);
            var (bx, by, ba) = Foot(Wrap(phase + 0.5f));
            var pose = upperBody(phase) with
            {
                HipsY = HipsAt(phase),
                FootFX = fx,
                FootFY = fy,
                FootFAngle = fa,
                FootBX = bx,
                FootBY = by,
                FootBAngle = ba,
            };
            keys[i] = new PoseKey(i * Period / Samples, pose, Engine.Skeletal.Easing.Linear);
        }
        return keys;
    }

    /// <summary>Hips offset at <paramref name="phase"/>: two bobs a cycle, centred on each foot's mid-stance.</summary>
    public float HipsAt(float phase)
    {
        var wave = MathF.Cos(2f * MathF.Tau * (phase - Stance * 0.5f));
        return HipsBase + (Running ? -HipsBob : HipsBob) * wave;
    }

    /// <summary>Ankle target (forward of the origin, lift) and foot angle of the leg at cycle <paramref name="phase"/>, 0 being its landing.</summary>
    public (float X, float Lift, float Angle) Foot(float phase)
    {
        var half = StanceLength * 0.5f;
        if (phase < Stance) return (half - StanceLength * (phase / Stance), 0f, 0f);
        // Over the ground a swinging foot eases from rest to rest across one stride, so it neither
        // skids at lift-off nor at touch-down; under the painter that is the ease less the body's travel.
        var u = (phase - Stance) / (1f - Stance);
        var smooth = u * u * (3f - 2f * u);
        var stride = Speed * Period;
        var carried = stride - StanceLength;
        return (-half + stride * smooth - carried * u, Lift * MathF.Sin(MathF.PI * u), -ToeSwing * MathF.Sin(MathF.Tau * u));
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);
}
