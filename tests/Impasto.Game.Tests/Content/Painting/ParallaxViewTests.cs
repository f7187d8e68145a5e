/*
 * Checks the two halves of parallax coverage: the range a camera's centre can take inside its
 * bounds, and the span a drifting layer needs for that range. CameraBounds.Confine acts as the
 * independent reference, since it says where the camera really ends up, and ParallaxView must
 * agree with it.
 */
using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Tests.Content.Painting;

/// <summary>Where a camera can look, and how far a layer drifting with it must be painted so that no view finds its rim.</summary>
public class ParallaxViewTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(0.5f, 0.35f)]
    [InlineData(-0.35f, 0f)]
    [InlineData(0.95f, -0.2f)]
    public void A_layer_spanned_for_its_follow_covers_every_view_the_camera_can_show(float followX, float followY)
    {
        var bounds = new CameraBounds(new Vector2(-13.5f, -5f), new Vector2(48.5f, 15f));
        var view = ParallaxView.Of(bounds, 7f);
        var follow = new Vector2(followX, followY);
        var (min, max) = view.Span(follow);
        // The sweep runs far outside the bounds on purpose, so the confined camera is also tested
        // resting against each side and in the corners.
        for (var x = -80f; x <= 80f; x += 0.5f)
        {
            for (var y = -30f; y <= 30f; y += 1f)
            {
                var center = bounds.Confine(new Vector2(x, y), view.HalfView);
                // A layer moves by the camera's centre times its follow: at follow 0.8 and centre
                // x 10 it has shifted 8.
                var shift = center * follow;
                Assert.True(min.X + shift.X <= center.X - view.HalfView.X && max.X + shift.X >= center.X + view.HalfView.X, $"the layer's side shows from {center}");
                Assert.True(min.Y + shift.Y <= center.Y - view.HalfView.Y && max.Y + shift.Y >= center.Y + view.HalfView.Y, $"the layer's edge shows from {center}");
            }
        }
    }

    [Fact]
    public void Bounds_narrower_than_the_view_pin_the_camera_to_their_middle_as_the_rig_does()
    {
        var bounds = new CameraBounds(new Vector2(0f, 0f), new Vector2(10f, 30f));
        var view = ParallaxView.Of(bounds, 6f);
        var pinned = bounds.Confine(new Vector2(-50f, 0f), view.HalfView);
        Assert.Equal(pinned.X, view.CameraMin.X, 4);
        Assert.Equal(pinned.X, view.CameraMax.X, 4);
        // Upright there is room to move: bounds 0 to 30 less a half-height of 6 at each end leave
        // 6 to 24. Sideways the camera stays at the middle.
        Assert.Equal(6f, view.CameraMin.Y, 4);
        Assert.Equal(24f, view.CameraMax.Y, 4);
    }

    [Fact]
    public void A_fight_and_its_end_scene_together_reach_as_far_as_either()
    {
        // The two bounds differ only at the right, 31.5 against 48.5, so the union takes its low
        // corner from the fight and its high corner from the end scene.
        var fight = ParallaxView.Of(new CameraBounds(new Vector2(-13.5f, -5f), new Vector2(31.5f, 15f)), 7f);
        var end = ParallaxView.Of(new CameraBounds(new Vector2(-13.5f, -5f), new Vector2(48.5f, 15f)), 7f);
        var both = ParallaxView.Union(fight, end);
        Assert.Equal(fight.CameraMin, both.CameraMin);
        Assert.Equal(end.CameraMax, both.CameraMax);
    }
}
