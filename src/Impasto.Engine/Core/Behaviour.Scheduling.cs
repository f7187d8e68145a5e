namespace Impasto.Engine.Core;

public abstract partial class Behaviour
{
    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after <paramref name="seconds"/> of game time.</summary>
    /// <remarks>The method is found by name on this behaviour's type, public or private; an unknown name throws here.</remarks>
    public void Invoke(string methodName, float seconds) =>
        World.Scheduler.Schedule(this, MethodCache.Find(GetType(), methodName), seconds, realTime: false);

    /// <summary>As <see cref="Invoke"/>, but waits in real time, so it runs while the game is paused.</summary>
    public void InvokeRealtime(string methodName, float seconds) =>
        World.Scheduler.Schedule(this, MethodCache.Find(GetType(), methodName), seconds, realTime: true);

    /// <summary>Starts a timed sequence; its first step runs now, up to its first wait.</summary>
    /// <remarks>The sequence ends when this behaviour's object is destroyed or deactivated.</remarks>
    public Sequence StartSequence(IEnumerator<Wait> steps) => World.Scheduler.Start(this, steps);
}
