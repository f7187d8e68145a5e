namespace Impasto.Engine.Core;

// The behaviours of each type asked for, kept between searches. Bots and systems look for the
// same few types every tick in scenes of thousands of behaviours; a type test on every one of
// them, several times a tick, was most of a bot's tick. A list is made again only when a
// behaviour joined the scene or its list was compacted since, and keeps registration order.
public sealed partial class Scene
{
    private readonly Dictionary<Type, (long Registrations, int Count, List<Behaviour> Items)> byType = new();
    private long registrations;

    /// <summary>The scene's behaviours that are a <typeparamref name="T"/>, destroyed and inactive ones included, in registration order.</summary>
    private List<Behaviour> OfType<T>() where T : class
    {
        if (byType.TryGetValue(typeof(T), out var entry) && entry.Registrations == registrations && entry.Count == behaviours.Count) return entry.Items;
        var items = entry.Items ?? new List<Behaviour>();
        items.Clear();
        foreach (var b in behaviours)
        {
            if (b is T) items.Add(b);
        }
        byType[typeof(T)] = (registrations, behaviours.Count, items);
        return items;
    }

    /// <summary>Room a per-frame list of <typeparamref name="T"/> needs for every one of them to be live at once: those built,
    /// switched on or not, and the copies parked in the scene's pools (any of whose behaviours may be one).</summary>
    internal int RoomFor<T>() where T : class
    {
        var n = parkedBehaviours;
        foreach (var b in OfType<T>())
        {
            if (!b.IsDestroyed) n++;
        }
        return n;
    }
}
