using Impasto.Desktop.Input;
using Impasto.Engine.Core;
using Impasto.Engine.Input;

namespace Impasto.Desktop;

// The input layer's part of start-up: which devices feed the world's input system.
public static partial class Program
{
    static partial void AddInputDevices(GameWorld world, DesktopHost host)
    {
        // Raylib reads devices through the window, which exists only once the host opens it;
        // that is still before the first scene, so the input manager finds the system.
        host.WindowOpened += w =>
        {
            var backend = RaylibInputBackend.Install(w);
            host.FrameStarting += backend.SampleFrame;
            // The host's own keys read the same sample, so a tap shorter than a frame toggles them too.
            host.KeyPressed = backend.WasPressed;
        };
    }
}
