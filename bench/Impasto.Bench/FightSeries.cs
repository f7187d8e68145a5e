using Impasto.Engine.Core;

namespace Impasto.Bench;

/// <summary>A long stretch of fighting measured as fight after fight, each from its scene load, the bots playing.</summary>
/// <remarks>
/// The bots decide a fight in well under a minute, but the allocation budget holds over minutes of
/// play. So a run plays the scene again and again, fight k on seed + k (each a fresh world, as a
/// player's restart or a new visit would be), until the measured ticks add up to the asked time.
/// Every tick of every fight after the skip counts, the fight's end (the win or the death line)
/// included; only the skip at each fight's start, the scene load and the walk-in, is left out.
/// </remarks>
internal static class FightSeries
{
    /// <summary>Plays fights of <paramref name="scene"/> until <see cref="HeadlessBenchOptions.FightsFor"/> seconds are measured; one result for them all.</summary>
    public static HeadlessRunResult Play(SceneCatalog catalog, int scene, HeadlessBenchOptions options, AllocationSampler? sampler)
    {
        var wanted = (int)Math.Round(options.FightsFor * GameTime.TickRate);
        var fights = new List<HeadlessRunResult>();
        var measured = 0;
        var traced = 0;
        for (var k = 0; measured < wanted; k++)
        {
            var fight = options with { Seed = options.Seed + (ulong)k, TraceAllocations = Math.Max(0, options.TraceAllocations - traced) };
            var result = HeadlessBench.Measure(HeadlessBench.NewRun(catalog, scene, fight, null), fight, sampler);
            if (result.MeasuredTicks == 0) throw new InvalidOperationException($"fight {k} ended before the skip: nothing to measure");
            fights.Add(result);
            measured += result.MeasuredTicks;
            traced += result.TicksAllocating;
        }
        // A fight the bots had not decided when its measured time ran out (the Cafe's is longer than a minute) is neither.
        var won = fights.Count(f => f.BotLine?.Contains("won", StringComparison.Ordinal) == true);
        var lost = fights.Count(f => f.BotLine?.Contains("lost", StringComparison.Ordinal) == true);
        return new HeadlessRunResult(
            fights.SelectMany(f => f.TickTimes).ToArray(), fights.SelectMany(f => f.DrawTimes).ToArray(),
            fights.Sum(f => f.Bytes), measured, fights.Sum(f => f.TicksAllocating), fights.Max(f => f.WorstTickBytes),
            fights.Sum(f => f.MethodsCompiled), fights[^1].Hash,
            $"{fights.Count} fights on seeds {options.Seed}..{options.Seed + (ulong)fights.Count - 1}: {won} won, {lost} lost, {fights.Count - won - lost} not decided in {options.Seconds:0.#} s");
    }
}
