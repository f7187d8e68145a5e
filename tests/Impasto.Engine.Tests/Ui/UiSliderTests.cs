/*
 * Checks how UiSlider turns a value and a range into a clamped value, a normalized one and the
 * FillAmount of its image. Bar builds a slider with its two images in a test world; each test then
 * sets the range and the value and reads the result without running a tick.
 */
using System.Numerics;
using Impasto.Engine.Tests.Core;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

public class UiSliderTests
{
    /// <summary>
    /// TestWorld runs the callback while it is being constructed, so both variables are set by the
    /// time they are returned.
    /// </summary>
    private static (UiSlider Slider, UiImage Fill) Bar()
    {
        UiSlider slider = null!;
        UiImage fill = null!;
        _ = new TestWorld(scene =>
        {
            var root = scene.Create("bar");
            slider = root.Add<UiSlider>();
            slider.Background = root.CreateChild("back").Add<UiImage>();
            fill = root.CreateChild("fill").Add<UiImage>();
            slider.FillImage = fill;
        });
        return (slider, fill);
    }

    /// <summary>
    /// In the range 10 to 20, 12.5 gives (12.5 - 10) / 10 = 0.25. NaN falls back to the minimum, so
    /// neither the value nor the fill becomes NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 50f, 50f, 0.5f)]
    [InlineData(0f, 100f, -20f, 0f, 0f)] // health below 0 after bleeding shows empty
    [InlineData(0f, 100f, 150f, 100f, 1f)]
    [InlineData(10f, 20f, 12.5f, 12.5f, 0.25f)]
    [InlineData(5f, 5f, 9f, 5f, 0f)] // an empty range shows an empty bar, not a division by zero
    [InlineData(0f, 50f, float.NaN, 0f, 0f)]
    public void The_value_is_clamped_into_the_range_and_shown_as_the_fill(float min, float max, float set, float value, float fill)
    {
        var (slider, image) = Bar();
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.Value = set;
        Assert.Equal(value, slider.Value);
        Assert.Equal(fill, slider.NormalizedValue, 5);
        Assert.Equal(fill, image.FillAmount, 5);
    }

    [Fact]
    public void Lowering_the_maximum_clamps_the_value_already_set()
    {
        var (slider, image) = Bar();
        slider.MaxValue = 100f;
        slider.Value = 80f;
        slider.MaxValue = 50f;
        Assert.Equal(50f, slider.Value);
        Assert.Equal(1f, image.FillAmount);
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, UiFill.HorizontalLeft, 100f)]
    [InlineData(SliderDirection.RightToLeft, UiFill.HorizontalRight, 175f)]
    public void The_direction_decides_which_edge_the_fill_grows_from(SliderDirection direction, UiFill mode, float filledX)
    {
        var (slider, image) = Bar();
        image.Rect.Anchor = Vector2.Zero;
        image.Rect.Pivot = Vector2.Zero;
        image.Rect.Position = new Vector2(100f, 10f);
        image.Size = new Vector2(100f, 20f);
        slider.Direction = direction;
        slider.MaxValue = 4f;
        slider.Value = 1f;
        Assert.Equal(mode, image.Fill);
        // A value of 1 out of 4 fills a quarter of the 100-wide image, 25. From the left it starts
        // at 100, from the right at 100 + 75 = 175.
        Assert.Equal(new Impasto.Engine.Ui.ScreenRect(filledX, 10f, 25f, 20f), image.FilledRect);
    }
}
