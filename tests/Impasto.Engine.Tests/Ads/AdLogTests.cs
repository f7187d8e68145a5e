/*
 * Checks that ad log lines written off the game's thread are held back, then reach the sinks in
 * writing order, flushed by the next tick or by a later write on the game's thread.
 */
using Impasto.Engine.Ads;
using Impasto.Engine.Core;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Ads;

public sealed class AdLogTests
{
    private static void OnAnotherThread(Action act)
    {
        // Join ends the write before the caller goes on, so the order of lines is fixed.
        var thread = new Thread(() => act());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void A_line_from_another_thread_waits_for_the_next_tick_and_keeps_its_place_before_later_lines()
    {
        var w = new TestWorld(_ => { });
        var log = AdLog.Of(w.World);
        var lines = new List<string>();
        w.World.Log.AddSink(lines.Add);

        log.Write("on the game's thread");
        OnAnotherThread(() => log.Write("from a callback"));
        Assert.Equal(["on the game's thread"], lines);

        OnAnotherThread(() => log.Write("from a second callback"));
        // This write brings out both waiting lines ahead of its own, without a tick.
        log.Write("later, on the game's thread");
        Assert.Equal(["on the game's thread", "from a callback", "from a second callback", "later, on the game's thread"], lines);

        OnAnotherThread(() => log.Write("just before a tick"));
        w.Ticks(1);
        Assert.Equal("just before a tick", lines[^1]);
        Assert.Same(log, AdLog.Of(w.World));
    }
}
