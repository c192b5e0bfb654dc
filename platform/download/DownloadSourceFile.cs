namespace Varnis.Platform;

/// <summary>
/// One file a download service offers: its path under the service's folder and where it lies, its size and write
/// time; or, for a file the service writes itself, its contents (no place on disk, no write time).
/// </summary>
public sealed record DownloadSourceFile(string RelativePath, string FullPath, long Length, DateTime LastWriteTimeUtc, byte[]? Content = null);
