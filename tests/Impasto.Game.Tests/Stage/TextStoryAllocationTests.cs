/*
 * Requires that 60 ticks of a resting story, and 60 of a playing death story, allocate no bytes on
 * this thread.
 */
using Impasto.Game.Stage;
using Impasto.Game.Tests.Localization;

namespace Impasto.Game.Tests.Stage;

[Collection(AllocationMeasured.Name)]
public sealed class TextStoryAllocationTests
{
    [Fact]
    public void A_story_at_rest_and_a_fading_panel_allocate_nothing_per_tick()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        // Warm-up ticks keep one-off allocations out of the count; both asserts wait until
        // measuring is over.
        s.Ticks(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        s.Ticks(60);
        var atRest = GC.GetAllocatedBytesForCurrentThread() - before;

        s.Story.PlayDieStory();
        s.Ticks(120);
        before = GC.GetAllocatedBytesForCurrentThread();
        s.Ticks(60);
        var dying = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, atRest);
        Assert.Equal(0, dying);
    }
}
