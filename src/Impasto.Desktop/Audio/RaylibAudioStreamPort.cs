using Raylib_cs;

namespace Impasto.Desktop.Audio;

/// <summary>Raylib's audio stream as the pacer's port: 32-bit float stereo at the mixer's rate.</summary>
internal sealed unsafe class RaylibAudioStreamPort : IAudioStreamPort
{
    private readonly AudioStream stream;

    public RaylibAudioStreamPort(AudioStream stream) => this.stream = stream;

    public bool IsProcessed => Raylib.IsAudioStreamProcessed(stream);

    public void Update(ReadOnlySpan<float> frames)
    {
        fixed (float* data = frames)
        {
            Raylib.UpdateAudioStream(stream, data, frames.Length / 2);
        }
    }

    public void Play() => Raylib.PlayAudioStream(stream);
}
