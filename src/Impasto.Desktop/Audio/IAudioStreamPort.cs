namespace Impasto.Desktop.Audio;

/// <summary>The two-buffer output stream a <see cref="StreamPacer"/> feeds: raylib's, or a fake in tests.</summary>
internal interface IAudioStreamPort
{
    /// <summary>True when one of the stream's buffers has been played and can take new frames.</summary>
    bool IsProcessed { get; }

    /// <summary>Fills the free buffer with exactly one buffer of interleaved stereo frames.</summary>
    void Update(ReadOnlySpan<float> frames);

    /// <summary>Starts the stream playing.</summary>
    void Play();
}
