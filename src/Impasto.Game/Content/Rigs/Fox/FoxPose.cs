namespace Impasto.Game.Content.Rigs.Fox;

/// <summary>One pose of the fox: the body's lift and tilt and each posed bone's turn from its setup, in degrees.</summary>
internal readonly record struct FoxPose(
    float BodyY = 0f, float Tilt = 0f, float Head = 0f, float Jaw = 0f, float Tail = 0f, float TailTip = 0f,
    float WingN = 0f, float WingNTip = 0f, float WingF = 0f, float WingFTip = 0f, float Legs = 0f)
{
    /// <summary>Wings level and spread, tail out behind: the setup.</summary>
    public static FoxPose Spread => new();

    /// <summary>The top of a wing beat: wings raised high and the tips curled back.</summary>
    public static FoxPose Up => new(BodyY: -0.06f, WingN: -28f, WingNTip: 20f, WingF: -22f, WingFTip: 18f, Tail: -6f, Head: -3f);

    /// <summary>The bottom of a wing beat: wings swept down, the tips trailing.</summary>
    public static FoxPose Down => new(BodyY: 0.08f, WingN: 80f, WingNTip: -30f, WingF: 70f, WingFTip: -25f, Tail: 5f, Head: 3f);
}
