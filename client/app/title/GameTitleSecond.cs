using System.Collections;
using System.Globalization;
using EngineHelper;
using Engine.Scheduling;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The title after a reset: it refreshes the locale table, tells why the game was reset, signs in again and logs
/// in, or offers a new account or another provider when sign-in failed. Static data is not built again.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GameTitleSecond : PregameUiBehaviour
{
    public const string MaintenanceKey = "$현재 점검 중 : {0:mm\\:ss}";
    public const string AccountButtons = "sys_account_buttons";
    public const string ReconnectText = "sys_reconnect_text";

    private static readonly Type[] SceneTypes = [typeof(LoginSecondScene)];

    private FrameWorker _worker = null!;
    private bool _authorized;
    private bool _success;
    private bool _signInOnOpen;

    public override IReadOnlyCollection<Type> TargetSceneTypes => SceneTypes;

    protected override void OnInitialize()
    {
        _worker = SceneObject.GetComponent<FrameWorker>() ?? SceneObject.AddComponent<FrameWorker>();
        _worker.OnDoingAsync += SignIn;
        OnActivated += () =>
        {
            _signInOnOpen = GameStateHelper.ResetReason == ResetReasonType.None;
            StartDownloadLocaleString();
            SetActive(AccountButtons, false);
            SetActive(ReconnectText, true);
            return true;
        };
        OnOk += () =>
        {
            _worker.RunAsync();
            return false;
        };
        OnUpdate += OnRedraw;
        AddButtonClickHandler("sys_new_button", OnNewButtonClick);
        AddButtonClickHandler("sys_select_button", OnSelectButtonClick);
    }

    /// <summary>The maintenance message: minutes and seconds left until <paramref name="maintenance"/>.</summary>
    public static string MaintenanceText(DateTime maintenance, DateTime now) =>
        string.Format(CultureInfo.InvariantCulture, MaintenanceKey, maintenance - now < TimeSpan.Zero ? TimeSpan.Zero : maintenance - now);

    private void OnRedraw()
    {
        SetLabelText("sys_ver_text", "Ver. " + Configuration.ApplicationVersion);
        AudioSystem.Required.PlayBgm(GameTitle.TitleMusic);
        switch (GameStateHelper.ResetReason)
        {
            case ResetReasonType.None:
                // A reset with nothing to tell (a language change, a long pause, a restart after a lost connection)
                // signs in again as the title opens: the title has nothing the player could confirm to start it.
                // After a told reason has been cleared, only the window's ok starts it.
                if (_signInOnOpen)
                {
                    _signInOnOpen = false;
                    _worker.RunAsync();
                }

                return;
            case ResetReasonType.LoginFailed:
                UiSystem.Required.ShowOkMessage(AccountAuthorize.FailedKey, SignInAgain);
                break;
            case ResetReasonType.Maintenence:
                UiSystem.Required.ShowOkMessage(MaintenanceText(GameStateHelper.MaintenanceTime, TimeHelper.UtcNow), SignInAgain);
                break;
            case ResetReasonType.SyncFailed or ResetReasonType.PauseTimeout:
                // Nothing the player could answer: sign in again at once.
                _worker.RunAsync();
                break;
            default:
                _worker.RunAsync();
                break;
        }

        GameStateHelper.ResetReason = ResetReasonType.None;
    }

    // Confirming the told reason is the title's own ok: the player's way to try again.
    private void SignInAgain()
    {
        if (!IsDestroyed && IsOpen)
        {
            _worker.RunAsync();
        }
    }

    private void StartDownloadLocaleString()
    {
        var localeName = Configuration.LocaleName;
        if (!LanguageHelper.IsKnownLocaleName(localeName))
        {
            // The stored name forms a path: an unknown one keeps the table already loaded.
            Logger.WriteWarningLine("UNKNOWN LOCALE NAME : {0}", localeName);
            return;
        }

        if (File.Exists(PathHelper.GetLocalePath(localeName)))
        {
            OnLocaleDownloadComplete();
            return;
        }

        if (Configuration.AssetBundleMode || Configuration.TelecommutingMode)
        {
            StartDownload(PlatformSettings.DownloadService.LocaleServiceName, PathHelper.LocaleRoot, OnLocaleComplete);
            return;
        }

        StartDownloadFromLocalCdn(localeName, OnLocaleDownloadComplete);
    }

    private void StartDownload(string serviceName, string root, Action<DownloadResult> onComplete)
    {
        Logger.WriteDebugLine("START : " + serviceName + " (" + root + ")");
        SetFillAmount("sys_scroll_bar", 0f);
        PlatformServices.Download.Start(PlatformSettings.DownloadService.AppKey, serviceName, root, result =>
        {
            if (!IsDestroyed)
            {
                onComplete(result);
            }
        });
    }

    /// <summary>The development locale server stands in for the download service in an editor run.</summary>
    private void StartDownloadFromLocalCdn(string code, Action action) => DevelopmentLocale.Fetch(this, Logger, code, action);

    private void OnLocaleComplete(DownloadResult dr)
    {
        if (!dr.IsSuccess)
        {
            UiSystem.Required.ShowQuitMessage(dr.Message);
            return;
        }

        Logger.WriteDebugLine("LOCALE COMPLETE.");
        OnLocaleDownloadComplete();
    }

    private static void OnLocaleDownloadComplete() => LocaleStringSystem.Required.Reimport();

    private IEnumerator SignIn()
    {
        _authorized = false;
        _success = false;
        var provider = GameStateHelper.AuthProvider;
        if (string.IsNullOrWhiteSpace(provider))
        {
            PlayCommand<AccountAuthorize>(OnAuthorized, _ => _authorized = true, Platform.AuthProviders.Guest, false);
        }
        else
        {
            PlayCommand<AccountAuthorize>(OnAuthorized, _ => _authorized = true, provider, false);
            GameStateHelper.AuthProvider = string.Empty;
        }

        yield return new WaitUntil(() => _authorized);
        _worker.CompleteAsync();
        if (!_success)
        {
            SetActive(AccountButtons, true);
            SetActive(ReconnectText, false);
            yield break;
        }

        if (Configuration.IntroVideoComplete)
        {
            PlayLogin();
            yield break;
        }

        Configuration.IntroVideoComplete = true;
        AudioSystem.Required.StopBgm(GameTitle.TitleMusic);
        OpenDialog<VideoPlayerForIntro>(_ =>
        {
            AudioSystem.Required.PlayBgm(GameTitle.TitleMusic);
            PlayLogin();
        });
    }

    private void OnAuthorized(Command command)
    {
        _authorized = true;
        _success = true;
    }

    private void PlayLogin() => PlayCommand<Login>(_ => Shutdown(), null);

    private void OnNewButtonClick()
    {
        GameStateHelper.AuthProvider = string.Empty;
        GameStateHelper.ResetReason = ResetReasonType.UserChosen;
        GameStateHelper.TempTutorialComplete = true;
        var platform = PlatformServices.GamePlatform;
        void Reenter(Platform.PlatformError _) => SceneSystem.Required.EnterSecondScene();
        if (platform.Mappings.Count > 1 || platform.LastProvider != Platform.AuthProviders.Guest)
        {
            platform.SignOut(Reenter);
        }
        else
        {
            platform.Withdraw(Reenter);
        }
    }

    private void OnSelectButtonClick() => Logger.WriteWarningLine("NO PROVIDER SWITCH IN THIS BUILD.");
}
