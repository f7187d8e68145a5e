/*
 * Builds each boss stage headless, gathers the templates its fight throws, and checks that they
 * are pooled and can be thrown a second time with no managed allocation. ShotsOf pairs each
 * template with the pool size its factory or PlayerAbility declares, and ThrowAll spawns that many
 * copies of each. Within a round the order matters: measure the throw, tick, destroy the copies,
 * tick, draw, then count the pools. Both rounds share the shot list and the list of thrown copies,
 * so the second round throws from pools the first has handed back.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Players;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses;

/// <summary>Everything a fight throws (the boss's shots, the painter's crows, statue and blast) waits in a pool filled as the stage is built,
/// and is thrown again without allocating.</summary>
[Collection(GameStateTests.Name)]
public class ShotPoolTests : ModeReset
{
    /// <summary>
    /// Also the dividing line between the modes: the test takes a stage number above it as hard, so
    /// it must be at least 5, or normal stage 5 would be run as hard.
    /// </summary>
    private const int Hard = Game.Scenes.StageTable.HardOffset;

    public static TheoryData<int> Fights() => new() { 2, 3, 4, 5, 2 + Hard, 3 + Hard, 4 + Hard, 5 + Hard };

    /// <summary>What the stage in <paramref name="run"/> throws, with how many copies its pool must hold.</summary>
    private static List<(string What, SceneObject Template, int Copies)> ShotsOf(GameRun run, bool hard)
    {
        var shots = new List<(string, SceneObject, int)>();
        // A missing template fails here under its own name, instead of later as a null handed to
        // the scene.
        void Add(string what, SceneObject? template, int copies) => shots.Add((what, template ?? throw new Xunit.Sdk.XunitException($"no {what} template"), copies));
        var scene = run.Scene;
        // Each boss is looked up and skipped when absent, so one method serves every stage number
        // in Fights.
        if (scene.FindObjectOfType<Reaper>() is { } reaper)
        {
            Add("reaper fire", reaper.firePrefab, ReaperFactory.FirePool);
            Add("scythe", reaper.Weapon, ReaperFactory.ScythePool);
        }
        if (scene.FindObjectOfType<Fox>() is { } fox)
        {
            Add("fox fire", fox.firePrefab, FoxFactory.FirePool);
            Add("ground wave", fox.groundWavePrefab, FoxFactory.GroundWavePool);
            // The small fox may be inactive at this point, so the search includes inactive
            // objects; if none is found, the null reaches Add and fails the test.
            Add("small fox shot", scene.FindObjectOfType<SmallFox>(includeInactive: true)?.firePrefab, FoxFactory.ShotPool);
            if (hard) Add("fox shadow", fox.FoxShadow, FoxFactory.ShadowPool);
        }
        if (scene.FindObjectOfType<Thresher>() is { } thresher)
        {
            Add("ground fire", thresher.firePrefab, ThresherFactory.GroundFirePool);
            Add("spin shot", thresher.fire2Prefab, ThresherFactory.SpinShotPool);
            Add("vanishing puff", thresher.DisappearParticle, ThresherFactory.PuffPool);
            Add("mirror image", thresher.MirrorImage, ThresherFactory.MirrorPool);
        }
        if (scene.FindObjectOfType<Ecorche>() is { } sculpture)
        {
            Add("head", sculpture.headPrefab, EcorcheFactory.HeadPool);
            Add("horse", sculpture.horsePrefab, EcorcheFactory.HorsePool);
            // This template is reached through the Horse component of the horse prefab, not
            // through the sculpture itself.
            if (hard) Add("dropping", sculpture.horsePrefab!.Require<Horse>().Head, EcorcheFactory.DroppingPool);
        }
        var ability = run.Find<PlayerAbility>();
        if (ability.IsCrowEnabled) Add("crow", ability.CrowAttackPrefab, PlayerAbility.CrowPool);
        if (ability.IsVenusEnabled) Add("statue", ability.VenusPrefab, PlayerAbility.VenusPool);
        if (ability.IsScreamEnabled) Add("blast", ability.ScreamPrefab, PlayerAbility.ScreamPool);
        return shots;
    }

    private static List<SceneObject> ThrowAll(Scene scene, List<(string What, SceneObject Template, int Copies)> shots, List<SceneObject> thrown)
    {
        // Clearing keeps the list's capacity, so adding the same number of copies in the second
        // round doesn't grow it inside the measured stretch.
        thrown.Clear();
        foreach (var (_, template, copies) in shots)
        {
            for (var i = 0; i < copies; i++)
            {
                var copy = scene.Spawn(template, new Vector3(i, 30f, 0f), Quaternion.Identity);
                copy.SetActive(true);
                thrown.Add(copy);
            }
        }
        return thrown;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void Every_shot_of_the_fight_waits_in_a_filled_pool_and_is_thrown_again_without_allocating(int scene)
    {
        var hard = scene > Hard;
        var run = new GameRun(scene, hard: hard, easy: false, skipIntro: false);
        var shots = ShotsOf(run, hard);
        Assert.NotEmpty(shots);
        foreach (var (what, template, copies) in shots)
        {
            Assert.True(run.Scene.IsPooled(template), $"the {what} is copied anew at every throw");
            Assert.True(run.Scene.PooledCount(template) >= copies, $"the {what}'s pool holds {run.Scene.PooledCount(template)} of {copies}");
        }

        // The first throw of all at once lets the scene's systems reach the size a busy fight gives them.
        var thrown = new List<SceneObject>();
        var draw = run.Scene.GetSystem<DrawSystem>();
        var renderer = new NullRenderer();
        for (var round = 0; round < 2; round++)
        {
            // The counter is cumulative for this thread, so the difference of two readings is what
            // ThrowAll allocated; work on other threads isn't seen.
            var before = GC.GetAllocatedBytesForCurrentThread();
            ThrowAll(run.Scene, shots, thrown);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // Round 0 is exempt because lists and systems may still grow in it; round 1 repeats
            // the same load and must cost nothing.
            if (round == 1) Assert.Equal(0, allocated);
            run.Ticks(2);
            // The pools are counted only after a further tick and a draw, not straight after
            // Destroy.
            foreach (var copy in thrown) run.Scene.Destroy(copy);
            run.Ticks(1);
            draw.Draw(renderer, 1f);
            foreach (var (what, template, copies) in shots) Assert.True(run.Scene.PooledCount(template) >= copies, $"a thrown {what} did not go back to its pool");
        }
    }
}
