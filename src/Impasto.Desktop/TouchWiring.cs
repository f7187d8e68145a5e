using Impasto.Engine.Core;
using Impasto.Game.Touch;

namespace Impasto.Desktop;

/// <summary>What the desktop tells the touch overlay: whether --touch was given. The window's shape reaches it through the window's
/// letterbox service.</summary>
internal static class TouchWiring
{
    /// <summary>Registers the overlay's settings in <paramref name="world"/> from the command line.</summary>
    public static void AddTo(GameWorld world, DesktopOptions options) => world.AddService(new TouchSettings { Forced = options.Touch });
}
