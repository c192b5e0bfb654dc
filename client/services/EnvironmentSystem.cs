using Core;
using Engine.Device;
using Engine.Inputs;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Sets up the device environment once when the client starts: running in the background, no screen sleep,
/// the client's answers to the placeholders of data texts, and the start-up log lines.
/// </summary>
public sealed class EnvironmentSystem : Behaviour
{
    private static readonly SingleInstance<EnvironmentSystem> Single = new();

    private Logging _logger = new(nameof(EnvironmentSystem));

    public static EnvironmentSystem? Instance => Single.Current;

    protected override void Awake()
    {
        if (!Single.Claim(this))
        {
            return;
        }

        _logger = new Logging(nameof(EnvironmentSystem), Log.Instance);
        Application.RunInBackground = true;
        Screen.SleepTimeout = Screen.NeverSleep;

        // The converter list is the process's; taking it out first keeps one copy however many games start.
        StringFormat.OnConverting -= ClientStringConverter.Convert;
        StringFormat.OnConverting += ClientStringConverter.Convert;
        _logger.WriteNoticeLine("LOCALE USE [" + PlatformSettings.DownloadService.LocaleServiceName + "]");
        _logger.WriteNoticeLine("SCREEN DPI : {0}", Screen.Dpi);
        _logger.WriteDebugLine("INITIALIZED.");
    }

    protected override void OnDestroy() => Single.Release(this);
}
