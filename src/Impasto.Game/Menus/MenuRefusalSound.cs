using Impasto.Engine.Audio;
using Impasto.Game.Content.Audio.Effects;

namespace Impasto.Game.Menus;

/// <summary>The menus' "not yet": two short low notes falling, soft enough to repeat on every refused press.</summary>
public static class MenuRefusalSound
{
    /// <summary>The clip's name.</summary>
    public const string Name = "Menu Refusal";

    /// <summary>Makes the clip (a few milliseconds of synthesis).</summary>
    public static AudioClip Make()
    {
        var buffer = new float[SfxSynth.Frames(0.32f)];
        SfxSynth.Thud(buffer, 0f, 190f, 150f, 0.03f, 0.08f, 0.5f);
        SfxSynth.Tone(buffer, 0f, 0.13f, 330f, 300f, 2f, 0.3f, 0f, 0.35f);
        SfxSynth.Tone(buffer, 0.14f, 0.17f, 250f, 210f, 2f, 0.3f, 0f, 0.35f);
        return ClipFinisher.Finish(Name, buffer, Loudness.Soft);
    }
}
