using System.Text;

namespace Impasto.Engine.Rendering;

/// <summary>The code points a font must hold to draw some texts.</summary>
/// <remarks>A CJK font is rasterised for exactly these, so it stays small and quick to load.</remarks>
public static class FontCodepoints
{
    /// <summary>The distinct code points of <paramref name="texts"/> plus printable ASCII, in ascending order.</summary>
    public static int[] Of(params IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++) set.Add(c);
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!Rune.IsControl(rune)) set.Add(rune.Value);
            }
        }
        var result = new int[set.Count];
        set.CopyTo(result);
        return result;
    }
}
