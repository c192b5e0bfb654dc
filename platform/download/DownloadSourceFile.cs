namespace Varnis.Platform;

/// <summary>One file a download service offers: its path under the service's folder and where it lies, its size and write time.</summary>
public sealed record DownloadSourceFile(string RelativePath, string FullPath, long Length, DateTime LastWriteTimeUtc);
