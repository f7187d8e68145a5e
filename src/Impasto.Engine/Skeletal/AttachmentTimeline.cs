namespace Impasto.Engine.Skeletal;

/// <summary>Keys which attachment a slot shows; a null name hides the slot. Always stepped.</summary>
/// <remarks>Before its first key the slot keeps its resting attachment, so a single key at 0.5 s reads
/// as "switch shape at 0.5 s".</remarks>
public sealed class AttachmentTimeline : Timeline
{
    private readonly string?[] names;

    internal AttachmentTimeline(int slotIndex, float[] times, string?[] names, Easing[] easings) : base(times, easings)
    {
        SlotIndex = slotIndex;
        this.names = names;
    }

    /// <summary>The keyed slot's index.</summary>
    public int SlotIndex { get; }

    /// <summary>The attachment name at <paramref name="time"/>.</summary>
    public string? Evaluate(float time)
    {
        Progress(time, out var i);
        return names[i];
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        if (time < TimeOf(0)) return;
        skeleton.SlotArray[SlotIndex].ShowAttachment(Evaluate(time));
    }
}
