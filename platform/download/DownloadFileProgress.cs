namespace Varnis.Platform;

/// <summary>One file of a download: its name, the bytes written so far and its size.</summary>
public sealed record DownloadFileProgress(string Name, long Current, long Total)
{
    public bool IsComplete => Current >= Total;
}
