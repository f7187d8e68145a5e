namespace Impasto.Engine.Core;

/// <summary>The scenes of the game by index, each with a name and a builder that fills it.</summary>
public sealed class SceneCatalog
{
    private readonly List<(string Name, Action<Scene> Build)> entries = new();

    /// <summary>Number of scenes.</summary>
    public int Count => entries.Count;

    /// <summary>Adds a scene at the next index and returns that index.</summary>
    public int Add(string name, Action<Scene> build)
    {
        entries.Add((name, build));
        return entries.Count - 1;
    }

    /// <summary>The name of the scene at <paramref name="index"/>.</summary>
    public string NameOf(int index) => entries[Check(index)].Name;

    /// <summary>The index of the scene named <paramref name="name"/>, or −1.</summary>
    public int IndexOf(string name) => entries.FindIndex(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));

    internal Action<Scene> BuilderOf(int index) => entries[Check(index)].Build;

    private int Check(int index) =>
        (uint)index < (uint)entries.Count
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no scene {index}; the catalog has {entries.Count}.");
}
