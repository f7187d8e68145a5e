using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Ui;

/// <summary>A slider the player moves: left and right while focused step the value (a held direction repeats), and the
/// pointer sets it by pressing or dragging on the track.</summary>
/// <remarks>
/// <para>The track is the object's own <see cref="UiRect"/>: its left edge is <see cref="MinValue"/>, its right edge
/// <see cref="MaxValue"/>. The value is always within the range and, with <see cref="WholeNumbers"/>, a whole number.
/// It claims left and right from the menu's navigation, so the focus leaves it only up or down.</para>
/// <para><see cref="ValueChanged"/> is raised only when the value really changes, so a menu that shows a stored option
/// with <see cref="SetValueWithoutNotify"/> writes nothing.</para>
/// </remarks>
public sealed class UiValueSlider : UiSelectable
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private float step = 0.1f;
    private bool wholeNumbers;
    private UiImage? fill;
    private SceneObject? handle;

    /// <summary>The value at the track's left end.</summary>
    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = Finite(value, nameof(MinValue));
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>The value at the track's right end.</summary>
    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = Finite(value, nameof(MaxValue));
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>Only whole numbers: values are rounded to the nearest.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>How far one press (or repeat) of left or right moves the value; positive.</summary>
    public float Step
    {
        get => step;
        set => step = float.IsFinite(value) && value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(Step), value, "A slider's step must be a positive number.");
    }

    /// <summary>The value; setting a different one raises <see cref="ValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var old = this.value;
            SetValueWithoutNotify(value);
            if (this.value != old) ValueChanged?.Invoke(this.value);
        }
    }

    /// <summary>The value as a share of the range: 0 at the left end, 1 at the right (0 for an empty range).</summary>
    public float NormalizedValue => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);

    /// <summary>The image whose shown share follows the value (filled from the left); optional.</summary>
    public UiImage? FillImage
    {
        get => fill;
        set
        {
            fill = value;
            Refresh();
        }
    }

    /// <summary>An object with a <see cref="UiRect"/> placed on the track at the value (a knob); optional.</summary>
    public SceneObject? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Refresh();
        }
    }

    /// <summary>Raised with the new value whenever it changes by a key, the pointer or <see cref="Value"/>.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Sets the value (clamped, rounded for whole numbers) and its picture without raising <see cref="ValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        var low = Math.Min(minValue, maxValue);
        var high = Math.Max(minValue, maxValue);
        var v = float.IsNaN(newValue) ? low : Math.Clamp(newValue, low, high);
        if (wholeNumbers) v = Math.Clamp(MathF.Round(v), MathF.Ceiling(low), MathF.Floor(high));
        value = v;
        Refresh();
    }

    /// <inheritdoc/>
    protected internal override void OnCreated() => Refresh();

    /// <inheritdoc/>
    protected override void OnPressed() { }

    /// <inheritdoc/>
    protected internal override bool OnMove(Vector2 direction)
    {
        if (direction.X == 0f) return false;
        if (Interactable) Value = value + MathF.Sign(direction.X) * step * MathF.Sign(maxValue - minValue);
        return true;
    }

    /// <inheritdoc/>
    protected internal override void OnDrag(Vector2 pointer)
    {
        var track = Rect;
        if (track.Width <= 0f) return;
        var t = Math.Clamp((pointer.X - track.X) / track.Width, 0f, 1f);
        Value = minValue + t * (maxValue - minValue);
    }

    private void Refresh()
    {
        var t = NormalizedValue;
        if (fill is not null)
        {
            fill.Fill = UiFill.HorizontalLeft;
            fill.FillAmount = t;
        }
        if (handle?.Get<UiRect>() is { } knob)
        {
            knob.Anchor = new Vector2(t, 0.5f);
            knob.Position = Vector2.Zero;
        }
    }

    private static float Finite(float v, string name) =>
        float.IsFinite(v) ? v : throw new ArgumentOutOfRangeException(name, v, "A slider's range must be finite numbers.");
}
