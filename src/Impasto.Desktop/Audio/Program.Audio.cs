using Impasto.Desktop.Audio;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Desktop;

// The audio layer's part of start-up: the sound card when there is one, silence that keeps time otherwise.
public static partial class Program
{
    static partial void AddAudioDevice(GameWorld world, bool headless)
    {
        if (headless)
        {
            AudioSystem.Install(world, new NullAudioDevice());
            return;
        }
        AudioSystem.Install(world, RaylibAudioDevice.Create(world.Log));
    }
}
