namespace Impasto.Engine.Audio;

/// <summary>A sound as PCM frames in memory: mono or interleaved stereo floats in [−1, 1].</summary>
/// <remarks>
/// A clip either holds its samples from the start, or is deferred: its length is known at
/// once, and its samples are made on a worker thread the first time something wants to hear
/// it (or when <see cref="Load"/> is called ahead). A deferred clip plays silently until its
/// samples arrive, its position running all the while, so music layers started together stay
/// together however late their samples come.
/// </remarks>
public sealed class AudioClip
{
    private readonly object gate = new();
    private readonly Func<float[]>? producer;
    private float[]? samples;
    private Task? loading;
    private int generation;
    private volatile Exception? loadError;

    private AudioClip(string name, long frameCount, int channels, int sampleRate, float[]? samples, Func<float[]>? producer)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        Name = name;
        FrameCount = frameCount;
        Channels = channels;
        SampleRate = sampleRate;
        this.samples = samples;
        this.producer = producer;
    }

    /// <summary>A clip of samples already made; stereo samples are interleaved left, right.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int channels = 1, int sampleRate = AudioFormat.SampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels > 0 && samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        }
        return new AudioClip(name, samples.Length / Math.Max(1, channels), channels, sampleRate, samples, null);
    }

    /// <summary>A clip of known length whose samples <paramref name="producer"/> makes on a worker thread when first needed.</summary>
    /// <remarks>The producer must return exactly <paramref name="frameCount"/> × <paramref name="channels"/> samples.</remarks>
    public static AudioClip Deferred(string name, long frameCount, int channels, int sampleRate, Func<float[]> producer)
    {
        ArgumentNullException.ThrowIfNull(producer);
        return new AudioClip(name, frameCount, channels, sampleRate, null, producer);
    }

    /// <summary>The clip's name, for logs and the sound test.</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for interleaved stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second of the samples.</summary>
    public int SampleRate { get; }

    /// <summary>Length in frames.</summary>
    public long FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => FrameCount / (double)SampleRate;

    /// <summary>True when the samples are in memory.</summary>
    public bool IsReady => Volatile.Read(ref samples) is not null;

    /// <summary>True for a clip whose samples are made on demand.</summary>
    public bool IsDeferred => producer is not null;

    /// <summary>Why making the samples failed, or null; such a clip stays silent.</summary>
    public Exception? LoadError => loadError;

    internal bool LoadErrorReported { get; set; }

    /// <summary>The samples, or null while a deferred clip has none.</summary>
    internal float[]? Samples => Volatile.Read(ref samples);

    /// <summary>Starts making a deferred clip's samples on a worker thread; finished at once for a ready clip.</summary>
    public Task Load()
    {
        lock (gate)
        {
            if (samples is not null || producer is null) return Task.CompletedTask;
            if (loading is not null) return loading;
            loadError = null;
            var wanted = generation;
            loading = Task.Run(() => Produce(wanted));
            return loading;
        }
    }

    /// <summary>Waits for the samples up to <paramref name="timeout"/>; true when they are ready.</summary>
    public bool WaitUntilReady(TimeSpan timeout)
    {
        var task = Load();
        task.Wait(timeout);
        return IsReady;
    }

    /// <summary>Drops a deferred clip's samples to free memory; they are made again when next needed.</summary>
    public void Unload()
    {
        if (producer is null) return;
        lock (gate)
        {
            generation++;
            Volatile.Write(ref samples, null);
            loading = null;
        }
    }

    /// <summary>Asks for the samples from the mixer: starts loading unless a load failed before.</summary>
    internal void RequestFromMixer()
    {
        if (loadError is null && Volatile.Read(ref loading) is null && producer is not null) Load();
    }

    private void Produce(int wanted)
    {
        try
        {
            var made = producer!();
            if (made is null || made.LongLength != FrameCount * Channels)
            {
                throw new InvalidOperationException($"The clip '{Name}' was made with {made?.LongLength ?? 0} samples instead of {FrameCount * Channels}.");
            }
            lock (gate)
            {
                if (generation == wanted) Volatile.Write(ref samples, made);
                loading = null;
            }
        }
        catch (Exception e)
        {
            // Kept for the audio system to log once; a clip that cannot be made stays silent.
            lock (gate)
            {
                loadError = e;
                loading = null;
            }
        }
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
