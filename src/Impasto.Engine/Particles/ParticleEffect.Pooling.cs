using Impasto.Engine.Core;

namespace Impasto.Engine.Particles;

// A pooled copy's effect starts its next life as a fresh copy's does: empty and not emitting.
public sealed partial class ParticleEffect
{
    /// <inheritdoc/>
    internal override bool CanBeReused => true;

    /// <inheritdoc/>
    internal override void ResetForReuse(Behaviour template)
    {
        var source = (ParticleEffect)template;
        ResetDrawableFrom(source);
        pool.Clear();
        Array.Clear(triggerAreas);
        emitting = false;
        awakePending = true;
        snapEmitter = source.snapEmitter;
        lastOrigin = source.lastOrigin;
        cycleTime = 0f;
        rateCarry = 0;
    }
}
