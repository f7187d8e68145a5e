namespace Impasto.Game.Audio;

/// <summary>A stage's two sound controllers, as <see cref="StageAudio.Build"/> made them.</summary>
public sealed record StageAudioRig(SfxController Sfx, BgmController Bgm);
