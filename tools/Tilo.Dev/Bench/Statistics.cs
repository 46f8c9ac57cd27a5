namespace Tilo.Dev;

/// <summary>Sums up a series of measurements.</summary>
internal static class Statistics
{
    /// <summary>The value that this share of the series stays within.</summary>
    public static double Quantile(this IEnumerable<double> series, double share)
    {
        double[] sorted = [.. series.Order()];
        return sorted[(int)(share * (sorted.Length - 1))];
    }

    public static double Median(this IEnumerable<double> series) => series.Quantile(0.5);
}
