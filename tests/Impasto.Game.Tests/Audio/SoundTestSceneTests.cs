/*
 * Checks the sound test scene from two sides. Reflection over both controllers shows that the step
 * list names their operations, so an operation added without a step fails the test. A headless run
 * then lets the scene play by itself for the length of one stage's programme and looks at the log
 * and the runner to see that it moved on.
 */
using System.Reflection;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Audio;
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Scenes.SoundTest;

namespace Impasto.Game.Tests.Audio;

public class SoundTestSceneTests
{
    [Fact]
    public void A_boss_stage_programme_plays_every_effect_operation_and_every_music_switch()
    {
        var labels = SoundTestSteps.For(hasBoss: true).Select(s => s.Label).ToList();
        foreach (var type in new[] { typeof(SfxController), typeof(BgmController) })
        {
            // Only void methods count as operations; PlaySpecial and StopSpecial are exempt and
            // need no step.
            var operations = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(m => m.ReturnType == typeof(void) && m.Name is not (nameof(BgmController.PlaySpecial) or nameof(BgmController.StopSpecial)));
            // A prefix match, because a label may carry more text after the operation's name. An
            // operation whose name begins another's is also satisfied by the longer label.
            foreach (var op in operations) Assert.Contains(labels, l => l.StartsWith(op.Name, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Left_to_itself_the_test_plays_a_stage_through_and_moves_on_to_the_next()
    {
        var catalog = new SceneCatalog();
        catalog.Add("sound test", SoundTestScene.Build);
        var world = new GameWorld(catalog, 1, new DateTime(2026, 1, 1));
        world.AddService(new MusicLibrary(cache: null));
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        var runner = world.CurrentScene.FindObjectOfType<SoundTestRunner>()!;
        var seconds = SoundTestSteps.For(hasBoss: true).Sum(s => s.Seconds);

        // One second beyond the sum of the step times, enough to enter the second stage and play
        // its first step.
        host.RunSeconds(seconds + 1);

        Assert.Equal(MusicPiece.Cafe, runner.Piece);
        Assert.Contains(world.Log.Recent, l => l == "SOUND TEST: Crow: PlayBossAttack4");
        Assert.Contains(world.Log.Recent, l => l.StartsWith("SOUND TEST: Cafe: PlayFootStep", StringComparison.Ordinal));
        // The first stage's rig must be gone: a leftover one would show up as a second
        // SfxController object.
        Assert.Single(world.CurrentScene.Objects, o => o.Name == "SfxController");
        Assert.True(runner.Rig!.Bgm.Phase1[0].Source.IsPlaying);
    }
}
