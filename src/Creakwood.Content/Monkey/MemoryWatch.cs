namespace Creakwood.Content.Monkey;

/// <summary>
/// The managed heap after a full collection, taken at the end of every stage of the tour and kept as the peak of
/// each round. The first round warms caches up and the heap wobbles with what a scene happens to be doing, so the
/// test is loose but cannot be outgrown by a leak: the last round may peak at most half again above the reference
/// round (the second, once there are three or more; else the first) plus 16 MB.
/// </summary>
internal sealed class MemoryWatch
{
    private const double AllowedGrowth = 1.5;
    private const long AllowedSlackBytes = 16L << 20;

    private readonly int _stagesPerRound;
    private readonly List<long> _roundPeaks = new();
    private int _samples;

    public MemoryWatch(int stagesPerRound) => _stagesPerRound = stagesPerRound;

    public void Sample()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytes = GC.GetTotalMemory(forceFullCollection: false);
        int round = _samples++ / _stagesPerRound;
        if (round == _roundPeaks.Count) _roundPeaks.Add(bytes);
        else _roundPeaks[round] = Math.Max(_roundPeaks[round], bytes);
    }

    /// <summary>Null while memory stays flat; otherwise one line saying how it grew.</summary>
    public string? Growth()
    {
        if (_roundPeaks.Count < 2) return null;
        int reference = _roundPeaks.Count >= 3 ? 1 : 0;
        long from = _roundPeaks[reference], to = _roundPeaks[^1];
        if (to <= from * AllowedGrowth + AllowedSlackBytes) return null;
        return $"memory grew from {Megabytes(from)} (round {reference + 1}) to {Megabytes(to)} (round {_roundPeaks.Count})";
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";
}
