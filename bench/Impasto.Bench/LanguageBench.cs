/*
 * Loads one catalog scene into a headless world, then repeatedly changes the static language id
 * and times how long the scene takes to follow. Ten ticks run before the first sample, which keeps
 * the scene's first ticks out of the figures. Each sample spans the localization call plus one
 * tick.
 */
using System.Diagnostics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game;
using Impasto.Game.Localization;
using Impasto.Game.Stage;

namespace Impasto.Bench;

/// <summary>How long switching the language takes in an open scene, headless: the re-localization and the next tick.</summary>
internal static class LanguageBench
{
    /// <summary>Runs: language [scene] [switches].</summary>
    public static void Run(string[] args)
    {
        var catalog = GameSetup.CreateCatalog();
        var scene = args.Length > 0 ? (int.TryParse(args[0], out var i) ? i : catalog.IndexOf(args[0])) : 0;
        var switches = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 30;
        var world = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog });
        world.LoadSceneNow(scene);
        var host = new HeadlessHost(world);
        host.RunTicks(10);
        var controller = world.CurrentScene.FindObjectOfType<LocalizationController>()
            ?? throw new InvalidOperationException($"scene {scene} has no localization controller");
        var times = new List<double>();
        for (var n = 0; n < switches; n++)
        {
            // The id cycles 1, 2, 0, so each pass after the first asks for a different language
            // from the last.
            GameState.LanguageId = (n + 1) % 3;
            var clock = Stopwatch.StartNew();
            controller.Localize();
            host.RunTicks(1);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        // The figures below are read by position, so the samples must be in order first.
        times.Sort();
        Console.WriteLine($"{catalog.NameOf(scene)}: {controller.Texts.Length} labels, {switches} switches");
        Console.WriteLine($"switch + next tick: median {times[switches / 2]:F2} ms (min {times[0]:F2}, max {times[^1]:F2})");
    }
}
