using Impasto.Bench;

// Benchmarks run outside the test suite: timings are noisy and belong here, not in tests.
var command = args.Length > 0 ? args[0] : "headless";
var rest = args.Skip(1).ToArray();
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
        Console.Error.WriteLine($"unknown benchmark '{command}'; known: headless, draw, window, swarm, spawn, load, bake, language, particles, audio, soak");
        return 2;
}
return 0;
