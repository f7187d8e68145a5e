namespace Impasto.Engine.Skeletal;

// Posing: each track's entry, and the entries it is fading in from, written into a skeleton.
public sealed partial class AnimationState
{
    private readonly SkeletonPose baseline;
    private readonly SkeletonPose fading;
    private readonly List<TrackEntry> chain = new(MaxMixDepth + 1);
    private readonly List<AppliedTrack> applied = new(4);
    private bool appliedFade;

    private void ReserveApplied(int tracks) => applied.EnsureCapacity(tracks);

    /// <summary>Poses <paramref name="skeleton"/> from the tracks: setup pose, then track 0, then each higher track over it.</summary>
    /// <remarks>
    /// A fade is a blend of whole poses: the older entry's pose (over the same base) moves towards the
    /// newer one's, so a bone keyed only by the older entry eases back to its base instead of snapping.
    /// The skeleton's world transforms are not updated here; call <see cref="Skeleton.UpdateWorldTransform"/>.
    /// </remarks>
    public void Apply(Skeleton skeleton)
    {
        if (skeleton.Data != Data) throw new ArgumentException($"This state plays '{Data.Name}'; the skeleton is a '{skeleton.Data.Name}'.", nameof(skeleton));
        skeleton.PoseSetup();
        applied.Clear();
        appliedFade = false;
        for (var i = 0; i < tracks.Count; i++)
        {
            var current = tracks[i];
            applied.Add(new AppliedTrack(current, current?.Serial ?? 0, current?.PoseTime ?? 0.0));
            if (current is not { } entry) continue;
            appliedFade |= entry.MixingFrom is not null;
            if (entry.MixingFrom is null)
            {
                entry.Animation.Apply(skeleton, entry.AnimationTime);
                continue;
            }
            ApplyFade(skeleton, entry, layered: i > 0);
        }
        PoseDirty = false;
    }

    /// <summary>True when the tracks would pose exactly what the last <see cref="Apply"/> did: the same entries at the same
    /// animation times, with no fade then or now (a held last frame, a paused entry).</summary>
    internal bool HoldsAppliedPose()
    {
        if (PoseDirty || appliedFade || applied.Count != tracks.Count) return false;
        for (var i = 0; i < tracks.Count; i++)
        {
            var entry = tracks[i];
            var last = applied[i];
            if (!ReferenceEquals(entry, last.Entry)) return false;
            if (entry is null) continue;
            if (entry.MixingFrom is not null || entry.Serial != last.Serial || entry.PoseTime != last.Time) return false;
        }
        return true;
    }

    private void ApplyFade(Skeleton skeleton, TrackEntry entry, bool layered)
    {
        chain.Clear();
        for (var e = entry; e is not null; e = e.MixingFrom) chain.Add(e);
        if (layered) baseline.Capture(skeleton);
        var oldest = chain[^1];
        oldest.Animation.Apply(skeleton, oldest.AnimationTime);
        for (var j = chain.Count - 2; j >= 0; j--)
        {
            var newer = chain[j];
            fading.Capture(skeleton);
            if (layered) baseline.Restore(skeleton);
            else skeleton.PoseSetup();
            newer.Animation.Apply(skeleton, newer.AnimationTime);
            fading.BlendInto(skeleton, newer.MixAlpha);
        }
        chain.Clear();
    }

    private readonly record struct AppliedTrack(TrackEntry? Entry, int Serial, double Time);
}
