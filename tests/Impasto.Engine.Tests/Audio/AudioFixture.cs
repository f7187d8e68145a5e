using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Tests.Audio;

/// <summary>A world with one scene holding one audio source, run by a headless host.</summary>
internal sealed class AudioFixture
{
    public AudioFixture(IAudioDevice? device = null)
    {
        var catalog = new SceneCatalog();
        catalog.Add("audio", scene => Source = scene.Create("speaker").Add<AudioSource>());
        World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        if (device is not null) System = AudioSystem.Install(World, device);
        World.LoadSceneNow(0);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public AudioSource Source { get; private set; } = null!;

    public AudioSystem? System { get; }

    /// <summary>A mono clip holding <paramref name="value"/> for <paramref name="seconds"/>.</summary>
    public static AudioClip Constant(double seconds, float value = 0.5f, string name = "constant", int sampleRate = AudioFormat.SampleRate)
    {
        var samples = new float[(int)Math.Round(seconds * sampleRate)];
        Array.Fill(samples, value);
        return AudioClip.FromSamples(name, samples, 1, sampleRate);
    }

    /// <summary>Ticks in <paramref name="seconds"/>.</summary>
    public static int Ticks(double seconds) => (int)Math.Round(seconds * GameTime.TickRate);
}
