/*
 * Checks how the game loop turns real time into fixed ticks of 1/60 second. Advance and RunTick
 * both take the absolute time in seconds, not the time since the last call. Counter separates
 * physics steps from frame updates, because the time scale changes the first and not the second.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Tests.Core;

public class GameLoopTests
{
    private sealed class Counter : Behaviour
    {
        public int Steps;
        public int Frames;

        protected internal override void OnPhysicsStep() => Steps++;

        protected internal override void OnUpdate() => Frames++;
    }

    private static (GameLoop, Counter) Make()
    {
        Counter? c = null;
        var t = new TestWorld(scene => c = scene.Create("c").Add<Counter>());
        return (new GameLoop(t.World), c!);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void Any_display_rate_runs_sixty_ticks_a_second(int hz)
    {
        var (loop, c) = Make();
        // At 30 Hz a call has two ticks to run, while at 240 Hz only one call in four completes a
        // tick; both reach 120 after two seconds.
        for (var frame = 1; frame <= hz * 2; frame++) loop.Advance(frame / (double)hz);
        Assert.Equal(120, c.Frames);
        Assert.Equal(120, c.Steps);
        Assert.Equal(2.0, loop.World.Time.Time, 6);
    }

    [Fact]
    public void A_display_between_ticks_draws_with_the_fraction_of_the_next_tick()
    {
        var (loop, _) = Make();
        Assert.Equal(0, loop.Advance(0.5 / 60));
        Assert.Equal(0.5f, loop.Alpha, 3);
        // The clock now reads 1.25 ticks in total, so one tick runs and a quarter is left as
        // Alpha.
        Assert.Equal(1, loop.Advance(1.25 / 60));
        Assert.Equal(0.25f, loop.Alpha, 3);
    }

    [Fact]
    public void A_hitch_is_dropped_beyond_a_third_of_a_second()
    {
        var (loop, c) = Make();
        loop.Advance(5.0);
        // Twenty ticks are a third of a second; real time still moves the full five seconds, and
        // the rest is counted as dropped.
        Assert.Equal(20, c.Frames);
        Assert.Equal(5.0 - GameLoop.MaxCatchUpSeconds, loop.DroppedSeconds, 6);
        Assert.Equal(5.0, loop.World.Time.RealTime, 6);
        Assert.Equal(20 / 60.0, loop.World.Time.UnscaledTime, 6);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2f, 120)]
    public void The_time_scale_sets_how_many_physics_steps_run(float scale, int steps)
    {
        var (loop, c) = Make();
        loop.World.Time.TimeScale = scale;
        // One update runs per tick whatever the scale, so a scale of 2 gives 120 steps in 60
        // updates.
        for (var i = 1; i <= 60; i++) loop.RunTick(i / 60.0);
        Assert.Equal(steps, c.Steps);
        Assert.Equal(60, c.Frames);
        Assert.Equal(scale, loop.World.Time.Time, 5);
    }

    [Fact]
    public void The_wall_clock_is_the_start_date_plus_real_time()
    {
        var (loop, _) = Make();
        for (var i = 1; i <= 12; i++) loop.RunTick(i / 60.0);
        // Twelve ticks at 60 a second are 0.2 s, hence 200 ms.
        Assert.Equal(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(200), loop.World.Time.Now);
    }
}
