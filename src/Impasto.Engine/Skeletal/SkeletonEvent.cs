namespace Impasto.Engine.Skeletal;

/// <summary>A keyframe event: a name at a time in an animation, with optional values for the handler.</summary>
public sealed class SkeletonEvent
{
    internal SkeletonEvent(float time, string name, int intValue, float floatValue, string? stringValue)
    {
        Time = time;
        Name = name;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    /// <summary>The event's name, which handlers switch on.</summary>
    public string Name { get; }

    /// <summary>An optional whole number (0 when not given).</summary>
    public int Int { get; }

    /// <summary>An optional number (0 when not given).</summary>
    public float Float { get; }

    /// <summary>An optional text, or null.</summary>
    public string? String { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{Name}@{Time}";
}
