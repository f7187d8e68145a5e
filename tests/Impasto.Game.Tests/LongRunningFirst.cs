using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Impasto.Game.Tests.LongRunningFirst", "Impasto.Game.Tests")]

namespace Impasto.Game.Tests;

/// <summary>Starts the collections of <see cref="LongRunningAttribute"/> classes first and the rest after, each group in the
/// runner's usual order: the long chains of whole fights then run beside the many short tests instead of after them.</summary>
public sealed class LongRunningFirst : ITestCollectionOrderer
{
    private const string ClassCollectionPrefix = "Test collection for ";

    private readonly DefaultTestCollectionOrderer usual = new();

    /// <inheritdoc/>
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        ArgumentNullException.ThrowIfNull(testCollections);
        var ordered = usual.OrderTestCollections(testCollections).ToList();
        return ordered.Where(IsLongRunning).Concat(ordered.Where(c => !IsLongRunning(c)));
    }

    private static bool IsLongRunning(ITestCollection collection)
    {
        if (!collection.DisplayName.StartsWith(ClassCollectionPrefix, StringComparison.Ordinal)) return false;
        var type = typeof(LongRunningFirst).Assembly.GetType(collection.DisplayName[ClassCollectionPrefix.Length..]);
        return type?.IsDefined(typeof(LongRunningAttribute), inherit: false) ?? false;
    }
}
