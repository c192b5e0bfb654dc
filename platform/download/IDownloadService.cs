namespace Varnis.Platform;

/// <summary>
/// The platform's download service: mirrors a named service's files into "&lt;folder&gt;/&lt;service&gt;/Latest/",
/// reporting its progress, and calls back once on the main loop when it ends.
/// </summary>
public interface IDownloadService
{
    /// <summary>The progress of the download started last.</summary>
    DownloadProgress Progress { get; }

    void Start(string appKey, string serviceName, string folder, Action<DownloadResult> onComplete);
}
