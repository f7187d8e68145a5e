using Impasto.Engine.Core;

namespace Impasto.Engine.Audio;

/// <summary>The world's sound: the sources that play, the master mixer and the output device.</summary>
/// <remarks>
/// <para>A world service that runs at the end of every tick: it moves every playing source on by
/// exactly one tick of frames (533 or 534 at 32 kHz, 32,000 in 60 ticks), in unscaled time, so
/// pausing the game does not stop sound, and a headless run plays the same as a windowed one.
/// When the device takes samples, the tick is also mixed, limited and submitted.</para>
/// <para>The desktop installs its device with <see cref="Install"/>; anything else gets a
/// silent system the first time a source plays (<see cref="Of"/>), so no test needs setup.</para>
/// </remarks>
public sealed class AudioSystem : IWorldService, IDisposable
{
    // Room for every source of a scene is made as it is built (see SceneBuilt), so the list never grows mid-fight.
    private readonly List<AudioSource> playing = new();
    private readonly float[] block = new float[AudioFormat.MaxFramesPerTick(GameTime.TickRate) * AudioFormat.OutputChannels];
    private long ticks;
    private float lastMasterGain = float.NaN;
    private IAudioDevice device;

    /// <summary>Creates a system that sends its sound to <paramref name="device"/>.</summary>
    public AudioSystem(IAudioDevice device) => this.device = device ?? throw new ArgumentNullException(nameof(device));

    /// <summary>The output device; replacing it disposes the old one.</summary>
    public IAudioDevice Device
    {
        get => device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, device)) return;
            device.Dispose();
            device = value;
        }
    }

    /// <summary>The mix's faders: "MasterVolume" and the groups' "MusicVolume" and "EffectsVolume".</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>Sources with something to play now (paused ones included).</summary>
    public int PlayingSources => playing.Count;

    /// <summary>The world's audio system, or a silent one made and registered now.</summary>
    public static AudioSystem Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetService<AudioSystem>() ?? Install(world, new NullAudioDevice());
    }

    /// <summary>Sends the world's sound to <paramref name="device"/>, registering the system if there is none yet.</summary>
    public static AudioSystem Install(GameWorld world, IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(world);
        var existing = world.GetService<AudioSystem>();
        if (existing is not null)
        {
            existing.Device = device;
            return existing;
        }
        var system = new AudioSystem(device);
        world.AddService(system);
        return system;
    }

    /// <summary>Moves sound on by one tick: mixed and submitted when the device takes samples.</summary>
    public void EndTick(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        ticks++;
        var frames = AudioFormat.FramesInTick(ticks, GameTime.TickRate);
        var mixing = device.AcceptsSamples;
        var mix = mixing ? block.AsSpan(0, frames * AudioFormat.OutputChannels) : Span<float>.Empty;
        mix.Clear();
        var musicGain = Mixer.GroupGain(AudioOutputGroup.Music);
        var effectsGain = Mixer.GroupGain(AudioOutputGroup.Effects);
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var groupGain = playing[i].Group == AudioOutputGroup.Music ? musicGain : effectsGain;
            if (playing[i].RunVoices(mix, frames, AudioFormat.SampleRate, groupGain)) continue;
            playing[i] = playing[^1];
            playing.RemoveAt(playing.Count - 1);
        }
        if (!mixing) return;
        ApplyMaster(mix, frames);
        SoftLimiter.Apply(mix);
        device.Submit(mix);
        ReportLoadErrors(world.Log);
    }

    /// <summary>Releases the device.</summary>
    public void Dispose() => device.Dispose();

    internal void Add(AudioSource source) => playing.Add(source);

    /// <inheritdoc/>
    public void SceneBuilt(GameWorld world, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // A source joins the mix when it first plays, a hidden flock's in the middle of a fight: room for every one now.
        playing.EnsureCapacity(playing.Count + scene.RoomFor<AudioSource>());
    }

    private void ApplyMaster(Span<float> mix, int frames)
    {
        var target = Mixer.MasterGain;
        var gain = float.IsNaN(lastMasterGain) ? target : lastMasterGain;
        var step = (target - gain) / frames;
        for (var i = 0; i < frames; i++)
        {
            gain += step;
            mix[i * 2] *= gain;
            mix[i * 2 + 1] *= gain;
        }
        lastMasterGain = target;
    }

    private void ReportLoadErrors(Log log)
    {
        foreach (var source in playing)
        {
            source.ReportLoadErrors(log);
        }
    }
}
