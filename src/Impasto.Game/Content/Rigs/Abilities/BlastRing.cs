using Impasto.Engine.Core;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>Grows the blast's ring out to its reach and fades it, over <see cref="Duration"/> seconds of game time.</summary>
public sealed class BlastRing : Behaviour, IReusable
{
    /// <summary>Seconds from the scream to the ring's end.</summary>
    public float Duration = 0.6f;

    /// <summary>How far the ring reaches: the blast's range.</summary>
    public float Reach = 4f;

    /// <summary>The band's width.</summary>
    public float Width = 0.5f;

    /// <summary>The ring it drives.</summary>
    public RingDrawable? Ring;

    /// <summary>The glow it drives, filling the ring.</summary>
    public RingDrawable? Glow;

    private float age;
    private Engine.Rendering.Color ringColor;
    private Engine.Rendering.Color glowColor;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (Ring is not null) ringColor = Ring.Color;
        if (Glow is not null) glowColor = Glow.Color;
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (BlastRing)template;
        Duration = source.Duration;
        Reach = source.Reach;
        Width = source.Width;
        age = 0f;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        age += Time.DeltaTime;
        var t = Duration > 0f ? Math.Clamp(age / Duration, 0f, 1f) : 1f;
        // Fast out, slowing as it reaches its edge: the blast reads as a shove.
        var eased = 1f - (1f - t) * (1f - t);
        var outer = 0.3f + (Reach - 0.3f) * eased;
        if (Ring is not null)
        {
            Ring.Outer = outer;
            Ring.Inner = MathF.Max(0f, outer - Width * (1f - 0.5f * t));
            Ring.Color = ringColor.Fade(1f - t);
        }
        if (Glow is not null)
        {
            Glow.Outer = outer;
            Glow.Inner = outer * 0.6f;
            Glow.Color = glowColor.Fade(1f - t);
        }
    }
}
