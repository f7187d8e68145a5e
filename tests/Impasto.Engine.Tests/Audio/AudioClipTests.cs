/*
 * Checks clips built from ready samples and clips whose samples a producer makes on demand,
 * following the second kind from not ready, through waiting and unloading, to a failed load.
 */
using Impasto.Engine.Audio;

namespace Impasto.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_knows_its_frames_and_length()
    {
        var clip = AudioClip.FromSamples("stereo", new float[32000], channels: 2);
        Assert.Equal(16000, clip.FrameCount);
        Assert.Equal(0.5, clip.Length);
        Assert.True(clip.IsReady);
    }

    /// <summary>
    /// Three samples leave half a stereo frame, four do not divide by three channels, and a rate of
    /// zero gives no length.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 32000)]
    [InlineData(4, 3, 32000)]
    [InlineData(4, 1, 0)]
    public void Samples_that_do_not_make_a_valid_clip_are_refused(int samples, int channels, int rate)
    {
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.FromSamples("bad", new float[samples], channels, rate));
    }

    [Fact]
    public void A_deferred_clip_is_made_once_and_made_again_after_unloading()
    {
        var made = 0;
        var clip = AudioClip.Deferred("music", 100, 2, 32000, () =>
        {
            // Counted atomically, since the producer may run on another thread than the test.
            Interlocked.Increment(ref made);
            // 100 frames of two channels make 200 samples.
            return new float[200];
        });
        Assert.False(clip.IsReady);

        Assert.True(clip.WaitUntilReady(TimeSpan.FromSeconds(10)));
        Assert.True(clip.WaitUntilReady(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, made);

        clip.Unload();
        Assert.False(clip.IsReady);
        Assert.True(clip.WaitUntilReady(TimeSpan.FromSeconds(10)));
        Assert.Equal(2, made);
    }

    [Fact]
    public void A_producer_that_throws_leaves_the_clip_silent_with_the_reason()
    {
        var clip = AudioClip.Deferred("music", 100, 1, 32000, () => throw new IOException("disk gone"));

        // The wait reports the failure as false instead of rethrowing it; LoadError keeps the
        // exception.
        Assert.False(clip.WaitUntilReady(TimeSpan.FromSeconds(10)));
        Assert.IsType<IOException>(clip.LoadError);
    }
}
