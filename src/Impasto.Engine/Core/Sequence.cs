namespace Impasto.Engine.Core;

/// <summary>A running timed sequence: an iterator of waits owned by a behaviour.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The behaviour that runs the sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the sequence has run its last step or was ended.</summary>
    public bool IsFinished { get; private set; }

    internal IEnumerator<Wait> Steps { get; }

    internal Wait Current { get; set; }

    internal double ResumeAt { get; set; }

    internal void Finish()
    {
        if (IsFinished) return;
        IsFinished = true;
        Steps.Dispose();
    }
}
