using Impasto.Game.Audio;

namespace Impasto.Game.Scenes.SoundTest;

/// <summary>One thing the sound test plays: what it is called, what it does at its start and every frame, and how long it lasts.</summary>
/// <param name="Label">What is shown and logged, starting with the operation's name.</param>
/// <param name="Seconds">How long the step runs before the next, when stepping by itself.</param>
/// <param name="Start">Called once when the step begins.</param>
/// <param name="EachFrame">Called every frame while it runs, with the frames since it began (walking asks for a step every frame).</param>
public sealed record SoundTestStep(string Label, double Seconds, Action<StageAudioRig> Start, Action<StageAudioRig, int>? EachFrame = null);
