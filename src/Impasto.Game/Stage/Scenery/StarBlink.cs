using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Stage.Scenery;

/// <summary>A star that blinks at random: it dims now and then and lights up again, and can be made to shine in front of the clouds.</summary>
/// <remarks>
/// It colours the painted shape on its object, or an interface image when there is no shape, or
/// both. The alpha is kept inside [<see cref="MinAlpha"/>, <see cref="MaxAlpha"/>] once it has
/// entered that band: a step never carries it past either end.
/// </remarks>
public sealed class StarBlink : Behaviour
{
    /// <summary>The sorting layer of the clouds, which a shining star is moved into so it shows over the sky's strokes.</summary>
    public const int CloudLayer = Backdrop.SkyLayer + 3;

    /// <summary>The top of the blink's alpha band.</summary>
    public float MaxAlpha = 0.99f;

    /// <summary>The bottom of the blink's alpha band.</summary>
    public float MinAlpha = 0.5f;

    /// <summary>Alpha lost per second while dimming.</summary>
    public float FadeSpeed = 2.5f;

    /// <summary>Alpha gained per second while lighting up.</summary>
    public float LightSpeed = 4f;

    /// <summary>The range of seconds before the next dimming.</summary>
    public float MinFadeDelay = 1f, MaxFadeDelay = 10f;

    /// <summary>The range of seconds a dimming lasts.</summary>
    public float MinLightDelay = 0.5f, MaxLightDelay = 1.5f;

    private bool shouldFade;
    private bool isBlinking;
    private ShapeDrawable? sprite;
    private UiImage? image;
    private AudioSource? audio;

    /// <summary>True while the star is dimming.</summary>
    public bool IsFading => shouldFade;

    /// <summary>The alpha the star shows now, from its shape or else its image; 1 when it has neither.</summary>
    public float Alpha => sprite is not null ? sprite.Color.A / 255f : image is not null ? image.Color.A / 255f : 1f;

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        sprite = SceneObject.Get<ShapeDrawable>();
        image = SceneObject.Get<UiImage>();
        audio = SceneObject.Get<AudioSource>();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (sprite is null && image is null) return;
        var a = Alpha;
        var dt = Time.DeltaTime;
        if (shouldFade)
        {
            if (a > MinAlpha) a = MathF.Max(a - FadeSpeed * dt, MinAlpha);
        }
        else if (a < MaxAlpha)
        {
            a = MathF.Min(a + LightSpeed * dt, MaxAlpha);
        }
        if (!isBlinking)
        {
            isBlinking = true;
            Invoke(nameof(Fade), World.Random.Range(MinFadeDelay, MaxFadeDelay));
        }
        if (sprite is not null) sprite.Color = sprite.Color.WithAlpha(a);
        if (image is not null) image.Color = image.Color.WithAlpha(a);
    }

    /// <summary>Plays the star's own sound and brings its shape in front of the clouds.</summary>
    public void Shine()
    {
        audio?.Play();
        if (sprite is not null) sprite.SortingLayer = CloudLayer;
    }

    private void Fade()
    {
        shouldFade = true;
        Invoke(nameof(Light), World.Random.Range(MinLightDelay, MaxLightDelay));
    }

    private void Light()
    {
        shouldFade = false;
        isBlinking = false;
    }
}
