using System.Globalization;

namespace Impasto.Bench;

/// <summary>How a bench's samples spread, as the line the benches print: their median and their extremes.</summary>
internal static class Spread
{
    /// <summary>"median M (min A, max B)" of <paramref name="values"/> (sorted here, in place), each number in
    /// <paramref name="format"/> and followed by <paramref name="unit"/>; an even count's median is the mean of the middle two.</summary>
    public static string Describe(List<double> values, string format, string unit = "")
    {
        values.Sort();
        var n = values.Count;
        var median = n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2;
        var c = CultureInfo.InvariantCulture;
        return $"median {median.ToString(format, c)}{unit} (min {values[0].ToString(format, c)}, max {values[^1].ToString(format, c)})";
    }
}
