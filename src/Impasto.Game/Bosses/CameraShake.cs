using Impasto.Engine.Camera;
using Impasto.Engine.Core;

namespace Impasto.Game.Bosses;

/// <summary>Shakes the view for the player and the bosses: sets the noise gains of the scene's camera rigs for a while.</summary>
/// <remarks>
/// Nothing cancels a shake's scheduled <see cref="Stop"/>: a new shake replaces the gains of a
/// running one, and the earlier shake's stop still comes when it is due, ending a later,
/// longer shake early. Rigs without a noise component are skipped.
/// </remarks>
public sealed class CameraShake : Behaviour
{
    /// <summary>The scene's camera rigs, set in the scene.</summary>
    public List<CameraRig> VirtualCameras = new();

    private List<CameraNoise> noises = new();

    /// <summary>Every noise component gets these gains; <see cref="Stop"/> follows after <paramref name="duration"/> seconds.</summary>
    public void Shake(float shakeAmplitude, float shakeFrequency, float duration)
    {
        foreach (var noise in noises)
        {
            noise.AmplitudeGain = shakeAmplitude;
            noise.FrequencyGain = shakeFrequency;
        }
        Invoke(nameof(Stop), duration);
    }

    /// <summary>Stills every noise component (amplitude gain 0; the frequency gain stays).</summary>
    public void Stop()
    {
        foreach (var noise in noises) noise.AmplitudeGain = 0f;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        noises = new List<CameraNoise>(VirtualCameras.Count);
        foreach (var rig in VirtualCameras)
        {
            if (rig?.Noise is { } noise) noises.Add(noise);
        }
        Stop();
    }
}
