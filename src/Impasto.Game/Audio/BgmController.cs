using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Game.Audio;

/// <summary>The music controller: fades the stage's looping layers between the first and second phase of a fight.</summary>
/// <remarks>
/// <para>The layers play from the scene's start; this only moves their volumes. Each frame, by
/// the frame's game time: a layer fading in gains <see cref="FadeInSpeed"/> of its full volume per
/// second (a whole fade in 10 s), a layer fading out loses <see cref="FadeOutSpeed"/> (about 3.3 s),
/// whatever its full volume. Fades stop while the game is paused (time scale 0).</para>
/// <para>Order each frame: the special piece fades out once asked to stop; the extra layer fades
/// out once asked to stop; then after <see cref="FadeOut"/> both phases fade out for good;
/// otherwise the phase asked for fades in while the other fades out.</para>
/// </remarks>
public sealed class BgmController : Behaviour
{
    /// <summary>Layers of the first phase.</summary>
    public List<BGM> Phase1 = new();

    /// <summary>Layers of the second phase.</summary>
    public List<BGM> Phase2 = new();

    /// <summary>Extra layers started on demand.</summary>
    public List<BGM> Additional = new();

    /// <summary>Fraction of a layer's full volume gained per second of game time.</summary>
    public float FadeInSpeed = 0.1f;

    /// <summary>Fraction of a layer's full volume lost per second of game time.</summary>
    public float FadeOutSpeed = 0.3f;

    /// <summary>A special piece, started by <see cref="PlaySpecial"/>.</summary>
    public BGM? SpecialBgm;

    private bool isPhase2;
    private bool fadeOut;
    private bool stopAdditional;
    private bool ShouldStopSepcial;

    /// <summary>True once the second phase was asked for (and not ended).</summary>
    public bool IsPhase2 => isPhase2;

    /// <summary>True once the music was asked to fade out for the rest of the scene.</summary>
    public bool IsFadingOut => fadeOut;

    /// <summary>Switches to the second phase's layers.</summary>
    public void StartPhase2() => isPhase2 = true;

    /// <summary>Switches back to the first phase's layers.</summary>
    public void EndPhase2() => isPhase2 = false;

    /// <summary>Fades both phases out for the rest of the scene.</summary>
    public void FadeOut() => fadeOut = true;

    /// <summary>Starts every extra layer playing, at the volume it has, in step with the phases.</summary>
    /// <remarks>
    /// A layer starting from its top while the others are mid-bar would play off the beat, so an
    /// extra layer as long as the phase layers joins at their position.
    /// </remarks>
    public void PlayAdditional()
    {
        var lead = PlayingLayer();
        foreach (var layer in Additional)
        {
            layer.Source.Play();
            var clip = layer.Source.Clip;
            if (lead?.Clip is not null && clip is not null && clip.FrameCount == lead.Clip.FrameCount)
            {
                layer.Source.PlaybackPosition = lead.PlaybackPosition;
            }
        }
    }

    /// <summary>Fades the extra layers out.</summary>
    public void StopAdditional() => stopAdditional = true;

    /// <summary>Fades both phases out for the rest of the scene and starts the special piece.</summary>
    public void PlaySpecial()
    {
        fadeOut = true;
        SpecialBgm?.Source.Play();
    }

    /// <summary>Fades the special piece out.</summary>
    public void StopSpecial() => ShouldStopSepcial = true;

    /// <inheritdoc/>
    /// <remarks>The layers play into the mix's music group, so the music volume option reaches them and nothing else.</remarks>
    protected override void OnStart()
    {
        foreach (var layer in Phase1) layer.Source.Group = AudioOutputGroup.Music;
        foreach (var layer in Phase2) layer.Source.Group = AudioOutputGroup.Music;
        foreach (var layer in Additional) layer.Source.Group = AudioOutputGroup.Music;
        if (SpecialBgm is not null) SpecialBgm.Source.Group = AudioOutputGroup.Music;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        if (ShouldStopSepcial && SpecialBgm is not null) FadeOutLayer(SpecialBgm, dt);
        if (stopAdditional)
        {
            foreach (var layer in Additional) FadeOutLayer(layer, dt);
        }
        if (fadeOut)
        {
            foreach (var layer in Phase1) FadeOutLayer(layer, dt);
            foreach (var layer in Phase2) FadeOutLayer(layer, dt);
        }
        else if (isPhase2)
        {
            foreach (var layer in Phase1) FadeOutLayer(layer, dt);
            foreach (var layer in Phase2) FadeInLayer(layer, dt);
        }
        else
        {
            foreach (var layer in Phase2) FadeOutLayer(layer, dt);
            foreach (var layer in Phase1) FadeInLayer(layer, dt);
        }
    }

    private void FadeOutLayer(BGM layer, float dt)
    {
        if (layer.Source.Volume > 0f) layer.Source.Volume -= FadeOutSpeed * dt * layer.Volume;
    }

    private void FadeInLayer(BGM layer, float dt)
    {
        // Stops at the layer's own volume rather than a step past it.
        if (layer.Source.Volume < layer.Volume) layer.Source.Volume = Math.Min(layer.Volume, layer.Source.Volume + FadeInSpeed * dt * layer.Volume);
    }

    private AudioSource? PlayingLayer()
    {
        foreach (var layer in Phase1)
        {
            if (layer.Source.IsPlaying || layer.Source.IsPaused) return layer.Source;
        }
        foreach (var layer in Phase2)
        {
            if (layer.Source.IsPlaying || layer.Source.IsPaused) return layer.Source;
        }
        return null;
    }
}
