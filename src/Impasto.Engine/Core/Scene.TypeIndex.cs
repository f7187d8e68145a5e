namespace Impasto.Engine.Core;

// The behaviours of each type asked for, kept between searches. Bots and systems look for the
// same few types every tick in scenes of thousands of behaviours; a type test on every one of
// them, several times a tick, was most of a bot's tick. A list is built by one scan the first
// time its type is asked for and kept up to date from then on: a behaviour joins the lists of
// its types as it registers (a pooled copy taken again registers again), and destroyed or
// parked ones leave when the scene compacts its own list, so each list keeps registration order.
public sealed partial class Scene
{
    private readonly Dictionary<Type, List<Behaviour>> byType = new();

    /// <summary>The scene's behaviours that are a <typeparamref name="T"/>, destroyed and inactive ones included, in registration order.</summary>
    private List<Behaviour> OfType<T>() where T : class
    {
        if (byType.TryGetValue(typeof(T), out var items)) return items;
        items = new List<Behaviour>();
        foreach (var b in behaviours)
        {
            if (b is T) items.Add(b);
        }
        // Any parked copy may join it mid-fight: the room for them is taken now, as for the scene's other lists.
        items.EnsureCapacity(items.Count + parkedBehaviours);
        byType[typeof(T)] = items;
        return items;
    }

    /// <summary>Adds a behaviour that has just registered to the list of every type asked for so far that it is.</summary>
    private void IndexRegistered(Behaviour behaviour)
    {
        foreach (var (type, items) in byType)
        {
            if (type.IsInstanceOfType(behaviour)) items.Add(behaviour);
        }
    }

    /// <summary>Gives every type's list room for all the parked copies, called as pools fill.</summary>
    private void ReserveTypeIndex()
    {
        foreach (var items in byType.Values) items.EnsureCapacity(items.Count + parkedBehaviours);
    }

    /// <summary>Drops destroyed and parked behaviours from every type's list, as the scene's own list drops them.</summary>
    private void CompactTypeIndex()
    {
        foreach (var items in byType.Values) items.RemoveAll(static b => b.IsDestroyed);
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
