using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

/// <summary>Marks the hard-mode button as locked until normal mode is finished: its locked label shows in place of its label,
/// and a press on it is refused visibly and audibly.</summary>
/// <remarks>The button stays focusable, so its hover text can say how to unlock it; the press goes to
/// <see cref="SceneController.PlayGameHard"/>, which ignores it in the same case, and to <see cref="Refuse"/>, which
/// shakes the button and plays the refusal sound, so the press is never met with nothing.</remarks>
public sealed class ModeButton : Behaviour
{
    /// <summary>This is the hard-mode button.</summary>
    public bool IsHard;

    /// <summary>The button's normal label.</summary>
    public SceneObject? EnableText;

    /// <summary>The button's locked label.</summary>
    public SceneObject? DisableText;

    /// <summary>Real seconds a refused button shakes.</summary>
    public float ShakeSeconds = 0.45f;

    /// <summary>How far it swings either way at first, in canvas pixels, and how many swings a second.</summary>
    public float ShakeAmplitude = 24f, ShakeFrequency = 10f;

    private UiRect? rect;
    private UiButton? button;
    private Vector2 rest;
    private double shakeStart = double.NaN;
    private AudioSource? voice;
    private AudioClip? refusal;

    /// <summary>True while the button is locked.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>True while a refused press shakes the button.</summary>
    public bool IsShaking => !double.IsNaN(shakeStart);

    /// <summary>How many presses were refused.</summary>
    public int Refusals { get; private set; }

    /// <summary>Refuses a press on the locked button: a shake and the refusal sound; nothing while unlocked.</summary>
    public void Refuse()
    {
        if (!IsLocked) return;
        Refusals++;
        if (rect is not null && !IsShaking) rest = rect.Position;
        shakeStart = World.Time.RealTime;
        voice?.PlayOneShot(refusal);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!IsHard || SceneController.IsHardUnlocked(SceneController.StoreOf(World).GetInt(SceneController.StageProgressKey))) return;
        IsLocked = true;
        DisableText?.SetActive(true);
        EnableText?.SetActive(false);
        rect = SceneObject.Get<UiRect>();
        voice = SceneObject.Get<AudioSource>() ?? SceneObject.Add<AudioSource>();
        // Made with the title, not on the press, so the first refusal does not stall the frame it answers.
        refusal = MenuRefusalSound.Make();
        button = SceneObject.Get<UiButton>();
        if (button is not null) button.Clicked += Refuse;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (button is not null) button.Clicked -= Refuse;
    }

    /// <inheritdoc/>
    /// <remarks>Real time, so the shake runs the same at any game speed.</remarks>
    protected override void OnUpdate()
    {
        if (!IsShaking || rect is null) return;
        var t = (float)(World.Time.RealTime - shakeStart);
        if (t >= ShakeSeconds)
        {
            shakeStart = double.NaN;
            rect.Position = rest;
            return;
        }
        var fade = 1f - t / ShakeSeconds;
        rect.Position = rest + new Vector2(ShakeAmplitude * fade * MathF.Sin(t * ShakeFrequency * 2f * MathF.PI), 0f);
    }
}
