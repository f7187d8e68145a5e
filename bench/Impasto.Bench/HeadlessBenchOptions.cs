using System.Globalization;

namespace Impasto.Bench;

/// <summary>What <c>bench headless</c> plays and measures.</summary>
internal sealed record HeadlessBenchOptions(string Scene, double Seconds, int Runs, string? ScriptPath, ulong Seed, double SkipSeconds, bool Draw, bool AllocationTypes, bool Autoplay = false)
{
    /// <summary>Reads: [scene] [simulated seconds] [runs] [--script FILE] [--seed N] [--skip SECONDS] [--no-draw] [--alloc-types] [--autoplay].</summary>
    public static HeadlessBenchOptions Parse(string[] args)
    {
        var positional = new List<string>();
        string? script = null;
        ulong seed = 1;
        double skip = 2;
        var draw = true;
        var types = false;
        var autoplay = false;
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
                default: positional.Add(args[i]); break;
            }
        }
        var c = CultureInfo.InvariantCulture;
        return new HeadlessBenchOptions(
            positional.Count > 0 ? positional[0] : "2",
            positional.Count > 1 ? double.Parse(positional[1], c) : 60,
            positional.Count > 2 ? int.Parse(positional[2], c) : 5,
            script, seed, skip, draw, types, autoplay);
    }

    private static string Value(string[] args, ref int i) =>
        ++i < args.Length ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value");
}
