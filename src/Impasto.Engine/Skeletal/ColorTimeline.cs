using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>Keys a slot's colour (a flash, a fade, a blush of paint).</summary>
public sealed class ColorTimeline : Timeline
{
    private readonly Color[] colors;

    internal ColorTimeline(int slotIndex, float[] times, Color[] colors, Easing[] easings) : base(times, easings)
    {
        SlotIndex = slotIndex;
        this.colors = colors;
    }

    /// <summary>The keyed slot's index.</summary>
    public int SlotIndex { get; }

    /// <summary>The colour at <paramref name="time"/>.</summary>
    public Color Evaluate(float time)
    {
        var t = Progress(time, out var i);
        return t == 0f ? colors[i] : Color.Lerp(colors[i], colors[i + 1], t);
    }

    internal override void Apply(Skeleton skeleton, float time) => skeleton.SlotArray[SlotIndex].PoseColor(Evaluate(time));
}
