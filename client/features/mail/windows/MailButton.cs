/*
 * Runs the mail button along two separate paths. Updates and profile changes recount the unread
 * mails, which sets the badge and may play the sound. Toasts from ToastTempContainer wait in a
 * queue, and a small state machine, moved on by each draw, takes them out one at a time. The paths
 * share only the user, whose profile flags keep a mail from sounding and a toast from being queued
 * again.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The HUD button of the mail box: the unread count, a sound when a new mail of the player's arrives, and the short
/// new-mail notices, each shown once per player and device for about three seconds with a pause between two.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class MailButton : MainUiBehaviour
{
    public const string MailButtonName = "sys_mail_button";
    public const string NewMailImage = "sys_new_mail_img";
    public const string NewMailText = "sys_new_mail_txt";
    public const string ToastText = "sys_mail02_text";
    public const string OpenTrigger = "tip_open";
    public const string NoneTrigger = "non";
    public const string NewMailAudioPath = "audio/sfx/ui/ui_newmail";

    private const float StaySeconds = 3f;
    private const float CloseSeconds = 0.2f;

    /// <summary>
    /// The mails that were in the box when the sound last played. It starts empty, so unread mail
    /// found by the first count can sound too.
    /// </summary>
    private readonly HashSet<Mail> _oldMails = [];
    /// <summary>
    /// No count is -1, so the first count above 0 makes the text.
    /// </summary>
    private int _shownUnread = -1;
    private string _shownUnreadText = string.Empty;

    public enum ToastState
    {
        Waiting = 0,
        Open = 1,
        Stay = 2,
        Close = 3,
    }

    public List<ToastInfo> ToastWatings { get; } = [];

    public ToastState CurrentToastState { get; private set; }

    /// <summary>
    /// Set on entering Stay and Close, the two timed states; in Open and Waiting it still holds an
    /// older time.
    /// </summary>
    public float StateStartTime { get; private set; }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.MailListening = true;
        Listener.UserListening = true;
        ProfileChangedListening = true;

        AddButtonClickHandler(MailButtonName, () => UiSystem.Required.Open<MailPopup>());
        // A notice cut off halfway has already left the queue, so after activation the next one in
        // the queue follows.
        OnActivated += () =>
        {
            SetState(ToastState.Waiting);
            return true;
        };
        OnUpdate += CountUnread;
        OnProfileChanged += CountUnread;
        OnDraw += PlayNotices;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Held in a local so that the handler is removed from the same container it was added to.
        var toasts = ToastTempContainer.Instance;
        Listen<Action<IReadOnlyList<ToastInfo>>>(h => toasts.OnMailToastUpsert += h, h => toasts.OnMailToastUpsert -= h, Wait);
    }

    private static float Now => Engine.Timing.EngineTime.Time;

    private void Wait(IReadOnlyList<ToastInfo> toasts)
    {
        var profile = ParameterCenter.MyUser?.Profile;
        // Without a user the flag reads null, which is not true, so the toast is queued.
        ToastWatings.AddRange(toasts.Where(toast => profile?.GetMailToastFlag(Key(toast)) != true));
    }

    private void CountUnread()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var unread = user.MailCenter.AllUnreadMailCount;
        if (unread < 1)
        {
            // The last count and its text stay as they are: going from 3 to 0 and back to 3 reuses
            // the text.
            SetActive(NewMailImage, false);
            return;
        }

        // The HUD counts again after each publishing it hears (a map refresh among them): nothing here is made anew
        // unless a mail or the count is.
        if (AnyNewUnread(user))
        {
            // Rebuilt and not added to, so mails gone from the box drop out. Several new mails at
            // once give one sound.
            _oldMails.Clear();
            foreach (var mail in user.MailCenter.All)
            {
                _oldMails.Add(mail);
            }

            PlaySound(NewMailAudioPath);
        }

        if (unread != _shownUnread)
        {
            _shownUnread = unread;
            _shownUnreadText = UiHelper.AbbreviateForQuantity(unread);
        }

        SetActive(NewMailImage, true);
        SetLabelText(NewMailText, _shownUnreadText);
    }

    private bool AnyNewUnread(User user)
    {
        foreach (var mail in user.MailCenter.All)
        {
            if (!_oldMails.Contains(mail) && mail.Mine && !mail.IsRead && !user.Profile.GetMailFlag(mail.Record.InstanceId))
            {
                return true;
            }
        }

        return false;
    }

    private void PlayNotices()
    {
        // Waiting turns to Open here and to Stay in the switch below, within one draw. The notice
        // then stays a little over 3 seconds and closes for a little over 0.2, and the next one
        // opens on a later draw.
        if (ToastWatings.Count > 0 && CurrentToastState == ToastState.Waiting)
        {
            SetState(ToastState.Open);
        }

        switch (CurrentToastState)
        {
            case ToastState.Close when Now - StateStartTime > CloseSeconds:
                SetState(ToastState.Waiting);
                break;
            case ToastState.Stay when Now - StateStartTime > StaySeconds:
                SetState(ToastState.Close);
                break;
            case ToastState.Open:
                SetState(ToastState.Stay);
                break;
        }
    }

    private void SetState(ToastState state)
    {
        CurrentToastState = state;
        switch (state)
        {
            case ToastState.Open:
                // Needs a waiting toast, or the index throws; PlayNotices checks the count first.
                // The flag is set on opening, so a notice counts as shown even if it is cut short.
                var toast = ToastWatings[0];
                ToastWatings.RemoveAt(0);
                ParameterCenter.MyUser?.Profile.SetMailToastFlag(Key(toast), true);
                SetLabelText(ToastText, LocaleStringSystem.Text(toast.Record.StringKey ?? string.Empty));
                SetAnimationTrigger(OpenTrigger);
                break;
            case ToastState.Stay:
                StateStartTime = Now;
                break;
            case ToastState.Close:
                StateStartTime = Now;
                SetAnimationTrigger(NoneTrigger);
                break;
            default:
                SetAnimationTrigger(NoneTrigger);
                break;
        }
    }

    /// <summary>
    /// Wait reads the flag under the key that SetState wrote, and the invariant culture keeps that
    /// key the same when the language changes.
    /// </summary>
    private static string Key(ToastInfo toast) => toast.Record.InstanceId.ToString(CultureInfo.InvariantCulture);
}
