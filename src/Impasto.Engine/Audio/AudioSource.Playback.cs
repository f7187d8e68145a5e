namespace Impasto.Engine.Audio;

// How a source keeps its voices and hands them to the audio system each tick.
public sealed partial class AudioSource
{
    // Slot 0 is the own clip; the others hold one-shots and the fading tails of stopped clips.
    private AudioVoice[] voices = new AudioVoice[MaxOneShots + 1];
    private AudioSystem? system;
    private bool joined;
    private long order;

    /// <summary>Runs one block of every voice at <paramref name="groupGain"/> (its group's fader); false once nothing is left to play.</summary>
    internal bool RunVoices(Span<float> mix, int frames, int outputRate, float groupGain)
    {
        if (IsPaused)
        {
            // A paused source keeps its clips; only the tails of stopped ones finish.
            var any = false;
            foreach (ref var v in voices.AsSpan())
            {
                if (!v.IsActive) continue;
                if (v.Releasing) VoiceMixer.Run(ref v, false, 0f, mix, frames, outputRate);
                else any = true;
            }
            joined = any;
            return any;
        }
        var alive = false;
        for (var i = 0; i < voices.Length; i++)
        {
            ref var v = ref voices[i];
            if (!v.IsActive) continue;
            var loop = i == 0 && Loop;
            if (VoiceMixer.Run(ref v, loop, volume * v.Scale * groupGain, mix, frames, outputRate)) alive = true;
        }
        joined = alive;
        return alive;
    }

    private void Join()
    {
        if (joined) return;
        system ??= AudioSystem.Of(World);
        system.Add(this);
        joined = true;
    }

    private long NextOrder() => ++order;

    private int FreeOrOldestSlot()
    {
        var oldest = 1;
        for (var i = 1; i < voices.Length; i++)
        {
            if (!voices[i].IsActive) return i;
            if (voices[i].Started < voices[oldest].Started) oldest = i;
        }
        return oldest;
    }

    /// <summary>Moves a voice that is being cut off into a free slot, to fade there; dropped when the source is full.</summary>
    private void MoveToTail(ref AudioVoice voice)
    {
        for (var i = 1; i < voices.Length; i++)
        {
            if (voices[i].IsActive) continue;
            voices[i] = voice;
            voices[i].Releasing = true;
            break;
        }
        voice = default;
    }

    /// <summary>Logs, once per clip, a clip of this source whose samples could not be made.</summary>
    internal void ReportLoadErrors(Core.Log log)
    {
        foreach (ref readonly var v in voices.AsSpan())
        {
            var clip = v.Clip;
            if (clip?.LoadError is null || clip.LoadErrorReported) continue;
            clip.LoadErrorReported = true;
            log.Write($"AUDIO: could not make the clip '{clip.Name}', it stays silent: {clip.LoadError.Message}");
        }
    }
}
