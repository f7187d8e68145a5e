/*
 * Covers the link between a state machine and the rig that plays its clips: what the rig is told,
 * how clip length drives exit times and events, and what fails at bind. Most tests use FakeRig,
 * which records its calls and has fixed clip lengths; the last one runs a real SkeletonAnimation.
 * The rig is added through the fixture's before callback, so it exists before the machine does.
 */
using Impasto.Engine.Animation;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Animation;

public class SkeletalLinkTests
{
    /// <summary>
    /// Event times are in clip time, so speed 2 brings the swing at 0.2 s after 0.1 s of play, or 6
    /// ticks.
    /// </summary>
    private static StateMachineAsset Asset(string attackClip = "attack") => new StateMachineBuilder("rigged")
        .Trigger("Attack")
        .State("idle", anim: "idle", loop: true)
        .State("attack", anim: attackClip, speed: 2f).Event(0.2f, "Swing").Then("idle", mix: 0.2f)
        .From("idle").On("Attack").To("attack", mix: 0.1f)
        .Build();

    [Fact]
    public void Clips_start_with_their_loop_mix_and_speed_and_their_length_times_the_state()
    {
        var f = new MachineFixture(Asset(), before: o => o.Add<FakeRig>());
        var rig = f.Owner.Require<FakeRig>();
        f.Ticks(1);
        f.Machine.SetTrigger("Attack");
        f.Ticks(1);

        // A 0.25 s clip at speed 2 plays through in 7.5 ticks, so it gives way in the 8th after entry.
        Assert.Equal(8, f.TicksUntil("idle"));
        Assert.Equal(new[] { "play:idle:loop:0:1", "play:attack:once:0.1:2", "play:idle:loop:0.2:1" }, rig.Played);
        // Attack is entered in frame 2, which already counts as its first tick, so the sixth tick
        // is frame 7.
        Assert.Contains("Swing@7", f.Entries);
    }

    [Fact]
    public void The_rig_may_sit_on_a_child_and_hears_speed_changes()
    {
        var f = new MachineFixture(Asset(), before: o => o.CreateChild("rig").Add<FakeRig>());
        var rig = f.Owner.FindChild("rig")!.Require<FakeRig>();
        f.Ticks(1);
        // No tick follows: setting Speed must reach the rig at once. Idle has speed 1, so the rig
        // hears 1 × 0.5.
        f.Machine.Speed = 0.5f;
        Assert.Equal(0.5f, rig.TimeScale);
    }

    [Fact]
    public void A_clip_the_rig_lacks_or_a_missing_rig_fails_at_bind()
    {
        // Binding inside the scene build makes the failure come out of the fixture's constructor,
        // where Assert.Throws can catch it.
        Assert.Throws<KeyNotFoundException>(() => new MachineFixture(Asset("atack"), before: o => o.Add<FakeRig>(), bindInBuild: true));
        var e = Assert.Throws<InvalidOperationException>(() => new MachineFixture(Asset(), bindInBuild: true));
        Assert.Contains("no SkeletonAnimation", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_looping_clip_with_an_event_past_its_end_fails_at_bind()
    {
        // Build succeeds here because the length is known only to the rig. Its "walk" lasts 0.5 s,
        // so the event at 0.7 s is found out of reach at bind.
        var asset = new StateMachineBuilder()
            .State("walk", anim: "walk", loop: true).Event(0.7f, "Step")
            .Build();
        var e = Assert.Throws<InvalidOperationException>(() => new MachineFixture(asset, before: o => o.Add<FakeRig>(), bindInBuild: true));
        Assert.Contains("never fire", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_skeleton_animation_on_the_object_plays_the_clips_on_track_0()
    {
        // The clips have the same lengths as FakeRig's "idle" and "attack", so the tick count at
        // the end must match the fake's.
        var rig = new SkeletonBuilder("dummy")
            .Bone("root")
            .Bone("arm", "root", length: 1f)
            .Animation("idle", 1f, a => a.Rotate("arm", k => k.At(0, 0).At(1, 10)))
            .Animation("attack", 0.25f, a => a.Rotate("arm", k => k.At(0, 0).At(0.25f, -60)))
            .Build();
        SkeletonAnimation? skeleton = null;
        var f = new MachineFixture(Asset(), before: o =>
        {
            skeleton = o.Add<SkeletonAnimation>();
            skeleton.SkeletonData = rig;
        });
        f.Ticks(1);
        Assert.Equal("idle", skeleton!.AnimationState.GetCurrent(0)!.Animation.Name);

        f.Machine.SetTrigger("Attack");
        f.Ticks(1);
        var entry = skeleton.AnimationState.GetCurrent(0)!;
        Assert.Equal("attack", entry.Animation.Name);
        Assert.False(entry.Loop);
        Assert.Equal(0.1f, entry.MixDuration);
        Assert.Equal(2f, entry.TimeScale);
        Assert.Equal(8, f.TicksUntil("idle")); // the clip's own length times the state
    }
}
