using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>A coloured, optionally textured rectangle of the interface that can show only a fraction of itself (a bar).</summary>
/// <remarks>Its place and size are its object's <see cref="UiRect"/>, added when missing.</remarks>
public sealed class UiImage : Drawable
{
    private readonly Vector2[] quad = new Vector2[6];
    private UiRect? rect;
    private float fillAmount = 1f;

    /// <summary>Creates an image drawn on the canvas.</summary>
    public UiImage() => ScreenSpace = true;

    /// <summary>The colour, or the tint of the texture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Which part shows for <see cref="FillAmount"/>.</summary>
    public UiFill Fill { get; set; } = UiFill.Whole;

    /// <summary>The share shown, 0 to 1; ignored when <see cref="Fill"/> is <see cref="UiFill.Whole"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>A texture stretched over the rectangle; null for a flat colour.</summary>
    public TextureHandle? Texture { get; set; }

    /// <summary>The part of <see cref="Texture"/> to show; null for all of it.</summary>
    public TextureRect? TextureSource { get; set; }

    /// <summary>The element's rectangle.</summary>
    public UiRect Rect => rect ??= SceneObject.Get<UiRect>() ?? SceneObject.Add<UiRect>();

    /// <summary>Width and height in canvas pixels.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => Rect.Size = value;
    }

    /// <summary>The part of the canvas covered now, after the fill.</summary>
    public ScreenRect FilledRect
    {
        get
        {
            var r = Rect.Rect;
            if (Fill == UiFill.Whole) return r;
            var w = r.Width * fillAmount;
            var x = Fill == UiFill.HorizontalRight ? r.X + r.Width - w : r.X;
            return new ScreenRect(x, r.Y, w, r.Height);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCreated() => _ = Rect;

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        var shown = FilledRect;
        if (shown.Width <= 0f || shown.Height <= 0f) return;
        var color = Color;
        var fade = Canvas.AlphaOf(SceneObject);
        if (fade < 1f) color = color.Fade(fade);
        if (color.A == 0) return;
        if (Texture is { } texture)
        {
            renderer.DrawTexture(texture, FilledSource(texture), Matrix3x2.CreateScale(shown.Width, shown.Height) * Matrix3x2.CreateTranslation(shown.X, shown.Y), color);
            return;
        }
        var a = shown.Position;
        var b = new Vector2(shown.X + shown.Width, shown.Y);
        var c = new Vector2(shown.X + shown.Width, shown.Y + shown.Height);
        var d = new Vector2(shown.X, shown.Y + shown.Height);
        quad[0] = a;
        quad[1] = b;
        quad[2] = c;
        quad[3] = a;
        quad[4] = c;
        quad[5] = d;
        renderer.DrawTriangles(quad, color);
    }

    private TextureRect FilledSource(TextureHandle texture)
    {
        var s = TextureSource ?? new TextureRect(0f, 0f, texture.Width, texture.Height);
        if (Fill == UiFill.Whole) return s;
        var w = s.Width * fillAmount;
        return Fill == UiFill.HorizontalRight ? s with { X = s.X + s.Width - w, Width = w } : s with { Width = w };
    }
}
