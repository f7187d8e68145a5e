using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Content.Painting;

/// <summary>How faded a piece of interface is: the product of the alphas of the canvases at and above it, as its images and labels are drawn.</summary>
internal static class CanvasFade
{
    /// <summary>The fade of <paramref name="element"/>, 0 to 1.</summary>
    public static float Of(SceneObject element)
    {
        var a = 1f;
        for (var o = element; o is not null; o = o.Parent)
        {
            if (o.Get<Canvas>() is { } c) a *= c.Alpha;
        }
        return a;
    }
}
