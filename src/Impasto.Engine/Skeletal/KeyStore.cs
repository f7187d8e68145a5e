namespace Impasto.Engine.Skeletal;

/// <summary>Keys gathered by a builder for one timeline, checked as they come.</summary>
internal sealed class KeyStore<T> : IKeyStore
{
    private readonly List<float> times = new();
    private readonly List<T> values = new();
    private readonly List<Easing> easings = new();

    public KeyStore(Easing defaultEasing) => DefaultEasing = defaultEasing;

    /// <summary>Describes the timeline in errors, e.g. "rotate of 'arm' in 'Walk'"; set when the timeline is declared.</summary>
    public string Label { get; set; } = "timeline";

    public Easing DefaultEasing { get; set; }

    public int Count => times.Count;

    public float LastTime => times.Count == 0 ? 0f : times[^1];

    public void Add(float time, T value, Easing? easing)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, $"Key times of {Label} must be finite and not negative.");
        if (times.Count > 0 && time < times[^1])
        {
            throw new ArgumentException($"Keys of {Label} must be given in time order: {time} s comes after {times[^1]} s.", nameof(time));
        }
        times.Add(time);
        values.Add(value);
        easings.Add(easing ?? DefaultEasing);
    }

    public float[] Times => times.ToArray();

    public T[] Values => values.ToArray();

    public Easing[] Easings => easings.ToArray();

    public IReadOnlyList<T> ValueList => values;
}
