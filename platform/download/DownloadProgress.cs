namespace Varnis.Platform;

/// <summary>Where a download stands: done or not, the percentage, every file in order, and the byte totals.</summary>
public sealed record DownloadProgress(
    bool IsComplete,
    float Percentage,
    IReadOnlyList<DownloadFileProgress> Files,
    long TotalBytes,
    long DownloadedBytes)
{
    public static readonly DownloadProgress None = new(false, 0f, [], 0, 0);
}
