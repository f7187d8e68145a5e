/*
 * Checks the painted backing of text and menu panels by drawing single components straight into a
 * NullRenderer and counting the lines it received. Each test builds its objects in a fresh empty
 * scene, adds a Canvas before the painted parts, and calls Draw itself, so no game loop runs.
 * Counts stand in for pictures: three lines make one text band, and zero lines mean nothing was
 * brushed.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Painting;
using Impasto.Game.Menus;

namespace Impasto.Game.Tests.Content.Painting;

/// <summary>The painted interface: bands under story lines that follow the typewriter, and brushed menu panels that leave washes flat.</summary>
public class PaintedInterfaceTests
{
    // Each line's band is three strokes.
    private const int StrokesPerLine = 3;

    /// <summary>
    /// The catalog holds one scene whose builder does nothing, so index 0 loads a scene with no
    /// objects but those a test creates.
    /// </summary>
    private static Scene EmptyScene()
    {
        var catalog = new SceneCatalog();
        catalog.Add("a", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        world.LoadSceneNow(0);
        return world.CurrentScene;
    }

    /// <summary>
    /// The first line has ten characters, so a limit of 3 stops inside it and gives one band, 3
    /// lines drawn. No limit reaches both lines and gives 6; a limit of 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 2)]
    [InlineData(3, 1)]
    [InlineData(0, 0)]
    public void A_band_lies_under_each_line_the_typewriter_has_reached(int visible, int bandedLines)
    {
        var o = EmptyScene().Create("Line");
        o.Add<Canvas>();
        var band = o.Add<PaintedTextBand>();
        var label = o.Add<TextLabel>();
        label.Rect.Size = new Vector2(400f, 200f);
        label.FontSize = 40f;
        label.Text = "first line\nsecond line";
        label.MaxVisibleCharacters = visible;
        var renderer = new NullRenderer();

        band.Draw(renderer, 1f);

        Assert.Equal(bandedLines * StrokesPerLine, renderer.Lines);
    }

    [Fact]
    public void A_faded_out_line_gets_no_band()
    {
        var o = EmptyScene().Create("Line");
        var canvas = o.Add<Canvas>();
        var band = o.Add<PaintedTextBand>();
        o.Add<TextLabel>().Text = "shown";
        // The fade is set on the canvas while the label keeps its text, so the band must heed the
        // canvas to stay away.
        canvas.Alpha = 0f;
        var renderer = new NullRenderer();

        band.Draw(renderer, 1f);

        Assert.Equal(0, renderer.Lines);
    }

    [Fact]
    public void Menu_panels_are_brushed_over_in_their_own_colour_and_a_dimming_wash_stays_flat_with_the_layout_untouched()
    {
        var root = EmptyScene().Create("Menu");
        root.Add<Canvas>();
        var widgets = new MenuWidgets(100);
        var panel = widgets.Panel(root, "Panel", new Vector2(10f, 20f), new Vector2(600f, 400f), MenuWidgets.PanelColor);
        var wash = widgets.Panel(root, "Dim", Vector2.Zero, new Vector2(1920f, 1080f), new Color(0, 0, 0, 120));
        var box = widgets.Panel(root, "Box", Vector2.Zero, new Vector2(100f, 100f));

        Assert.Equal((new Vector2(10f, 20f), new Vector2(600f, 400f)), (panel.Require<UiRect>().Position, panel.Require<UiRect>().Size));
        // A panel made without a colour gets no PaintedFrame at all, unlike the wash, which has
        // one that draws no lines.
        Assert.Null(box.Get<PaintedFrame>());
        var painted = new NullRenderer { Recording = true };
        panel.Require<PaintedFrame>().Draw(painted, 1f);
        Assert.True(painted.Lines > 4, "a panel gets fill strokes and a rim");
        // Some stroke must be lighter than the panel in both red and blue, so a flat fill in the
        // panel's exact colour would fail.
        Assert.Contains(painted.Calls, c => c.Color.R > MenuWidgets.PanelColor.R && c.Color.B > MenuWidgets.PanelColor.B);

        var flat = new NullRenderer();
        wash.Require<PaintedFrame>().Draw(flat, 1f);
        Assert.Equal(0, flat.Lines);
    }
}
