/*
 * Creates the desktop audio device and submits one silent tick, with or without a sound card: the
 * NullAudioDevice fallback must log a single AUDIO: line and refuse samples, while a real device
 * logs none and accepts them.
 */
using Impasto.Desktop.Audio;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Game.Tests.Audio;

public class RaylibAudioDeviceTests
{
    [Fact]
    public void Making_the_device_never_fails_and_without_a_sound_card_says_so_in_one_line()
    {
        var log = new Log();

        using var device = RaylibAudioDevice.Create(log);
        // Two floats per frame, for left and right.
        device.Submit(new float[AudioFormat.MaxFramesPerTick(GameTime.TickRate) * 2]);

        var lines = log.Recent.Where(l => l.StartsWith("AUDIO:", StringComparison.Ordinal)).ToList();
        if (device is NullAudioDevice) Assert.Single(lines);
        else Assert.Empty(lines);
        Assert.Equal(device is not NullAudioDevice, device.AcceptsSamples);
    }
}
