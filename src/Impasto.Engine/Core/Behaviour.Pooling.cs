namespace Impasto.Engine.Core;

// A spawned copy's return to its pool and its next life. A parked copy counts as destroyed, so
// references kept to it and calls scheduled for it see it gone; taken again, it lives anew.
public abstract partial class Behaviour
{
    /// <summary>Counts the lives of a pooled copy, so a call scheduled in one life never runs in the next.</summary>
    internal int Incarnation { get; private set; }

    /// <summary>True when a pool may hand this behaviour's copy out again.</summary>
    /// <remarks>Engine behaviours that put back their own state override this.</remarks>
    internal virtual bool CanBeReused => this is IReusable;

    /// <summary>Puts back the settings and state a life of the copy changed, from its template.</summary>
    internal virtual void ResetForReuse(Behaviour template) => (this as IReusable)?.OnReused(template);

    /// <summary>Readies what a parked copy's next life would otherwise build as it goes live (bodies in pass 0, their shapes in pass 1).</summary>
    /// <remarks>Called on copies a pool is filled with; no callback of the behaviour runs.</remarks>
    internal virtual void PrepareParked(int pass) { }

    /// <summary>Lets go of what <see cref="PrepareParked"/> built and still holds switched off, as the behaviour is destroyed without going live again.</summary>
    internal virtual void ReleasePrepared() { }

    /// <summary>Ends this life: the copy's object was deactivated already, so only the end remains.</summary>
    internal void Park()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Live = false;
        if (Created) OnDestroyed();
    }

    /// <summary>Starts a new life as a fresh copy of <paramref name="template"/>; callbacks follow once it goes live.</summary>
    internal void Unpark(Behaviour template)
    {
        Incarnation++;
        IsDestroyed = false;
        Created = false;
        Started = false;
        Live = false;
        enabled = template.enabled;
        ResetForReuse(template);
    }
}
