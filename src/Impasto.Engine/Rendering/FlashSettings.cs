namespace Impasto.Engine.Rendering;

/// <summary>The player's choice to soften full-screen flashes and white-outs, for the whole game; a world service.</summary>
/// <remarks>
/// A full-screen flash multiplies its strength (its opacity) by <see cref="Scale"/>. Off, the scale is 1 and
/// flashes show as designed; on, they keep <see cref="ReducedScale"/> of their strength, enough to read the
/// moment without a bright burst.
/// </remarks>
public sealed class FlashSettings
{
    /// <summary>The share of a flash's strength kept while flashes are reduced.</summary>
    public const float ReducedScale = 0.3f;

    /// <summary>Whether full-screen flashes are softened.</summary>
    public bool ReduceFlashes { get; set; }

    /// <summary>What a full-screen flash multiplies its strength by: 1 normally, <see cref="ReducedScale"/> when reduced.</summary>
    public float Scale => ReduceFlashes ? ReducedScale : 1f;

    /// <summary>The flash scale of a world: its settings' <see cref="Scale"/>, or 1 when it has none.</summary>
    public static float ScaleOf(Core.GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetService<FlashSettings>()?.Scale ?? 1f;
    }
}
