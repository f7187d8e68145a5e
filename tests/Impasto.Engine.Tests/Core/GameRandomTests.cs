/*
 * Checks the seeded random generator: range bounds, spread and repeatability. The seeds are fixed,
 * so each test draws the same numbers on every run and cannot pass or fail by chance.
 */
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void Integer_ranges_include_both_ends_and_nothing_outside()
    {
        var r = new GameRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = r.RangeInclusive(-2, 3);
            Assert.InRange(v, -2, 3);
            seen.Add(v);
        }
        // From -2 to 3 with both ends included there are six values, and all must have turned up.
        Assert.Equal(6, seen.Count);
        Assert.Equal(5, r.RangeInclusive(5, 5));
        // The full int range holds 2^32 values, a count that overflows 32 bits, so the call must
        // cope with that width.
        Assert.InRange(r.RangeInclusive(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue);
    }

    [Fact]
    public void Float_ranges_stay_within_their_ends_and_spread_over_them()
    {
        var r = new GameRandom(3);
        float lo = float.MaxValue, hi = float.MinValue;
        for (var i = 0; i < 5000; i++)
        {
            var v = r.Range(0.4f, 0.8f);
            Assert.InRange(v, 0.4f, 0.8f);
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
        }
        Assert.True(lo < 0.41f && hi > 0.79f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new GameRandom(9);
        var b = new GameRandom(9);
        var c = new GameRandom(10);
        // ToArray draws the numbers once; a lazy query would advance the generator again on each
        // enumeration.
        var sa = Enumerable.Range(0, 8).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 8).Select(_ => b.NextUInt()).ToArray());
        Assert.NotEqual(sa, Enumerable.Range(0, 8).Select(_ => c.NextUInt()).ToArray());
    }
}
