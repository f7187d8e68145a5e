using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Content.Audio.Music;

/// <summary>Renders one layer of a song into a seamless stereo loop.</summary>
/// <remarks>
/// <para>Every note is written into the loop modulo its length, so a note or a ring that runs past
/// the end carries on at the start, exactly as it does when the loop plays again. The reverb is
/// run over the loop's last seconds first, so at the start it already carries the tail of the
/// loop before. The last sample therefore leads into the first as smoothly as any two others.</para>
/// <para>Output is deterministic: the random touches (noise, phases, small velocity changes) come
/// from a generator seeded by the song's name and the layer.</para>
/// </remarks>
public static class SongRenderer
{
    /// <summary>Version of the synthesizer and renderer; bump it when their sound changes, to renew cached music.</summary>
    public const int Version = 1;

    /// <summary>Frames per second of the music.</summary>
    public const int Rate = SfxSynth.Rate;

    private const float WarmUpSeconds = 4f;
    private const float ReverbDamping = 0.3f;
    private const float MaxPeak = 0.85f;
    private const float LimitKnee = 0.6f;
    private const float MaxOvershoot = 1.4f;
    private const ulong LayerSalt = 0x9E3779B97F4A7C15UL;
    private const float Sqrt2 = 1.41421356f;

    /// <summary>The gated RMS, in dBFS, a layer is made to: the second phase louder, the extra layer below both.</summary>
    public static float TargetDecibels(MusicLayer layer) => layer switch
    {
        MusicLayer.Phase1 => -18f,
        MusicLayer.Phase2 => -16f,
        _ => -21f,
    };

    /// <summary>Renders <paramref name="layer"/> of <paramref name="song"/> as interleaved stereo of <see cref="Song.LoopFrames"/> frames.</summary>
    public static float[] Render(Song song, MusicLayer layer)
    {
        ArgumentNullException.ThrowIfNull(song);
        var loop = (int)song.LoopFrames(Rate);
        var left = new float[loop];
        var right = new float[loop];
        var send = new float[loop];
        var scratch = new float[loop];
        var random = new GameRandom(RecipeSeed.Of(song.Name) ^ ((ulong)layer * LayerSalt));
        var voices = new MusicVoices(random);
        var roots = song.ChordRoots();
        var stepFrames = song.StepFrames(Rate);
        foreach (var part in song.Parts)
        {
            if ((part.Layers & layer) == 0) continue;
            var drums = part.Instrument == Instrument.Drums;
            var (events, steps) = PatternParser.Parse(part.Pattern, drums);
            var angle = (Math.Clamp(part.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
            var bus = new Bus(left, right, send, MathF.Cos(angle) * Sqrt2, MathF.Sin(angle) * Sqrt2, part.Send);
            for (var start = 0; start < song.TotalSteps; start += steps)
            {
                foreach (var e in events)
                {
                    var step = start + e.Step;
                    if (step >= song.TotalSteps) break;
                    var at = StepStart(song, step, stepFrames);
                    var hold = StepStart(song, step + e.Length, stepFrames) - at;
                    var velocity = e.Velocity * part.Level * random.Range(0.92f, 1f);
                    if (drums)
                    {
                        foreach (var letter in e.Drums)
                        {
                            var span = scratch.AsSpan(0, Math.Min(loop, DrumVoices.Span(letter)));
                            bus.Add(scratch, DrumVoices.Hit(letter, span, velocity, random), at);
                        }
                        continue;
                    }
                    var bar = step / song.StepsPerBar;
                    foreach (var degree in e.Degrees)
                    {
                        var note = song.Root + 12 * (part.Octave + e.Octave) + Scales.Semitones(song.Scale, roots[bar] + degree);
                        var span = scratch.AsSpan(0, Math.Min(loop, MusicVoices.Span(part.Instrument, hold)));
                        bus.Add(scratch, voices.Note(part.Instrument, span, Dsp.MidiToHz(note), hold, velocity, part.Tone), at);
                    }
                }
            }
        }
        AddRoom(song, left, right, send);
        return Finish(left, right, layer);
    }

    private static int StepStart(Song song, int step, double stepFrames)
    {
        var swing = song.StepsPerBeat % 2 == 0 && step % 2 == 1 ? song.Swing : 0f;
        return (int)Math.Round((step + swing) * stepFrames);
    }

    private static void AddRoom(Song song, float[] left, float[] right, float[] send)
    {
        var loop = send.Length;
        var reverb = new Reverb(song.Room, ReverbDamping, Rate);
        var wet = 0.2f + 0.5f * song.Room;
        var warm = Math.Min(loop, SfxSynth.Frames(WarmUpSeconds));
        for (var i = loop - warm; i < loop; i++) reverb.Process(send[i]);
        for (var i = 0; i < loop; i++)
        {
            var (l, r) = reverb.Process(send[i]);
            left[i] += l * wet;
            right[i] += r * wet;
        }
    }

    private static float[] Finish(float[] left, float[] right, MusicLayer layer)
    {
        var stereo = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            stereo[i * 2] = left[i];
            stereo[i * 2 + 1] = right[i];
        }
        // Level by loudness, letting only the sharpest peaks run past the knee, then bend those back under the ceiling.
        Pcm.Normalize(stereo, Rate * 2, Dsp.DbToGain(TargetDecibels(layer)), MaxOvershoot);
        Pcm.SoftLimit(stereo, LimitKnee, MaxPeak);
        return stereo;
    }

    /// <summary>Where a part's notes go: the dry stereo pair at its pan, and the reverb's send.</summary>
    private readonly struct Bus(float[] left, float[] right, float[] send, float leftGain, float rightGain, float sendGain)
    {
        /// <summary>Adds the first <paramref name="frames"/> of <paramref name="scratch"/> at <paramref name="at"/>, wrapping, and clears them.</summary>
        public void Add(float[] scratch, int frames, int at)
        {
            var loop = left.Length;
            for (var i = 0; i < frames; i++)
            {
                var x = scratch[i];
                scratch[i] = 0f;
                var index = at + i;
                if (index >= loop) index -= loop;
                left[index] += x * leftGain;
                right[index] += x * rightGain;
                send[index] += x * sendGain;
            }
        }
    }
}
