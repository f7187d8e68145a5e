using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Raylib_cs;

namespace Impasto.Desktop.Audio;

/// <summary>The sound card through raylib: the game's mix streamed as 32 kHz float stereo.</summary>
/// <remarks>
/// Make it with <see cref="Create"/>, which never fails: with no sound card, no ready device or
/// no raylib library it logs one line and hands back the silent device, and the game plays on.
/// Register it with <c>AudioSystem.Install(world, RaylibAudioDevice.Create(world.Log))</c>.
/// </remarks>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Frames in each of the stream's two buffers (32 ms).</summary>
    public const int BufferFrames = 1024;

    private const uint FloatSampleBits = 32;

    private readonly AudioStream stream;
    private readonly StreamPacer pacer;
    private bool disposed;

    private RaylibAudioDevice(AudioStream stream)
    {
        this.stream = stream;
        pacer = new StreamPacer(new RaylibAudioStreamPort(stream), BufferFrames);
    }

    /// <inheritdoc/>
    public string Name => "raylib";

    /// <inheritdoc/>
    public bool AcceptsSamples => !disposed;

    /// <summary>Frames dropped so far because the game ran ahead of the sound card.</summary>
    public long DroppedFrames => pacer.DroppedFrames;

    /// <summary>The sound card's device, or the silent device (with one log line) when it cannot play.</summary>
    public static IAudioDevice Create(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            AlsaQuiet.Apply();
            // Raylib's own warning about a missing device would repeat the line below; the host's warning level returns after.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (!Raylib.IsAudioDeviceReady())
            {
                log.Write("AUDIO: no sound device is ready; the game runs silent");
                return new NullAudioDevice();
            }
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            var stream = Raylib.LoadAudioStream(AudioFormat.SampleRate, FloatSampleBits, AudioFormat.OutputChannels);
            if (!Raylib.IsAudioStreamValid(stream))
            {
                Raylib.CloseAudioDevice();
                log.Write("AUDIO: the sound device refused an output stream; the game runs silent");
                return new NullAudioDevice();
            }
            return new RaylibAudioDevice(stream);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write($"AUDIO: the sound library could not be loaded ({e.GetType().Name}); the game runs silent");
            return new NullAudioDevice();
        }
    }

    /// <inheritdoc/>
    public void Submit(ReadOnlySpan<float> frames)
    {
        if (!disposed) pacer.Submit(frames);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
