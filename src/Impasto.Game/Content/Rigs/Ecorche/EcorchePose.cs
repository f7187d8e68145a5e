namespace Impasto.Game.Content.Rigs.Ecorche;

/// <summary>One key pose of the Sculpture, in degrees counter-clockwise for the figure facing right; every bone's setup points straight down its own limb.</summary>
/// <remarks>A positive thigh or arm angle swings the limb forward (180 holds an arm overhead); a negative shin or forearm angle bends the joint back; a negative lean bends forward.</remarks>
internal readonly record struct EcorchePose(
    float HipsX = 0f, float HipsY = 0f, float Lean = 0f, float Head = 0f,
    float ArmF = 0f, float ForeF = 0f, float ArmB = 0f, float ForeB = 0f,
    float ThighF = 0f, float ShinF = 0f, float ThighB = 0f, float ShinB = 0f)
{
    /// <summary>The stance: feet apart, arms hanging a little forward, the classic stride of the anatomy figure.</summary>
    public static EcorchePose Stand => new(ArmF: 12f, ForeF: 18f, ArmB: -10f, ForeB: 10f, ThighF: 12f, ShinF: -6f, ThighB: -10f, ShinB: -4f);
}
