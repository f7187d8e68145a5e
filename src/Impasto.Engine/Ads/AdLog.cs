using System.Collections.Concurrent;
using Impasto.Engine.Core;

namespace Impasto.Engine.Ads;

/// <summary>The log of ad callbacks, which may run on any thread: a line written on the game's thread goes to the world's log at
/// once, a line from another thread waits for the start of the next tick, so the log is only ever written by the game.</summary>
/// <remarks>Lines keep their order: waiting lines go out before any line the game writes after them.</remarks>
public sealed class AdLog : IWorldService
{
    private readonly ConcurrentQueue<string> waiting = new();
    private readonly Log log;
    private readonly int gameThread;

    private AdLog(Log log)
    {
        this.log = log;
        gameThread = Environment.CurrentManagedThreadId;
    }

    /// <summary>The world's ad log, made on first use; call on the game's thread.</summary>
    public static AdLog Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var found = world.GetService<AdLog>();
        if (found is not null) return found;
        var made = new AdLog(world.Log);
        world.AddService(made);
        return made;
    }

    /// <summary>Writes <paramref name="line"/> now on the game's thread, else at the start of the next tick.</summary>
    public void Write(string line)
    {
        if (Environment.CurrentManagedThreadId != gameThread)
        {
            waiting.Enqueue(line);
            return;
        }
        Flush();
        log.Write(line);
    }

    /// <inheritdoc/>
    public void BeginTick(GameWorld world) => Flush();

    private void Flush()
    {
        while (waiting.TryDequeue(out var line)) log.Write(line);
    }
}
