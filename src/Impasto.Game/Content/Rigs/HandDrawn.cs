namespace Impasto.Game.Content.Rigs;

/// <summary>Turns clean outlines into painted ones: wobbly edges, ink rims and round blobs, the same on every build.</summary>
internal static class HandDrawn
{
    /// <summary>Subdivides each edge of a closed outline and nudges the new and old points in or out by up to <paramref name="wobble"/>.</summary>
    /// <remarks>The nudges come from a hash of <paramref name="seed"/> and the point's index, so every build of a rig is identical.</remarks>
    public static (float X, float Y)[] Rough((float X, float Y)[] outline, float wobble, int seed, int pieces = 2)
    {
        var n = outline.Length;
        var result = new (float X, float Y)[n * pieces];
        for (var i = 0; i < n; i++)
        {
            var (ax, ay) = outline[i];
            var (bx, by) = outline[(i + 1) % n];
            var length = MathF.Max(1e-6f, MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay)));
            // The edge's normal: which side is "out" does not matter for a wobble.
            float nx = (by - ay) / length, ny = -(bx - ax) / length;
            for (var k = 0; k < pieces; k++)
            {
                var t = k / (float)pieces;
                var push = wobble * Noise(seed, i * pieces + k) * (k == 0 ? 0.5f : 1f);
                result[i * pieces + k] = (ax + (bx - ax) * t + nx * push, ay + (by - ay) * t + ny * push);
            }
        }
        return result;
    }

    /// <summary>Grows a closed outline outward by <paramref name="width"/>: the ink rim drawn behind a fill.</summary>
    /// <remarks>Each point moves along the mean of its two edge normals, further at sharp corners (up to twice the width), so the rim keeps an even thickness.</remarks>
    public static (float X, float Y)[] Grow((float X, float Y)[] outline, float width)
    {
        var n = outline.Length;
        var sign = SignedArea(outline) >= 0f ? 1f : -1f;
        var result = new (float X, float Y)[n];
        for (var i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var here = outline[i];
            var next = outline[(i + 1) % n];
            var (n1x, n1y) = OutwardNormal(prev, here, sign);
            var (n2x, n2y) = OutwardNormal(here, next, sign);
            float mx = n1x + n2x, my = n1y + n2y;
            var len = MathF.Sqrt(mx * mx + my * my);
            if (len < 1e-6f)
            {
                (mx, my, len) = (n1x, n1y, 1f);
            }
            mx /= len;
            my /= len;
            var cos = MathF.Max(0.5f, mx * n1x + my * n1y);
            result[i] = (here.X + mx * width / cos, here.Y + my * width / cos);
        }
        return result;
    }

    /// <summary>Points around an ellipse, counter-clockwise from <paramref name="startDegrees"/>.</summary>
    public static (float X, float Y)[] Ellipse(float cx, float cy, float rx, float ry, int count, float startDegrees = 0f)
    {
        var result = new (float X, float Y)[count];
        for (var i = 0; i < count; i++)
        {
            var a = (startDegrees + 360f * i / count) * (MathF.PI / 180f);
            result[i] = (cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return result;
    }

    /// <summary>A brush stroke's path: the given points with each inner point nudged across the stroke by up to <paramref name="wobble"/>.</summary>
    public static (float X, float Y)[] Wavy((float X, float Y)[] path, float wobble, int seed)
    {
        var result = ((float X, float Y)[])path.Clone();
        for (var i = 1; i < path.Length - 1; i++)
        {
            var (ax, ay) = path[i - 1];
            var (bx, by) = path[i + 1];
            var length = MathF.Max(1e-6f, MathF.Sqrt((bx - ax) * (bx - ax) + (by - ay) * (by - ay)));
            var push = wobble * Noise(seed, i);
            result[i] = (path[i].X + (by - ay) / length * push, path[i].Y - (bx - ax) / length * push);
        }
        return result;
    }

    /// <summary>Short brush strokes laid inside <paramref name="outline"/> along its longer side: the grain of the paint a fill is laid with.</summary>
    /// <remarks>Each stroke's three points are pulled toward the shape's middle until they lie inside it, so grain never paints past the rim.</remarks>
    public static ((float X, float Y)[] Path, float Width)[] Grain((float X, float Y)[] outline, int count, int seed)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (x, y) in outline)
        {
            (minX, minY, maxX, maxY) = (MathF.Min(minX, x), MathF.Min(minY, y), MathF.Max(maxX, x), MathF.Max(maxY, y));
        }
        var tall = maxY - minY >= maxX - minX;
        var (along, across) = tall ? (maxY - minY, maxX - minX) : (maxX - minX, maxY - minY);
        var middle = ((minX + maxX) / 2f, (minY + maxY) / 2f);
        var result = new ((float X, float Y)[] Path, float Width)[count];
        for (var k = 0; k < count; k++)
        {
            var side = (k + 1f) / (count + 1f) - 0.5f + Noise(seed, k) * 0.08f;
            var start = -0.3f + Noise(seed, k + 17) * 0.08f;
            var end = 0.3f + Noise(seed, k + 31) * 0.08f;
            var path = new (float X, float Y)[3];
            for (var i = 0; i < 3; i++)
            {
                var t = start + (end - start) * i / 2f;
                var sway = i == 1 ? Noise(seed, k + 47) * 0.06f : 0f;
                var (u, v) = (t * along, (side + sway) * across);
                var point = tall ? (middle.Item1 + v, middle.Item2 + u) : (middle.Item1 + u, middle.Item2 + v);
                for (var tries = 0; tries < 6 && !Contains(outline, point); tries++)
                {
                    point = (middle.Item1 + (point.Item1 - middle.Item1) * 0.8f, middle.Item2 + (point.Item2 - middle.Item2) * 0.8f);
                }
                path[i] = point;
            }
            result[k] = (path, across * 0.14f);
        }
        return result;
    }

    /// <summary>Whether <paramref name="point"/> lies inside the closed <paramref name="outline"/> (even-odd rule).</summary>
    public static bool Contains((float X, float Y)[] outline, (float X, float Y) point)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (ax, ay) = outline[i];
            var (bx, by) = outline[j];
            if ((ay > point.Y) != (by > point.Y) && point.X < (bx - ax) * (point.Y - ay) / (by - ay) + ax) inside = !inside;
        }
        return inside;
    }

    /// <summary>Twice the signed area: positive for counter-clockwise outlines.</summary>
    public static float SignedArea((float X, float Y)[] outline)
    {
        var sum = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var (ax, ay) = outline[i];
            var (bx, by) = outline[(i + 1) % outline.Length];
            sum += ax * by - bx * ay;
        }
        return sum;
    }

    /// <summary>A repeatable value in [−1, 1] for a seed and an index.</summary>
    private static float Noise(int seed, int index)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u + (uint)index * 0x85EBCA77u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFF) / 32767.5f - 1f;
        }
    }

    private static (float X, float Y) OutwardNormal((float X, float Y) a, (float X, float Y) b, float sign)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y;
        var length = MathF.Max(1e-6f, MathF.Sqrt(dx * dx + dy * dy));
        // For a counter-clockwise outline the outside is on the right of each edge.
        return (sign * dy / length, -sign * dx / length);
    }
}
