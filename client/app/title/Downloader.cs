using EngineHelper;
using System.Globalization;
using Engine.Device;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The download window of the first start: it mirrors the data tables and then the locale table through the
/// platform's download service, showing the progress, and then builds the static data; it shuts itself when the
/// build ends. A failed download ends in the quit message.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class Downloader : PregameUiBehaviour
{
    public const string ScrollBar = "sys_scroll_bar";
    public const string ScrollBarEach = "sys_scroll_bar_each";
    public const string StatusText = "sys_status_txt";

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Subscribe();
            if (!Configuration.AssetBundleMode)
            {
                Logger.WriteDebugLine("BYPASS ASSET DOWNLOAD BECUASE OF USING RESOURCE MODE.");
                StartLocale();
                return true;
            }

            if (Application.InternetReachability == InternetReachability.NotReachable)
            {
                Logger.WriteWarningLine("NO NETWORK.");
                GameManager.Required.Quit();
                return true;
            }

            StartDownload(PlatformSettings.DownloadService.DataServiceName, PathHelper.DataRoot, OnDataComplete);
            return true;
        };
        OnShutdown += Unsubscribe;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>"{0:P2}" of the bytes written over all bytes, or of 0 while nothing is known of the total.</summary>
    public static string StatusOf(DownloadProgress progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        return progress.TotalBytes < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:P2}", 0)
            : string.Format(CultureInfo.InvariantCulture, "{0:P2}", (double)progress.DownloadedBytes / progress.TotalBytes);
    }

    private void Subscribe()
    {
        Unsubscribe();
        DataBuilder.OnFinish += Shutdown;
        DataBuilder.OnProgress += OnBuildProgress;
        DataBuilder.OnStart += OnBuildStart;
    }

    private void Unsubscribe()
    {
        DataBuilder.OnFinish -= Shutdown;
        DataBuilder.OnProgress -= OnBuildProgress;
        DataBuilder.OnStart -= OnBuildStart;
        OnDraw -= DrawProgress;
    }

    private void StartDownload(string serviceName, string folder, Action<DownloadResult> onComplete)
    {
        Logger.WriteDebugLine("START : " + serviceName + " (" + folder + ")");
        OnDraw -= DrawProgress;
        OnDraw += DrawProgress;
        SetFillAmount(ScrollBar, 0f);
        PlatformServices.Download.Start(PlatformSettings.DownloadService.AppKey, serviceName, folder, result =>
        {
            // A window shut meanwhile (the scene changed) starts nothing more.
            if (!IsDestroyed && IsOpen)
            {
                onComplete(result);
            }
        });
    }

    private void OnDataComplete(DownloadResult result)
    {
        if (!result.IsSuccess)
        {
            OnDownloadFailed(result);
            return;
        }

        Logger.WriteDebugLine("DATA COMPLETE.");
        StartDownload(PlatformSettings.DownloadService.LocaleServiceName, PathHelper.LocaleRoot, OnLocaleComplete);
    }

    private void StartLocale()
    {
        if (Configuration.TelecommutingMode)
        {
            StartDownload(PlatformSettings.DownloadService.LocaleServiceName, PathHelper.LocaleRoot, OnLocaleComplete);
            return;
        }

        DevelopmentLocale.Fetch(this, Logger, Configuration.LocaleName, OnLocaleReady);
    }

    private void OnLocaleComplete(DownloadResult result)
    {
        if (!result.IsSuccess)
        {
            OnDownloadFailed(result);
            return;
        }

        Logger.WriteDebugLine("LOCALE COMPLETE.");
        OnLocaleReady();
    }

    // The title translated its texts before the downloaded table was in place, and a finished look-up is kept for
    // a day: reimporting forgets those look-ups, as the second title does after its download.
    private void OnLocaleReady()
    {
        LocaleStringSystem.Required.Reimport();
        StartBuild();
    }

    private void OnDownloadFailed(DownloadResult result)
    {
        OnDraw -= DrawProgress;
        UiSystem.Required.ShowQuitMessage(result.Message);
    }

    private void StartBuild()
    {
        OnDraw -= DrawProgress;
        SetFillAmount(ScrollBar, 0f);
        SetLabelText(StatusText, LocaleStringSystem.Text("$str_ui_data_loading"));
        DataBuilder.StartNew(Logger.Reporter ?? Log.Required);
    }

    private void OnBuildStart()
    {
        SetFillAmount(ScrollBar, 0f);
        SetLabelText(StatusText, LocaleStringSystem.Text("$str_ui_filelist_loading"));
    }

    private void OnBuildProgress(string tag, float progress, float max)
    {
        var ratio = max > 0f ? progress / max : 0f;
        SetFillAmount(ScrollBar, ratio);
        SetLabelText(StatusText, string.Format(CultureInfo.InvariantCulture, "LOADING : {0} ({1:P2})", tag, Math.Clamp(ratio, 0f, 1f)));
    }

    private void DrawProgress()
    {
        var progress = PlatformServices.Download.Progress;
        if (progress.IsComplete)
        {
            OnDraw -= DrawProgress;
            return;
        }

        SetFillAmount(ScrollBar, progress.Percentage / 100f);
        var current = progress.Files.FirstOrDefault(f => !f.IsComplete);
        SetFillAmount(ScrollBarEach, current is { Total: > 0 } ? (float)current.Current / current.Total : 0f);
        SetLabelText(StatusText, StatusOf(progress));
    }
}
