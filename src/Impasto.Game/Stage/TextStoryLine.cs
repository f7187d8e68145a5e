using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>Fades a story line (an intro, story, death or tutorial-outro label) in when it shows and out before it hides.</summary>
/// <remarks>
/// The line's object is switched on and off by the story; this only shapes the opacity in
/// between, through a <see cref="Canvas"/> on the same object so that every label and image
/// of the line fades together. Runs on scaled time, like the timed sequences that show it.
/// </remarks>
public sealed class TextStoryLine : Behaviour
{
    /// <summary>Seconds after the object comes on before the line starts to appear.</summary>
    public float Delay;

    /// <summary>Seconds the line takes to appear.</summary>
    public float FadeInTime = 0.6f;

    /// <summary>Seconds the line takes to disappear at the end of its showing time.</summary>
    public float FadeOutTime = 0.6f;

    private Canvas? canvas;
    private float elapsed;
    private float showFor = float.PositiveInfinity;

    /// <summary>Opacity now, 0 to 1.</summary>
    public float Alpha => canvas?.Alpha ?? 0f;

    /// <summary>Shapes the fade for a showing of <paramref name="duration"/> seconds, ending fully faded out.</summary>
    public void Show(float duration)
    {
        elapsed = 0f;
        showFor = duration > 0f ? duration : float.PositiveInfinity;
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnCreated() => canvas = SceneObject.Get<Canvas>() ?? SceneObject.Add<Canvas>();

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        elapsed = 0f;
        showFor = float.PositiveInfinity;
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        elapsed += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (canvas is null) return;
        var fadeIn = FadeInTime > 0f ? (elapsed - Delay) / FadeInTime : (elapsed >= Delay ? 1f : 0f);
        var fadeOut = FadeOutTime > 0f && float.IsFinite(showFor) ? (showFor - elapsed) / FadeOutTime : 1f;
        canvas.Alpha = Smooth(Math.Min(fadeIn, fadeOut));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
