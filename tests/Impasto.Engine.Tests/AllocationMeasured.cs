namespace Impasto.Engine.Tests;

/// <summary>Test classes that count the bytes a stretch of play allocates run alone, never beside another.</summary>
/// <remarks>Beside the parallel suite such a count now and then picked up a few kilobytes that were not the code's
/// (one run in ten or so, in different tests each time): a hot method may still run its first, unoptimised form while
/// the runtime's background compiler is busy, and that form allocates where the optimised one does not.</remarks>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasured
{
    /// <summary>The collection's name, for [Collection(AllocationMeasured.Name)].</summary>
    public const string Name = "AllocationMeasured";
}
