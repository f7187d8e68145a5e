using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Stage;

/// <summary>Fades its object out a fixed time after the object starts (a hint or a card that goes by itself).</summary>
/// <remarks>
/// Our engine has no free-standing animation clips for interface objects, so the fade is a
/// timed opacity ramp on a <see cref="Canvas"/> of the object: after <see cref="Duration"/>
/// seconds, <see cref="Fade"/> takes it from its opacity to 0 over <see cref="FadeClip"/>
/// seconds, then switches the object off.
/// </remarks>
public sealed class TextAnimate : Behaviour
{
    /// <summary>Seconds from the object's start to the fade.</summary>
    public float Duration = 3f;

    /// <summary>Length of the fade in seconds (the fade the object plays).</summary>
    public float FadeClip = 1f;

    private Canvas? canvas;
    private float fadeStartAlpha;
    private float fadeElapsed;
    private bool fading;

    /// <summary>True once the fade has begun.</summary>
    public bool IsFading => fading;

    /// <summary>Starts the fade out.</summary>
    public void Fade()
    {
        canvas ??= SceneObject.Get<Canvas>() ?? SceneObject.Add<Canvas>();
        fadeStartAlpha = canvas.Alpha;
        fadeElapsed = 0f;
        fading = true;
    }

    /// <inheritdoc/>
    protected override void OnStart() => Invoke(nameof(Fade), Duration);

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (!fading || canvas is null) return;
        fadeElapsed += Time.DeltaTime;
        var t = FadeClip > 0f ? Math.Clamp(fadeElapsed / FadeClip, 0f, 1f) : 1f;
        canvas.Alpha = fadeStartAlpha * (1f - t);
        if (t < 1f) return;
        fading = false;
        SceneObject.SetActive(false);
    }
}
