/*
 * Checks where UiRect places a rectangle and what part of it UiImage draws. Layout tests build a
 * small scene and compare the computed Rect with figures worked out by hand. Image tests use the
 * Image helper, which puts a 200 by 50 image under a canvas, and look at the draw calls through
 * NullRenderer or, for the texture crop, through SourceRecorder. Coordinates start at the top
 * left, with y growing downwards.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Tests.Core;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

public class UiImageTests
{
    /// <summary>
    /// The edge is anchor × canvas size + position - pivot × own size, on a canvas of 1920 by 1080.
    /// The bottom-right row gives 1920 - 20 - 200 = 1700 and 1080 - 20 - 100 = 960.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f)] // top-left corner of the canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 860f, 490f)] // centred
    [InlineData(1f, 1f, 1f, 1f, -20f, -20f, 1700f, 960f)] // bottom-right with a margin
    [InlineData(0.5f, 0f, 0.5f, 0f, 0f, 40f, 860f, 40f)] // top-centre, 40 px down
    public void A_rect_hangs_its_pivot_from_the_anchor_point_of_the_canvas(float ax, float ay, float px, float py, float x, float y, float left, float top)
    {
        UiRect rect = null!;
        _ = new TestWorld(scene =>
        {
            rect = scene.Create("canvas").Add<Canvas>().SceneObject.CreateChild("box").Add<UiRect>();
            rect.Anchor = new Vector2(ax, ay);
            rect.Pivot = new Vector2(px, py);
            rect.Position = new Vector2(x, y);
            rect.Size = new Vector2(200f, 100f);
        });
        Assert.Equal(new ScreenRect(left, top, 200f, 100f), rect.Rect);
    }

    [Fact]
    public void A_child_rect_is_laid_out_inside_its_parents_through_plain_objects_between()
    {
        UiRect inner = null!;
        _ = new TestWorld(scene =>
        {
            var panel = scene.Create("panel").Add<UiRect>();
            panel.Anchor = panel.Pivot = Vector2.Zero;
            panel.Position = new Vector2(100f, 50f);
            panel.Size = new Vector2(400f, 200f);
            // This object has no UiRect, so the layout has to look past it to the panel for the
            // enclosing rectangle.
            var plain = panel.SceneObject.CreateChild("group");
            inner = plain.CreateChild("inner").Add<UiRect>();
            inner.Anchor = new Vector2(1f, 0.5f);
            inner.Pivot = new Vector2(1f, 0.5f);
            inner.Size = new Vector2(50f, 20f);
        });
        // The anchor is the middle of the panel's right edge, (100 + 400, 50 + 100) = (500, 150).
        // Taking off the pivot's share of the size, 50 and 10, leaves (450, 140).
        Assert.Equal(new ScreenRect(450f, 140f, 50f, 20f), inner.Rect);
    }

    /// <summary>
    /// A quarter of 200 px is 50, which from the right starts at 150. Whole ignores the amount, and
    /// amounts outside 0 to 1 are clamped: 1.7 fills everything, -1 nothing.
    /// </summary>
    [Theory]
    [InlineData(UiFill.Whole, 0.25f, 0f, 200f)]
    [InlineData(UiFill.HorizontalLeft, 0.25f, 0f, 50f)]
    [InlineData(UiFill.HorizontalRight, 0.25f, 150f, 50f)]
    [InlineData(UiFill.HorizontalLeft, 1.7f, 0f, 200f)]
    [InlineData(UiFill.HorizontalLeft, -1f, 0f, 0f)]
    public void The_fill_fraction_shows_that_share_from_its_edge(UiFill fill, float amount, float x, float width)
    {
        var (image, renderer) = Image(fill, amount);
        Assert.Equal(new ScreenRect(x, 0f, width, 50f), image.FilledRect);
        image.Draw(renderer, 1f);
        // An empty fill must skip the draw call altogether, not send a rectangle of zero width.
        Assert.Equal(width > 0f ? 1 : 0, renderer.TriangleCalls);
    }

    [Fact]
    public void A_textured_fill_crops_the_texture_as_it_crops_the_rectangle()
    {
        var (image, _) = Image(UiFill.HorizontalRight, 0.25f);
        var recorder = new SourceRecorder();
        image.Texture = new TextureHandle(3, 64, 16);
        image.Draw(recorder, 1f);
        // The right quarter of a 64 px wide texture starts at 48 and is 16 wide. Cropping the
        // rectangle alone would squeeze the whole picture into the quarter.
        Assert.Equal(new TextureRect(48f, 0f, 16f, 16f), recorder.Source);
        Assert.Equal(new Vector2(150f, 0f), recorder.Transform.Translation);
        // The horizontal scale is the drawn width in pixels, 50, and not its ratio to the 16 px
        // source.
        Assert.Equal(50f, recorder.Transform.M11);
    }

    [Fact]
    public void A_canvas_alpha_fades_the_images_below_it()
    {
        var (image, renderer) = Image(UiFill.Whole, 1f);
        // The image's parent is the canvas made in the helper. Its alpha multiplies the image's
        // own: 200 × 0.5 = 100.
        image.SceneObject.Parent!.Require<Canvas>().Alpha = 0.5f;
        image.Color = new Color(255, 0, 0, 200);
        renderer.Recording = true;
        image.Draw(renderer, 1f);
        Assert.Equal(100, renderer.Calls[0].Color.A);
    }

    private static (UiImage Image, NullRenderer Renderer) Image(UiFill fill, float amount)
    {
        UiImage image = null!;
        _ = new TestWorld(scene =>
        {
            var canvas = scene.Create("canvas");
            canvas.Add<Canvas>();
            image = canvas.CreateChild("image").Add<UiImage>();
            // Puts the image's top-left corner at the canvas origin, so the expected x values are
            // plain offsets within the image.
            image.Rect.Anchor = image.Rect.Pivot = Vector2.Zero;
            image.Size = new Vector2(200f, 50f);
            image.Fill = fill;
            image.FillAmount = amount;
        });
        return (image, new NullRenderer());
    }

    /// <summary>Keeps the last texture draw's source rectangle and placement.</summary>
    private sealed class SourceRecorder : IRenderer
    {
        public TextureRect Source { get; private set; }
        public Matrix3x2 Transform { get; private set; }
        /// <summary>
        /// The one call that stores something; a later draw replaces the earlier one, so a test
        /// should draw once before reading. The remaining members do nothing or return default, as
        /// the textured path under test needs no result from them.
        /// </summary>
        public void DrawTexture(TextureHandle texture, TextureRect source, Matrix3x2 transform, Color tint) => (Source, Transform) = (source, transform);
        public void BeginWorld(in CameraView camera) { }
        public void BeginScreen() { }
        public void Clear(Color color) { }
        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color) { }
        public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors) { }
        public void DrawCircle(Vector2 center, float radius, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float width, Color color) { }
        public TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => default;
        public FontHandle LoadFont(ReadOnlySpan<byte> fontFile, int pixelSize, ReadOnlySpan<int> codepoints) => default;
        public void DrawText(FontHandle font, string text, Vector2 position, float size, float spacing, Color color) { }
        public Vector2 MeasureText(FontHandle font, string text, float size, float spacing) => default;
    }
}
