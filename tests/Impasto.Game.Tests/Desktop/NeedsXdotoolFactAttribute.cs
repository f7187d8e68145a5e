namespace Impasto.Game.Tests.Desktop;

/// <summary>Runs only where a virtual X server can be started and keys sent to it (xvfb, xauth, xdotool).</summary>
public sealed class NeedsXdotoolFactAttribute : FactAttribute
{
    public NeedsXdotoolFactAttribute()
    {
        if (DesktopProcess.FindOnPath("xvfb-run") is null || DesktopProcess.FindOnPath("xdotool") is null)
        {
            Skip = "xvfb-run or xdotool is not installed: install the Debian packages xvfb, xauth and xdotool to run this test.";
        }
    }
}
