/*
 * Checks that FontCodepoints.Of turns strings into a sorted set of code points, with ASCII added
 * and surrogate pairs joined.
 */
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

public class FontCodepointsTests
{
    [Fact]
    public void Code_points_are_distinct_sorted_and_include_ascii()
    {
        var points = FontCodepoints.Of("画家的梦", "畫家的夢", "画\n");

        Assert.Equal(points.Order().Distinct(), points);
        Assert.Contains('A', points);
        Assert.Contains(0x753B, points);
        Assert.Contains(0x756B, points);
        Assert.DoesNotContain('\n', points);
        // Printable ASCII, space to tilde, gives 95; the strings hold six different characters,
        // since 家, 的 and 画 repeat.
        Assert.Equal(95 + 6, points.Length);
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_one_code_point()
    {
        var points = FontCodepoints.Of("𠀀");

        Assert.Contains(0x20000, points);
        Assert.DoesNotContain(0xD840, points);
    }
}
