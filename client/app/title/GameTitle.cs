using System.Collections;
using Engine.Device;
using Engine.Scheduling;

namespace Varnis.Client;

/// <summary>
/// The title of the first start: it shows the logo and the download, asks the consents the country requires,
/// plays the intro video once, signs the platform account in and registers for push, and when sign-in, data and
/// video are all done logs in; a failed sign-in goes on to the second login scene.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GameTitle : PregameUiBehaviour
{
    public const string TitleMusic = "audio/bgm/bgm_title";
    public const string PolicyAlertKey = "$str_embed_policy_alert";

    private FrameWorker _worker = null!;
    private bool _authorized;
    private bool _built;
    private bool _clip;
    private bool _success;

    public bool Authorized => _authorized;

    public bool Built => _built;

    public bool Clip => _clip;

    public bool Success => _success;

    /// <summary>The country the consents are asked for: the platform's, or the developer setting outside a release build.</summary>
    public static string CountryCode => Configuration.ReleaseVersion ? PlatformServices.GamePlatform.CountryCode : Configuration.PolicyCountryCode;

    protected override void OnInitialize()
    {
        _worker = SceneObject.GetComponent<FrameWorker>() ?? SceneObject.AddComponent<FrameWorker>();
        _worker.OnDoingAsync += Run;
        OnActivated += () =>
        {
            _authorized = _built = _clip = _success = false;
            _worker.RunAsync();
            StartRoutine(PoolAheadOnceBuilt());
            AudioSystem.Required.PlayBgm(TitleMusic);
            DataBuilder.OnFinish -= OnBuilt;
            DataBuilder.OnFinish += OnBuilt;
            UiSystem.Required.Open<Ci>();
            UiSystem.Required.Open<Downloader>();
            return true;
        };
        OnOk += () => false;
        OnShutdown += () => DataBuilder.OnFinish -= OnBuilt;
        OnUpdate += () =>
        {
            SetActive("sys_reconnect_text", false);
            SetActive("sys_account_buttons", false);
            SetLabelText("sys_ver_text", "Ver. " + Configuration.ApplicationVersion);
            SetLabelText("sys_abver_text", Configuration.AssetBundleMode ? "AssetBundle is preparing..." : "No AssetBundle Mode");
        };
    }

    protected override void OnDestroy()
    {
        DataBuilder.OnFinish -= OnBuilt;
        base.OnDestroy();
    }

    private void OnBuilt() => _built = true;

    // The city's heaviest windows need only the tables to be built: built while the logo or the intro video still
    // shows, when the title only waits for their clocks, they are not left to the kingdom's loading, which builds
    // those still missing. Once both are gone a build would hold up the sign-in and the login for its frame.
    private IEnumerator PoolAheadOnceBuilt()
    {
        yield return new WaitUntil(() => _built);
        var windows = UiSystem.Required;

        var pooling = windows.PoolAhead(LobbySubScene.WindowsPreparedAhead);
        while ((windows.IsVisible<Ci>() || windows.IsVisible<VideoPlayerForIntro>()) && pooling.MoveNext())
        {
            yield return pooling.Current;
        }
    }

    private IEnumerator Run()
    {
        yield return new WaitWhile(() => UiSystem.Required.IsVisible<Ci>());
        var code = CountryCode;
        if (code == CountryConsent.Korea)
        {
            yield return Consent<AgreementPopup>(() => Configuration.AgreementTerms && Configuration.AgreementPersonal);
        }
        else if (CountryConsent.CountryinEu(code))
        {
            yield return Consent<AgreementEuPopup>(() =>
                Configuration.AgreementTerms && Configuration.AgreementPersonal && Configuration.AgreementGDPR && Configuration.AgreementYearOver);
        }
        else
        {
            SkipConsents();
        }

        yield return PlayClip();
        Authorize();
        yield return new WaitUntil(() => _authorized && _built && _clip);
        _worker.CompleteAsync();
        if (_success)
        {
            PlayCommand<Login>(_ => Shutdown(), null);
        }
        else
        {
            GameStateHelper.ResetReason = ResetReasonType.AuthFailed;
            SceneSystem.Required.EnterSecondScene();
        }
    }

    private static void SkipConsents()
    {
        Configuration.Agreement1 = true;
        Configuration.Agreement2 = true;
        Configuration.Agreement3 = true;
        Configuration.AgreementPersonal = true;
        Configuration.AgreementTerms = true;
        Configuration.AgreementGDPR = true;
        Configuration.AgreementYearOver = true;
    }

    /// <summary>Asks until the required consents are given; refusing offers to quit or to be asked again.</summary>
    private IEnumerator Consent<T>(Func<bool> given)
        where T : UiBehaviour
    {
        while (!given())
        {
            var closed = false;
            OpenDialog<T>(_ => closed = true);
            yield return new WaitUntil(() => closed || !IsOpen);
            if (given())
            {
                yield break;
            }

            var answered = false;
            UiSystem.Required.ShowOkCancelMessage(PolicyAlertKey, () => GameManager.Required.Quit(), () => answered = true);
            yield return new WaitUntil(() => answered);
        }
    }

    private IEnumerator PlayClip()
    {
        if (Configuration.IntroVideoComplete)
        {
            _clip = true;
            yield break;
        }

        Configuration.IntroVideoComplete = true;
        AudioSystem.Required.StopBgm(TitleMusic);
        OpenDialog<VideoPlayerForIntro>(_ =>
        {
            AudioSystem.Required.PlayBgm(TitleMusic);
            _clip = true;
        });
        yield return new WaitUntil(() => _clip);
    }

    private void Authorize()
    {
        var last = !string.IsNullOrWhiteSpace(PlatformServices.GamePlatform.LastProvider);
        PlayCommand<AccountAuthorize>(OnAuthorized, _ => _authorized = true, Platform.AuthProviders.Guest, last);
    }

    private void OnAuthorized(Command command)
    {
        if (!Configuration.PushInitialized && !Application.IsEditor)
        {
            PlayCommand<PushRegisterer>(_ => MarkAuthorized(), _ => MarkAuthorized());
            return;
        }

        MarkAuthorized();
    }

    private void MarkAuthorized()
    {
        _authorized = true;
        _success = true;
    }
}
