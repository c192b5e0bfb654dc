/*
 * Keeps a HUD button up while the player's alliance has rallies, and runs a small state machine
 * for the tip beside it. Notices come in through an event and are queued by Wait; each draw takes
 * at most one from the front of the queue and then moves the tip's state on. Updates follow the
 * rally count and draws follow the clock, and either can close the window. The two share
 * _beforeCount, which activation and Recount write and PlayNotices reads.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD button that stands while the player's alliance has rallies, and the tip over it that shows each rally
/// notice once, three seconds each; a newer notice takes the tip at once. It goes when the last rally ends.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class RallyButton : MainUiBehaviour
{
    public const string AssembleButton = "sys_assemble_button";
    public const string Tip = "sys_assemble_tip";
    public const string TipText = "sys_assemble_text";
    public const string OpenTrigger = "tip_open";
    public const string NoneTrigger = "non";

    private const float StaySeconds = 3f;
    private const float CloseSeconds = 0.2f;

    private int _beforeCount;

    /// <summary>
    /// The tip goes from Waiting through Open, Stay and Close back to Waiting. A new notice puts it
    /// back to Open from whichever state it is in.
    /// </summary>
    public enum ToastState
    {
        Waiting = 0,
        Open = 1,
        Stay = 2,
        Close = 3,
        WaitDelay = 4,
        None = 5,
    }

    /// <summary>The notices waiting for the tip, oldest first.</summary>
    public List<ToastInfo> ToastWatings { get; } = [];

    public ToastState CurrentToastState { get; private set; }

    public float StateStartTime { get; private set; }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.RallyRequired = true;
        Listener.AllianceListening = true;
        Listener.HeroSquadListening = true;
        Listener.RallyListening = true;

        AddButtonClickHandler(AssembleButton, () =>
        {
            if (My.User?.Record.AllianceInstanceId is not > 0)
            {
                Close();
                return;
            }

            UiParameterContainer.User = My.User;
            UiSystem.Required.Open<AllianceWarInfo>();
        });
        // The count is taken here, before any draw, because PlayNotices closes a waiting window
        // whose count is zero. Without an alliance the activation returns false.
        OnActivated += () =>
        {
            _beforeCount = AllianceRallies;
            SetActive(Tip, false);
            CurrentToastState = ToastState.Waiting;
            return My.User?.Record.AllianceInstanceId is > 0;
        };
        OnUpdate += Recount;
        OnDraw += PlayNotices;
        OnDraw += () => HudLeftColumn.PlaceRally(Find<Engine.UI.RectTransform>(AssembleButton), Find<Engine.UI.RectTransform>(Tip));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var toasts = ToastTempContainer.Instance;
        Listen<Action<IReadOnlyList<ToastInfo>>>(h => toasts.OnRallyToastUpsert += h, h => toasts.OnRallyToastUpsert -= h, Wait);
    }

    private static int AllianceRallies => My.User is { Record.AllianceInstanceId: not 0 and var alliance }
        ? GameManager.Required.Managers.RallyManager.All.Count(rally => rally.Record.AllianceInstanceId == alliance)
        : 0;

    private static float Now => Engine.Timing.EngineTime.Time;

    private void Wait(IReadOnlyList<ToastInfo> toasts)
    {
        var profile = ParameterCenter.MyUser?.Profile;
        // Notices the profile has flagged as shown are dropped. With no profile at hand the
        // comparison with true fails, so they all pass.
        ToastWatings.AddRange(toasts.Where(toast => profile?.GetMailToastFlag(Key(toast)) != true));
    }

    private void Recount()
    {
        if (My.User?.Record.AllianceInstanceId is not > 0)
        {
            Close();
            return;
        }

        var count = AllianceRallies;
        // Only a change of the count to zero closes here. A window activated with no rallies is
        // left to PlayNotices, which lets a queued notice run its course first.
        if (count != _beforeCount)
        {
            _beforeCount = count;
            if (count == 0)
            {
                Close();
            }
        }
    }

    private void PlayNotices()
    {
        // One notice is taken per draw, whatever the state. With three queued, three draws empty
        // the list and the last one keeps the tip for the full stay.
        if (ToastWatings.Count > 0)
        {
            Open(ToastWatings[0]);
        }

        switch (CurrentToastState)
        {
            case ToastState.Waiting when _beforeCount == 0:
                Close();
                break;
            // Open has just been called in this same draw, so the stay is timed from the draw that
            // showed the notice.
            case ToastState.Open:
                CurrentToastState = ToastState.Stay;
                StateStartTime = Now;
                break;
            case ToastState.Stay when Now - StateStartTime > StaySeconds:
                CurrentToastState = ToastState.Close;
                StateStartTime = Now;
                SetActive(Tip, false);
                break;
            // The tip was hidden as this state began; the animator is reset only 0.2 seconds
            // later, about 3.2 seconds after the notice appeared.
            case ToastState.Close when Now - StateStartTime > CloseSeconds:
                CurrentToastState = ToastState.Waiting;
                SetAnimationTrigger(NoneTrigger);
                break;
        }
    }

    private void Open(ToastInfo toast)
    {
        // The notice is flagged when it is shown and not when it is queued, so one that never
        // reached the tip can still be accepted later.
        ToastWatings.RemoveAt(0);
        ParameterCenter.MyUser?.Profile.SetMailToastFlag(Key(toast), true);
        CurrentToastState = ToastState.Open;
        SetActive(Tip, true);
        SetLabelText(TipText, LocaleStringSystem.Text(toast.Record.StringKey ?? string.Empty));
        SetAnimationTrigger(OpenTrigger);
    }

    /// <summary>
    /// The culture is fixed so that a flag is found again under the same key after a change of
    /// language.
    /// </summary>
    private static string Key(ToastInfo toast) => toast.Record.InstanceId.ToString(CultureInfo.InvariantCulture);
}
