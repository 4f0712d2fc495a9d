namespace Creakwood.Bench;

/// <summary>Order statistics of measured times, as the harnesses print them.</summary>
internal static class Samples
{
    /// <summary>The middle value (of an even count, the upper of the two middle ones).</summary>
    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);

    /// <summary>The value that a share <paramref name="p"/> of the values lies below.</summary>
    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
    }
}
