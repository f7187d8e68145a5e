using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Bosses;

// The short tint over a boss's rig when a blow counts.
public abstract partial class Boss
{
    private SkeletonAnimation? flashedRig;

    /// <summary>Tints <paramref name="rig"/> with <paramref name="tint"/> and puts it back to white after <paramref name="seconds"/>; nothing without a rig.</summary>
    protected void FlashHit(SkeletonAnimation? rig, Color tint, float seconds)
    {
        if (rig is null) return;
        flashedRig = rig;
        rig.Tint = tint;
        Invoke(nameof(EndHitFlash), seconds);
    }

    private void EndHitFlash()
    {
        if (flashedRig is not null) flashedRig.Tint = Color.White;
    }
}
