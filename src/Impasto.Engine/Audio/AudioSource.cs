using Impasto.Engine.Core;

namespace Impasto.Engine.Audio;

/// <summary>Plays clips from a scene object: its own clip, and one-shots layered on top.</summary>
/// <remarks>
/// <para>Playback runs in the world's <see cref="AudioSystem"/>, found through the world's
/// services; where none was registered (tests, headless runs) a silent one is made on first
/// use, so positions, endings and <see cref="IsPlaying"/> behave exactly as on the desktop.</para>
/// <para>Sound runs in unscaled time: pausing the game (time scale 0) does not pause a source;
/// <see cref="Pause"/> does. A source whose object is deactivated or destroyed stops.</para>
/// </remarks>
public sealed partial class AudioSource : Behaviour
{
    /// <summary>Most one-shots a source layers at once; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    private float volume = 1f;

    /// <summary>The source's own clip, played by <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the source's own clip starts over when it ends (one-shots never loop).</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the source plays its clip when it starts and whenever it is enabled again (music layers do).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Volume of everything the source plays, clamped to [0, 1]; not a number counts as 0.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The group of the mix the source plays into; its gain multiplies the source's.</summary>
    public AudioOutputGroup Group { get; set; } = AudioOutputGroup.Effects;

    /// <summary>True while the source is paused by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>True while the own clip or any one-shot sounds; false when paused, stopped or ended.</summary>
    public bool IsPlaying => !IsPaused && SoundingVoices > 0;

    /// <summary>How many clips sound on this source (own clip and one-shots), paused or not.</summary>
    public int SoundingVoices
    {
        get
        {
            var n = 0;
            foreach (ref readonly var v in voices.AsSpan()) if (v.IsSounding) n++;
            return n;
        }
    }

    /// <summary>Seconds into the own clip; setting it moves the playhead (within the clip's length).</summary>
    public double PlaybackPosition
    {
        get
        {
            ref readonly var main = ref voices[0];
            return main.IsSounding ? (main.Position >> AudioVoice.FractionBits) / (double)main.Clip!.SampleRate : 0;
        }
        set
        {
            ref var main = ref voices[0];
            if (!main.IsSounding || main.Clip!.FrameCount == 0) return;
            var frame = (long)Math.Round(Math.Max(0, value) * main.Clip.SampleRate) % main.Clip.FrameCount;
            main.Position = frame << AudioVoice.FractionBits;
            main.Gain = float.NaN;
        }
    }

    /// <summary>True when <paramref name="clip"/> sounds on this source, as its own clip or a one-shot.</summary>
    public bool IsPlayingClip(AudioClip clip)
    {
        foreach (ref readonly var v in voices.AsSpan())
        {
            if (v.IsSounding && ReferenceEquals(v.Clip, clip)) return true;
        }
        return false;
    }

    /// <summary>Adds every clip sounding on this source to <paramref name="results"/> (for tools and overlays).</summary>
    public void GetSoundingClips(List<AudioClip> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (ref readonly var v in voices.AsSpan()) if (v.IsSounding) results.Add(v.Clip!);
    }

    /// <summary>Plays the own clip from its start, cutting a previous play of it; unpauses the source.</summary>
    public void Play()
    {
        if (Clip is null) return;
        ref var main = ref voices[0];
        if (main.IsActive) MoveToTail(ref main);
        main = AudioVoice.Start(Clip, 1f, NextOrder());
        IsPaused = false;
        Join();
    }

    /// <summary>Layers <paramref name="clip"/> on the source without stopping what it plays.</summary>
    /// <param name="clip">The clip; nothing happens for null.</param>
    /// <param name="volumeScale">Multiplies the source's volume for this clip.</param>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        var slot = FreeOrOldestSlot();
        voices[slot] = AudioVoice.Start(clip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale), NextOrder());
        Join();
    }

    /// <summary>Stops the own clip and every one-shot (each fades out over a few milliseconds).</summary>
    public void Stop()
    {
        foreach (ref var v in voices.AsSpan()) if (v.IsActive) v.Releasing = true;
        IsPaused = false;
    }

    /// <summary>Holds everything the source plays where it is; one-shots started while paused wait with the rest.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause() => IsPaused = false;

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        // The first play waits for the start, so a builder may set the clip after adding the source.
        if (PlayOnEnable && Started) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnStart()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Stop();

    /// <inheritdoc/>
    internal override bool CanBeReused => true;

    /// <inheritdoc/>
    internal override void ResetForReuse(Behaviour template)
    {
        var source = (AudioSource)template;
        Stop();
        volume = source.volume;
        Clip = source.Clip;
        Loop = source.Loop;
        IsPaused = false;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original)
    {
        // A copy starts silent, with voices of its own.
        voices = new AudioVoice[MaxOneShots + 1];
        system = null;
        joined = false;
        IsPaused = false;
    }
}
