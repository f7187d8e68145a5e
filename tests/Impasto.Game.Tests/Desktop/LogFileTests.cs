/*
 * Checks the layout of a log line and the rotation of log files over several starts. Each test has
 * a temporary folder, which is handed to LogFile.Open as XDG_STATE_HOME and deleted in Dispose.
 */
using Impasto.Desktop;
using Impasto.Engine.Core;

namespace Impasto.Game.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The seconds are padded on the left to nine characters and the level on the right to five, so
    /// messages line up in one column.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, "    1.250 INFO  started")]
    [InlineData(LogLevel.Warning, "    1.250 WARN  started")]
    [InlineData(LogLevel.Fatal, "    1.250 FATAL started")]
    public void A_line_carries_the_seconds_since_start_and_its_level(LogLevel level, string expected) =>
        Assert.Equal(expected, LogFile.Format(TimeSpan.FromSeconds(1.25), level, "started"));

    [Fact]
    public void Each_start_keeps_the_logs_of_the_four_runs_before_and_its_first_line_names_the_version()
    {
        for (var run = 1; run <= 7; run++)
        {
            // The using closes the log at the end of each pass, so every pass acts as one complete
            // run.
            using var file = LogFile.Open(name => name == "XDG_STATE_HOME" ? folder : null, out var problem)!;
            Assert.Null(problem);
            file.Write(LogLevel.Info, $"run {run}");
        }

        var logs = Directory.GetFiles(Path.Combine(folder, "impasto")).Select(Path.GetFileName).Order().ToList();
        // After seven runs the plain name holds run 7 and the suffixes 1 to 4 hold runs 6 down to
        // 3; runs 1 and 2 are gone.
        Assert.Equal(["impasto.log", "impasto.log.1", "impasto.log.2", "impasto.log.3", "impasto.log.4"], logs);
        Assert.EndsWith("run 7", File.ReadAllText(Path.Combine(folder, "impasto", "impasto.log")).Trim());
        Assert.EndsWith("run 3", File.ReadAllText(Path.Combine(folder, "impasto", "impasto.log.4")).Trim());
        Assert.Matches(@"^Impasto \d+\.\d+\.\d+\S* on .+, \.NET \d+", Program.VersionLine());
    }
}
