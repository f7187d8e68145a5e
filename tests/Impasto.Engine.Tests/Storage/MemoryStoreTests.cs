/*
 * Runs the shared store contract against MemoryStore by supplying its factory and unsaved-changes
 * probe, and adds a check that saves with nothing new to write are not counted.
 */
using Impasto.Engine.Storage;

namespace Impasto.Engine.Tests.Storage;

public sealed class MemoryStoreTests : PersistentStoreContract
{
    protected override IPersistentStore CreateStore() => new MemoryStore();

    protected override bool HasUnsavedChanges(IPersistentStore store) => ((MemoryStore)store).HasUnsavedChanges;

    [Fact]
    public void SaveCount_counts_only_saves_that_had_changes()
    {
        var store = new MemoryStore();
        // Nothing has been set yet, so this save must not count.
        store.Save();
        store.SetInt("a", 1);
        store.Save();
        store.Save();

        Assert.Equal(1, store.SaveCount);
    }
}
