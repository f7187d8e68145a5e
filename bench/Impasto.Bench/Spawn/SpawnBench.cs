using System.Globalization;
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Physics;
using Impasto.Game;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Content.Rigs.Abilities;
using Impasto.Game.Content.Rigs.Crow;
using Impasto.Game.Content.Rigs.Reaper;
using Impasto.Game.Scenes;

namespace Impasto.Bench.Spawn;

/// <summary>Bytes a spawned shot costs in steady play: each template's volleys thrown over a ground, pooled and, for comparison, copied anew.</summary>
/// <remarks>A copied run adds a behaviour the pool does not know to the template, which is what an unpooled template costs.</remarks>
internal static class SpawnBench
{
    private const double WarmUpSeconds = 15;

    private static readonly (string Name, Func<Scene, SceneObject> Make, int Volley)[] Kinds =
    [
        ("Reaper fire", ReaperShots.CreateFire, 7),
        ("Reaper scythe", ReaperShots.CreateScythe, 4),
        ("crow shadow", CrowEffects.CreateShadow, 3),
        ("painter's statue", AbilityTemplates.CreateVenus, 1),
        ("painter's blast", AbilityTemplates.CreateScream, 1),
    ];

    /// <summary>Runs: spawn [simulated seconds after the warm-up] [--alloc-types] [--only WORD]; the sampler counts the pooled runs by type.</summary>
    public static void Run(string[] args)
    {
        var seconds = args.Length > 0 && args[0] != "--alloc-types" ? double.Parse(args[0], CultureInfo.InvariantCulture) : 30;
        using var sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;
        Console.WriteLine($"one volley a second, {WarmUpSeconds} s warm-up, then {seconds} simulated s; bytes per spawned copy");
        var only = Array.IndexOf(args, "--only") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        foreach (var (name, make, volley) in Kinds)
        {
            if (only is not null && !name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            var pooled = Measure(make, volley, seconds, copied: false, sampler);
            var copied = Measure(make, volley, seconds, copied: true, null);
            Console.WriteLine($"{name,-17} x{volley}: {(pooled.Pooled ? "pooled" : "NOT pooled")}, {pooled.BytesPerSpawn,8:F1} B per spawn; copied anew {copied.BytesPerSpawn,8:F1} B per spawn");
        }
        Console.WriteLine($"first volley of 7 fire shots: {FirstVolley(fill: 0):F0} B with an empty pool, {FirstVolley(fill: 7):F0} B with the pool filled as the scene is built");
        if (sampler is null) return;
        Console.WriteLine("allocation samples of the pooled runs after their warm-ups, by type:");
        sampler.Print(12);
    }

    private static (bool Pooled, double BytesPerSpawn) Measure(Func<Scene, SceneObject> make, int volley, double seconds, bool copied, AllocationSampler? sampler)
    {
        Thrower? thrower = null;
        var catalog = new SceneCatalog();
        catalog.Add("spawn", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Layer = GameLayers.Ground;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.Add<BoxCollider2D>().Size = new Vector2(60f, 1f);
            var template = make(scene);
            if (copied) template.Add<Unknown>();
            thrower = scene.Create("Thrower").Add<Thrower>();
            thrower.Template = template;
            thrower.Volley = volley;
            thrower.Transform.Position = new Vector3(0f, 3f, 0f);
        });
        var world = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog, Seed = 7 });
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.RunSeconds(WarmUpSeconds);
        var spawnsBefore = thrower!.Spawns;
        if (sampler is not null) sampler.On = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunSeconds(seconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (sampler is not null) sampler.On = false;
        var spawns = Math.Max(1, thrower.Spawns - spawnsBefore);
        return (world.CurrentScene.IsPooled(thrower.Template!), allocated / (double)spawns);
    }

    /// <summary>Bytes the first volley of fire costs, with <paramref name="fill"/> copies parked when the scene is built.</summary>
    private static double FirstVolley(int fill)
    {
        SceneObject? template = null;
        var catalog = new SceneCatalog();
        catalog.Add("volley", scene =>
        {
            template = ReaperShots.CreateFire(scene);
            scene.FillPool(template, fill);
        });
        var world = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog, Seed = 7 });
        world.LoadSceneNow(0);
        var scene = world.CurrentScene;
        // A volley of a copied template first, so the code paths are compiled and the scene's lists grown.
        var other = ReaperShots.CreateFire(scene);
        other.Add<Unknown>();
        var host = new HeadlessHost(world);
        for (var i = 0; i < 7; i++) scene.Spawn(other, new Vector3(i, 0f, 0f), Quaternion.Identity).SetActive(true);
        host.RunTicks(2);
        foreach (var o in scene.Objects)
        {
            if (o.Name == other.Name && o != other) scene.Destroy(o);
        }
        host.RunTicks(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 7; i++) scene.Spawn(template!, new Vector3(i, 0f, 0f), Quaternion.Identity).SetActive(true);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Throws a volley of the template every second, the way the bosses and the painter do.</summary>
    private sealed class Thrower : Behaviour
    {
        public SceneObject? Template;
        public int Volley = 1;
        public int Spawns;
        private float wait;

        protected override void OnUpdate()
        {
            wait -= Time.DeltaTime;
            if (wait > 0f || Template is null) return;
            wait = 1f;
            for (var i = 0; i < Volley; i++)
            {
                var copy = Spawn(Template, Transform.Position + new Vector3(i * 0.7f, 0f, 0f), Quaternion.Identity);
                copy.SetActive(true);
                Spawns++;
                if (copy.Get<ThresherFire>() is { } fire) fire.Setup(Vector3.Normalize(new Vector3(1f, -0.3f * i, 0f)), true);
                else if (copy.Get<DotHitbox>() is not null) Destroy(copy, 1.5f);
                else copy.Get<Body2D>()?.AddForce(new Vector2(40f * (i - 1.5f), 300f), ForceMode2D.Force);
            }
        }
    }

    /// <summary>A behaviour the pool knows nothing of, so its template is copied anew on every spawn.</summary>
    private sealed class Unknown : Behaviour
    {
    }
}
