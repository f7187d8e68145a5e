/*
 * Checks that a log keeps working when its sinks throw: a failing sink is dropped, the remaining
 * ones get a notice, and lines can still be found in memory.
 */
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void A_sink_that_throws_is_dropped_and_the_others_are_told_once_while_writing_goes_on()
    {
        var log = new Log();
        var file = new List<string>();
        var calls = 0;
        log.AddSink(file.Add);
        log.AddSink(_ =>
        {
            calls++;
            throw new IOException("closed");
        });

        log.Write("one");
        log.Write("two");

        // A single call shows that neither the notice nor the second line went back to the failed
        // sink.
        Assert.Equal(1, calls);
        // The three lines are "one", the notice carrying the exception's message, and "two".
        Assert.Equal(3, file.Count);
        Assert.Equal("one", file[0]);
        Assert.Contains("dropped", file[1], StringComparison.Ordinal);
        Assert.Contains("closed", file[1], StringComparison.Ordinal);
        Assert.Equal("two", file[2]);
    }

    [Fact]
    public void When_every_sink_fails_writing_still_never_throws_and_the_lines_stay_in_memory()
    {
        var log = new Log();
        log.AddSink(_ => throw new IOException("full"));
        log.AddSink(_ => throw new ObjectDisposedException("stderr"));

        log.Write("still here");
        log.Write("and here");

        Assert.True(log.Contains("still here") && log.Contains("and here"));
    }
}
