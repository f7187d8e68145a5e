namespace Impasto.Game.Tests.Desktop;

/// <summary>Runs only where a virtual X server can be started (the Debian packages xvfb and xauth).</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (DesktopProcess.FindOnPath("xvfb-run") is null) Skip = "xvfb-run is not installed: install the Debian packages xvfb and xauth to run the window tests.";
    }
}
