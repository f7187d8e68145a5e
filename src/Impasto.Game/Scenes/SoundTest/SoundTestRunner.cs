using System.Text;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Game.Audio;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Scenes.SoundTest;

/// <summary>Runs the sound test: each stage's sound rig in turn, every operation one after another, shown and logged.</summary>
/// <remarks>
/// It steps by itself on a timer; with a keyboard, the arrows move between sounds (left, right)
/// and stages (up, down), space switches stepping by itself on and off, enter plays the sound again.
/// Each step is logged as "SOUND TEST: stage: step", so a headless run shows what it played.
/// </remarks>
public sealed class SoundTestRunner : Behaviour
{
    /// <summary>The stage the test opens on.</summary>
    public MusicPiece Piece = MusicPiece.Crow;

    /// <summary>Whether the test moves on by itself.</summary>
    public bool Auto = true;

    /// <summary>The line naming the stage.</summary>
    public TextDrawable? TitleText;

    /// <summary>The line naming the step.</summary>
    public TextDrawable? StepText;

    /// <summary>The line listing what sounds now.</summary>
    public TextDrawable? PlayingText;

    private const int RefreshEvery = 10;
    private readonly List<AudioClip> sounding = new();
    private readonly StringBuilder line = new();
    private StageAudioRig? rig;
    private List<SoundTestStep> steps = new();
    private int stepIndex;
    private int frames;
    private Keyboard? keyboard;

    /// <summary>The step running now.</summary>
    public SoundTestStep? Current => stepIndex < steps.Count ? steps[stepIndex] : null;

    /// <summary>The rig of the stage being played.</summary>
    public StageAudioRig? Rig => rig;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var input = World.GetService<InputSystem>();
        if (input is not null)
        {
            foreach (var device in input.Devices)
            {
                if (device is Keyboard k) keyboard = k;
            }
        }
        Load(Piece);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        HandleKeys();
        if (rig is null || Current is not { } step) return;
        step.EachFrame?.Invoke(rig, frames);
        frames++;
        if (frames % RefreshEvery == 0) ShowPlaying();
        if (Auto && frames >= (int)Math.Round(step.Seconds * GameTime.TickRate)) Move(+1);
    }

    private void HandleKeys()
    {
        if (keyboard is null) return;
        if (keyboard[Key.RightArrow].WasPressedThisFrame) Move(+1);
        if (keyboard[Key.LeftArrow].WasPressedThisFrame) Move(-1);
        if (keyboard[Key.DownArrow].WasPressedThisFrame) Load(Next(+1));
        if (keyboard[Key.UpArrow].WasPressedThisFrame) Load(Next(-1));
        if (keyboard[Key.Enter].WasPressedThisFrame) Begin();
        if (keyboard[Key.Space].WasPressedThisFrame)
        {
            Auto = !Auto;
            ShowTitle();
        }
    }

    private void Move(int by)
    {
        var next = stepIndex + by;
        if (next >= steps.Count)
        {
            Load(Next(+1));
            return;
        }
        stepIndex = Math.Max(0, next);
        Begin();
    }

    private MusicPiece Next(int by)
    {
        var count = Enum.GetValues<MusicPiece>().Length;
        return (MusicPiece)(((int)Piece + by + count) % count);
    }

    private void Load(MusicPiece piece)
    {
        if (rig is not null)
        {
            Destroy(rig.Sfx.SceneObject);
            Destroy(rig.Bgm.SceneObject);
        }
        Piece = piece;
        var boss = StageAudioTable.BossOf(piece);
        rig = StageAudio.Build(Scene, piece, boss);
        steps = SoundTestSteps.For(boss is not null);
        stepIndex = 0;
        ShowTitle();
        Begin();
    }

    private void Begin()
    {
        if (rig is null || Current is not { } step) return;
        frames = 0;
        World.Log.Write($"SOUND TEST: {Piece}: {step.Label}");
        step.Start(rig);
        if (StepText is not null) StepText.Text = $"{stepIndex + 1}/{steps.Count}  {step.Label}";
        ShowPlaying();
    }

    private void ShowTitle()
    {
        if (TitleText is null) return;
        var boss = StageAudioTable.BossOf(Piece);
        TitleText.Text = $"SOUND TEST   {Piece}{(boss is null ? "" : $" / {boss}")}   {(Auto ? "stepping by itself" : "by hand")}";
    }

    private void ShowPlaying()
    {
        if (PlayingText is null || rig is null) return;
        line.Clear();
        var sfx = rig.Sfx;
        foreach (var source in sfx.SceneObject.Transform.Children)
        {
            AppendSounding(source.SceneObject.Get<AudioSource>());
        }
        AppendSounding(sfx.SceneObject.Get<AudioSource>());
        foreach (var layer in rig.Bgm.SceneObject.Transform.Children)
        {
            var music = layer.SceneObject.Get<AudioSource>();
            if (music is { IsPlaying: true, Volume: > 0.005f }) line.Append($"[{music.Clip?.Name} {music.Volume:0.00}]  ");
        }
        PlayingText.Text = line.Length == 0 ? "(silence)" : line.ToString();
    }

    private void AppendSounding(AudioSource? source)
    {
        if (source is null) return;
        sounding.Clear();
        source.GetSoundingClips(sounding);
        foreach (var clip in sounding) line.Append(clip.Name).Append("  ");
    }
}
