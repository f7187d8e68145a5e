/*
 * Runs the shared store contract against a FileStore in a temporary folder, which xUnit has
 * Dispose remove after each test.
 */
using Impasto.Engine.Storage;

namespace Impasto.Engine.Tests.Storage;

public sealed class FileStoreContractTests : PersistentStoreContract, IDisposable
{
    private readonly TempDirectory folder = new();

    protected override IPersistentStore CreateStore() => new FileStore(folder.Path);

    protected override bool HasUnsavedChanges(IPersistentStore store) => ((FileStore)store).HasUnsavedChanges;

    public void Dispose() => folder.Dispose();
}
