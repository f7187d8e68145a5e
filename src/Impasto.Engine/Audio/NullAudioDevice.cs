namespace Impasto.Engine.Audio;

/// <summary>A device with no sound: playback still runs by game ticks, nothing is rendered.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <inheritdoc/>
    public string Name => "null";

    /// <inheritdoc/>
    public bool AcceptsSamples => false;

    /// <inheritdoc/>
    public void Submit(ReadOnlySpan<float> frames) { }

    /// <inheritdoc/>
    public void Dispose() { }
}
