using Impasto.Engine.Core;

namespace Impasto.Engine.Ui;

/// <summary>A bar that shows a value between a minimum and a maximum by how much of its fill image shows.</summary>
/// <remarks>
/// The value is clamped into the range when set, and again when the range changes, so a
/// health that went below 0 shows as an empty bar. The health bars are two of these.
/// </remarks>
public sealed class UiSlider : Behaviour
{
    private UiImage? fill;
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private SliderDirection direction;

    /// <summary>The image behind the fill (optional).</summary>
    public UiImage? Background { get; set; }

    /// <summary>The image whose shown share follows the value.</summary>
    public UiImage? FillImage
    {
        get => fill;
        set
        {
            fill = value;
            Refresh();
        }
    }

    /// <summary>Which way the fill grows as the value rises.</summary>
    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            Refresh();
        }
    }

    /// <summary>The value of an empty bar.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = Finite(value, nameof(MinValue));
            Value = this.value;
        }
    }

    /// <summary>The value of a full bar.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = Finite(value, nameof(MaxValue));
            Value = this.value;
        }
    }

    /// <summary>The value shown, always within the range.</summary>
    public float Value
    {
        get => value;
        set
        {
            var low = Math.Min(minValue, maxValue);
            var high = Math.Max(minValue, maxValue);
            this.value = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
            Refresh();
        }
    }

    /// <summary>The value as a share of the range: 0 at the minimum, 1 at the maximum (0 for an empty range).</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);

    /// <inheritdoc/>
    protected internal override void OnCreated() => Refresh();

    private void Refresh()
    {
        if (fill is null) return;
        fill.Fill = direction == SliderDirection.RightToLeft ? UiFill.HorizontalRight : UiFill.HorizontalLeft;
        fill.FillAmount = NormalizedValue;
    }

    private static float Finite(float v, string name) =>
        float.IsFinite(v) ? v : throw new ArgumentOutOfRangeException(name, v, "A slider's range must be finite numbers.");
}
