using Impasto.Bench;

// Benchmarks run outside the test suite: timings are noisy and belong here, not in tests.
(string Name, Action<string[]> Run)[] benchmarks =
[
    ("headless", HeadlessBench.Run),
    ("draw", DrawBench.Run),
    ("window", Impasto.Bench.Window.WindowDrawBench.Run),
    ("swarm", Impasto.Bench.Swarm.SwarmBench.Run),
    ("spawn", Impasto.Bench.Spawn.SpawnBench.Run),
    ("load", LoadBench.Run),
    ("bake", BakeBench.Run),
    ("language", LanguageBench.Run),
    ("particles", Impasto.Bench.Particles.ParticleBench.Run),
    ("audio", Impasto.Bench.Audio.AudioBench.Run),
    ("soak", Impasto.Bench.Soak.SoakBench.Run),
];
var known = string.Join(", ", benchmarks.Select(b => b.Name));
var command = args.Length > 0 ? args[0] : "headless";
if (command is "--help" or "-h" or "help")
{
    Console.WriteLine($"usage: bench [BENCHMARK] [ARGUMENTS]; benchmarks: {known} (headless when none is given)");
    return 0;
}
var run = benchmarks.FirstOrDefault(b => b.Name == command).Run;
if (run is null)
{
    Console.Error.WriteLine($"unknown benchmark '{command}'; known: {known}");
    return 2;
}
try
{
    run(args.Skip(1).ToArray());
    return 0;
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
{
    // Most often a mistyped option or number: one line says so, and where it was refused, rather than a stack trace.
    Console.Error.WriteLine($"bench {command}: {e.Message} (in {e.TargetSite?.DeclaringType?.Name}.{e.TargetSite?.Name})");
    return 2;
}
