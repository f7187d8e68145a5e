using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Input;

/// <summary>The on-screen joystick: a fixed virtual stick that reports a horizontal and a vertical value in [−1, 1].</summary>
/// <remarks>
/// <para>Two kinds of feeder drive it. A finger or the mouse drags the handle
/// (<see cref="BeginDrag"/>, <see cref="Drag"/>, <see cref="EndDrag"/>): the handle stays within
/// a circle of <see cref="HandleRange"/> × <see cref="Radius"/> around <see cref="Center"/>. Code
/// sets the two values directly (<see cref="SetInput"/>), each clamped on its own, so keys can
/// walk at full speed while jumping. A drag in progress wins over code.</para>
/// <para>Input starts at (0, 0); <see cref="Reset"/> puts it back there and ends any drag.</para>
/// </remarks>
public sealed class OnScreenJoystick : Behaviour, IStateHashSource
{
    /// <summary>How far the handle travels, as a multiple of <see cref="Radius"/>.</summary>
    public float HandleRange = 1f;

    /// <summary>The handle's travel at a handle range of 1, in canvas pixels.</summary>
    public float Radius = 100f;

    /// <summary>Drags shorter than this fraction of the travel read as centred.</summary>
    public float DeadZone = 0f;

    /// <summary>The stick's centre on the canvas, in pixels (x right, y down).</summary>
    public Vector2 Center;

    private Vector2 input;

    /// <summary>The horizontal value, −1 (left) to 1 (right).</summary>
    public float Horizontal => input.X;

    /// <summary>The vertical value, −1 (down) to 1 (up).</summary>
    public float Vertical => input.Y;

    /// <summary>Both values; y up.</summary>
    public Vector2 Direction => input;

    /// <summary>True while a finger or the mouse holds the handle.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The handle's offset from <see cref="Center"/> on the canvas (y down), for drawing.</summary>
    public Vector2 HandleOffset => new Vector2(input.X, -input.Y) * Travel;

    private float Travel => Math.Max(0f, HandleRange * Radius);

    /// <summary>Sets both values from code; each is clamped to [−1, 1]. Ignored while a drag holds the handle.</summary>
    public void SetInput(float horizontal, float vertical)
    {
        if (IsDragging) return;
        input = new Vector2(Clamp(horizontal), Clamp(vertical));
    }

    /// <summary>A finger or the mouse goes down on the stick at <paramref name="canvasPoint"/>.</summary>
    public void BeginDrag(Vector2 canvasPoint)
    {
        IsDragging = true;
        Drag(canvasPoint);
    }

    /// <summary>The holding finger or mouse moved to <paramref name="canvasPoint"/>.</summary>
    public void Drag(Vector2 canvasPoint)
    {
        if (!IsDragging) return;
        var travel = Travel;
        if (travel <= 0f || !float.IsFinite(canvasPoint.X) || !float.IsFinite(canvasPoint.Y))
        {
            input = Vector2.Zero;
            return;
        }
        var offset = (canvasPoint - Center) / travel;
        var v = new Vector2(offset.X, -offset.Y);
        var length = v.Length();
        if (length > 1f) v /= length;
        input = length < DeadZone ? Vector2.Zero : v;
    }

    /// <summary>The holding finger or mouse let go: the stick springs back to the centre.</summary>
    public void EndDrag() => Reset();

    /// <summary>Puts the input back to (0, 0) and the handle in the centre, ending any drag.</summary>
    public void Reset()
    {
        IsDragging = false;
        input = Vector2.Zero;
    }

    /// <inheritdoc/>
    public void AddToHash(ref StateHasher hasher)
    {
        hasher.Add(input.X);
        hasher.Add(input.Y);
    }

    private static float Clamp(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
}
