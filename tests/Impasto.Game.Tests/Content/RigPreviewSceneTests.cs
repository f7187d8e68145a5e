/*
 * Plays the rig preview scene without a window for one full round plus a second, watching the
 * director before each tick. It checks that each listed shot came up, that the show returned to
 * its first shot, and that the hit marker was active at some point during an attack.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Content.Rigs;

namespace Impasto.Game.Tests.Content;

public sealed class RigPreviewSceneTests
{
    [Fact]
    public void The_preview_plays_every_step_and_starts_over_flashing_the_hit_circle_at_a_swing()
    {
        var catalog = new SceneCatalog();
        catalog.Add(RigPreviewScene.SceneName, RigPreviewScene.Build);
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.RunTicks(1);
        var director = world.CurrentScene.FindObjectOfType<RigPreviewDirector>()!;
        var seen = new HashSet<RigPreviewShot>();
        var flashedDuringAttack = false;
        host.BeforeTick(_ =>
        {
            if (director.Current is not { } shot) return;
            seen.Add(shot);
            // Once set, the flag stays set: one tick with the marker on is enough.
            flashedDuringAttack |= shot.Animation == PainterRig.Attack && director.AttackMarker!.ActiveSelf;
        });

        var total = RigPreviewScene.Shots.Sum(s => s.Seconds);
        // The extra second carries the show past its last shot and back into the first.
        host.RunSeconds(total + 1.0);

        Assert.Equal(RigPreviewScene.Shots.Count, seen.Count);
        Assert.Same(RigPreviewScene.Shots[0], director.Current);
        Assert.True(flashedDuringAttack);
    }
}
