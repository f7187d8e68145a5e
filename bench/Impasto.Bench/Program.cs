using Impasto.Bench;

// Benchmarks run outside the test suite: timings are noisy and belong here, not in tests.
var command = args.Length > 0 ? args[0] : "headless";
var rest = args.Skip(1).ToArray();
const string Known = "headless, draw, window, swarm, spawn, load, bake, language, particles, audio, soak";
if (command is "--help" or "-h" or "help")
{
    Console.WriteLine($"usage: bench [BENCHMARK] [ARGUMENTS]; benchmarks: {Known} (headless when none is given)");
    return 0;
}
try
{
    return Dispatch(command, rest);
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
{
    // Most often a mistyped option or number: one line says so, and where it was refused, rather than a stack trace.
    Console.Error.WriteLine($"bench {command}: {e.Message} (in {e.TargetSite?.DeclaringType?.Name}.{e.TargetSite?.Name})");
    return 2;
}

static int Dispatch(string command, string[] rest)
{
    switch (command)
    {
        case "headless":
            HeadlessBench.Run(rest);
            break;
        case "draw":
            Impasto.Bench.DrawBench.Run(rest);
            break;
        case "window":
            Impasto.Bench.Window.WindowDrawBench.Run(rest);
            break;
        case "swarm":
            Impasto.Bench.Swarm.SwarmBench.Run(rest);
            break;
        case "particles":
            Impasto.Bench.Particles.ParticleBench.Run(rest);
            break;
        case "load":
            Impasto.Bench.LoadBench.Run(rest);
            break;
        case "bake":
            Impasto.Bench.BakeBench.Run(rest);
            break;
        case "language":
            Impasto.Bench.LanguageBench.Run(rest);
            break;
        case "spawn":
            Impasto.Bench.Spawn.SpawnBench.Run(rest);
            break;
        case "audio":
            Impasto.Bench.Audio.AudioBench.Run(rest);
            break;
        case "soak":
            Impasto.Bench.Soak.SoakBench.Run(rest);
            break;
        default:
            Console.Error.WriteLine($"unknown benchmark '{command}'; known: {Known}");
            return 2;
    }
    return 0;
}
