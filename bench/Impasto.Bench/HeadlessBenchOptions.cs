/*
 * Turns a bench command line into one record that the headless and draw benches both read, and
 * throws on what it can't accept. Parse walks the arguments once, with Value moving the index past
 * an option's value, and gathers the rest by position as scene, seconds and runs. Combinations are
 * checked only after the walk, so options may come in any order.
 */
using System.Globalization;

namespace Impasto.Bench;

/// <summary>What <c>bench headless</c> plays and measures.</summary>
internal sealed record HeadlessBenchOptions(string Scene, double Seconds, int Runs, string? ScriptPath, ulong Seed, double SkipSeconds, bool Draw, bool AllocationTypes, bool Autoplay, int TraceAllocations, double FightsFor)
{
    /// <summary>What the bench reads, as its refusals say it.</summary>
    public const string Usage = "[scene] [simulated seconds] [runs] [--script FILE] [--seed N] [--skip SECONDS] [--no-draw] [--alloc-types] [--autoplay] [--alloc-trace N] [--fights-for SECONDS]";

    /// <summary>Reads <see cref="Usage"/>.</summary>
    public static HeadlessBenchOptions Parse(string[] args)
    {
        var positional = new List<string>();
        string? script = null;
        ulong seed = 1;
        // In simulated seconds; HeadlessBench.Measure turns it into ticks and leaves those out of
        // the allocation figures.
        double skip = 2;
        var draw = true;
        var types = false;
        var autoplay = false;
        var trace = 0;
        // Zero means no series: a run is then a single play of the scene.
        var fightsFor = 0.0;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--script": script = Value(args, ref i); break;
                case "--seed": seed = ulong.Parse(Value(args, ref i), CultureInfo.InvariantCulture); break;
                case "--skip": skip = double.Parse(Value(args, ref i), CultureInfo.InvariantCulture); break;
                case "--no-draw": draw = false; break;
                case "--alloc-types": types = true; break;
                case "--autoplay": autoplay = true; break;
                case "--alloc-trace": trace = int.Parse(Value(args, ref i), CultureInfo.InvariantCulture); break;
                case "--fights-for": fightsFor = double.Parse(Value(args, ref i), CultureInfo.InvariantCulture); break;
                default:
                    // A misspelt option would otherwise be read as a scene or a length and measure the wrong thing quietly.
                    if (args[i].StartsWith("--", StringComparison.Ordinal)) throw new ArgumentException($"unknown option '{args[i]}'; it reads {Usage}");
                    // Position counts among these alone, so "3 --seed 7 90" gives scene 3, 90
                    // seconds, seed 7 and the default 5 runs.
                    positional.Add(args[i]);
                    break;
            }
        }
        if (autoplay && script is not null) throw new ArgumentException("--autoplay and --script both press keys; give one");
        if (fightsFor > 0 && !autoplay) throw new ArgumentException("--fights-for plays fight after fight with the bots; give --autoplay too");
        var c = CultureInfo.InvariantCulture;
        // The scene stays text because it may be an index or a name, which
        // HeadlessBench.ResolveScene settles against the catalog.
        return new HeadlessBenchOptions(
            positional.Count > 0 ? positional[0] : "2",
            positional.Count > 1 ? double.Parse(positional[1], c) : 60,
            positional.Count > 2 ? int.Parse(positional[2], c) : 5,
            script, seed, skip, draw, types, autoplay, trace, fightsFor);
    }

    /// <summary>
    /// Advances the caller's index, so the loop doesn't read the value again as an argument of its
    /// own. With "--seed" last, i moves from 0 to 1, equal to the length, and args[i - 1] names the
    /// option in the message.
    /// </summary>
    private static string Value(string[] args, ref int i) =>
        ++i < args.Length ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value");
}
