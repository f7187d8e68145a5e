using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Tests.Skeletal;

namespace Impasto.Engine.Tests.Rendering;

public sealed class IndexedTrianglesTests
{
    [Fact]
    public void A_renderer_without_indexed_drawing_gets_every_corner_in_order_in_runs_of_one_colour()
    {
        // A strip of 250 triangles over vertices red up to 201 and blue after: triangles 0–199 are
        // red (longer than one gathered run), 200 and 201 have mixed corners, the rest are blue.
        const int Triangles = 250;
        var vertices = Enumerable.Range(0, Triangles + 2).Select(i => new Vector2(i / 2, i % 2)).ToArray();
        var colors = vertices.Select((_, i) => i < 202 ? TestRigs.Red : new Color(0, 0, 255)).ToArray();
        var indices = Enumerable.Range(0, Triangles).SelectMany(t => t % 2 == 0 ? new[] { t, t + 1, t + 2 } : new[] { t + 1, t, t + 2 }).ToArray();
        var capture = new CapturingRenderer();

        ((IRenderer)capture).DrawIndexedTriangles(vertices, colors, indices);

        Assert.Equal(indices.Select(i => vertices[i]), capture.AllTriangleVertices);
        var blue = new Color(0, 0, 255);
        Assert.Equal([(TestRigs.Red, 288), (TestRigs.Red, 288), (TestRigs.Red, 24), (TestRigs.Red, 3), (blue, 3), (blue, 144)],
            capture.TriangleCalls.Select(c => (c.Color, c.Vertices.Length)));
        // Only the two mixed triangles went out with a colour per corner.
        Assert.Equal([colors[200], colors[201], colors[202], colors[202], colors[201], colors[203]], capture.CornerColors);
    }

    [Theory]
    [InlineData(3, 2, 3)] // a vertex without a colour
    [InlineData(3, 3, 4)] // indices that do not make whole triangles
    public void Counts_that_do_not_fit_are_refused_alike_by_every_renderer(int vertexCount, int colorCount, int indexCount)
    {
        var vertices = new Vector2[vertexCount];
        var colors = new Color[colorCount];
        var indices = new int[indexCount];

        Assert.Throws<ArgumentException>(() => new NullRenderer().DrawIndexedTriangles(vertices, colors, indices));
        Assert.Throws<ArgumentException>(() => ((IRenderer)new CapturingRenderer()).DrawIndexedTriangles(vertices, colors, indices));
    }
}
