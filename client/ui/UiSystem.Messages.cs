using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Varnis.Client.UI;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The standard messages: each stores its texts in the message slots and opens its window by class, so one window
/// of each message class shows the latest texts; where a callback is given, a routine on the registry waits until
/// that window has left the open list and then calls back.
/// </summary>
public partial class UiSystem : IClientWindows
{
    public const string ConfirmKey = "$str_ui_confirm";
    public const string HostLostKey = "$str_embed_host_lost";
    public const string CancelKey = "$str_ui_cancel";
    public const string WarningTitle = "WARNING !";
    public const string WaitingTitle = "WAIT A MINUTE...";

    private readonly List<ClosingWait> _closingWaits = [];

    public void ShowMessage(string localeStringKey)
    {
        UiParameterContainer.LocaleStringKey = localeStringKey;
        Open<NoticeMessage>();
    }

    /// <summary>The notice of a refusal the player has no words for: its reason's name in the error code text.</summary>
    public static string ErrorCodeText(RetryReasonType type) =>
        string.Format(CultureInfo.InvariantCulture, LocaleStringSystem.Text("$str_embed_error_code"), type.ToString());

    public void ShowMessage(RetryReasonType type)
    {
        var text = ErrorCodeText(type);
        UiParameterContainer.LocaleStringKey = text;
        Open<NoticeMessage>();
        _logger.WriteDebugLine(text);
    }

    public void ShowContentNotReadyMessage() => ShowMessage("$str_content_not_ready");

    /// <summary>Queues a short notice of <paramref name="messageType"/> for the HUD button that shows that kind.</summary>
    public void ShowToast(string localeStringKey, ToastMessageType messageType) =>
        ToastTempContainer.Instance.Upsert([new ToastDataRecord { InstanceId = InstanceIdGenerator.NewId, StringKey = localeStringKey, ToastMessageType = messageType }]);

    public void ShowSmallMessage(string localeStringKey)
    {
        UiParameterContainer.LocaleStringKey = localeStringKey;
        Open<SmallNoticeMessage>();
    }

    public void ShowOkMessage(string contentLocaleStringKey, Action? onOk) => ShowOkMessage(string.Empty, contentLocaleStringKey, onOk);

    public void ShowOkMessage(string titleLocaleStringKey, string contentLocaleStringKey, Action? onOk) =>
        ShowOkMessage(titleLocaleStringKey, contentLocaleStringKey, ConfirmKey, onOk);

    public void ShowOkMessage(string titleLocaleStringKey, string contentLocaleStringKey, string okButtonStringKey, Action? onOk)
    {
        UiParameterContainer.TitleLocaleStringKey = titleLocaleStringKey;
        UiParameterContainer.LocaleStringKey = contentLocaleStringKey;
        UiParameterContainer.OkLocaleStringKey = okButtonStringKey;
        _logger.WriteDebugLine("{0}, {1}", LocaleStringSystem.TextOrEmpty(titleLocaleStringKey), LocaleStringSystem.TextOrEmpty(contentLocaleStringKey));
        Open<OkMessage>()?.Hold(MessageTexts.FromSlots());
        if (onOk is not null)
        {
            WaitFor<OkMessage>(window =>
            {
                if (window.Confirmed)
                {
                    onOk();
                }
            });
        }
    }

    /// <summary>A question: <paramref name="onOk"/> when confirmed, else <paramref name="onCancel"/>; nothing at all without <paramref name="onOk"/>.</summary>
    public void ShowOkCancelMessage(string contentLocaleStringKey, Action? onOk, Action? onCancel = null)
    {
        UiParameterContainer.LocaleStringKey = contentLocaleStringKey;
        UiParameterContainer.OkLocaleStringKey = ConfirmKey;
        UiParameterContainer.CancelLocaleStringKey = CancelKey;
        _logger.WriteDebugLine(LocaleStringSystem.TextOrEmpty(contentLocaleStringKey));
        Open<OkCancelMessage>();
        if (onOk is not null)
        {
            WaitFor<OkCancelMessage>(window =>
            {
                if (window.Confirmed)
                {
                    onOk();
                }
                else
                {
                    onCancel?.Invoke();
                }
            });
        }
    }

    public void ShowWarningMessage(string contentLocaleStringKey, Action? onOk) => ShowWarningMessage(WarningTitle, contentLocaleStringKey, onOk);

    /// <summary>A warning: <paramref name="onOk"/> runs once it has closed, however it was closed.</summary>
    public void ShowWarningMessage(string titleLocaleStringKey, string contentLocaleStringKey, Action? onOk)
    {
        UiParameterContainer.TitleLocaleStringKey = titleLocaleStringKey;
        UiParameterContainer.LocaleStringKey = contentLocaleStringKey;
        UiParameterContainer.OkLocaleStringKey = ConfirmKey;
        _logger.WriteWarningLine("{0}, {1}", LocaleStringSystem.TextOrEmpty(titleLocaleStringKey), LocaleStringSystem.TextOrEmpty(contentLocaleStringKey));
        Open<WarningMessage>()?.Hold(MessageTexts.FromSlots());
        if (onOk is not null)
        {
            WaitFor<WarningMessage>(_ => onOk());
        }
    }

    /// <summary>A warning whose closing quits the game.</summary>
    public void ShowQuitMessage(string key) => ShowWarningMessage(key, Quit);

    public void ShowWaitingMessage(string contentLocaleStringKey) => ShowWaitingMessage(WaitingTitle, contentLocaleStringKey);

    public void ShowWaitingMessage(string titleLocaleStringKey, string contentLocaleStringKey)
    {
        UiParameterContainer.TitleLocaleStringKey = titleLocaleStringKey;
        UiParameterContainer.LocaleStringKey = contentLocaleStringKey;
        _logger.WriteDebugLine("{0}, {1}", LocaleStringSystem.TextOrEmpty(titleLocaleStringKey), LocaleStringSystem.TextOrEmpty(contentLocaleStringKey));
        Open<WaitingMessage>();
    }

    public void CloseWaitingMessage() => Close<WaitingMessage>();

    /// <summary>Opens the busy indicator once more; each opening needs its own close.</summary>
    public void OpenThrobber(string reason, bool forced)
    {
        UiParameterContainer.ForceThrobber = forced;
        UiParameterContainer.ThrobberReason = reason;
        Open<Throbber>();
    }

    public void CloseThrobber() => Close<Throbber>();

    public void OpenVideoPlayer(string path)
    {
        UiParameterContainer.Path = path;
        Open<VideoPlayer>();
    }

    private static void Quit() => GameManager.Required.Quit();

    // A time-out, a lost host or a login elsewhere is told just before the restart that every such fault leads to:
    // the player reads and confirms it over the second title.
    private static bool OutlivesReset(UiBehaviour window) => window is OkMessage or WarningMessage;

    private void WaitFor<T>(Action<T> then)
        where T : UiBehaviour
    {
        if (Find<T>(null) is { } window)
        {
            var wait = new ClosingWait(window, closed => then((T)closed));
            _closingWaits.Add(wait);
            StartRoutine(WaitUntilClosed(wait));
        }
    }

    private void ResumeClosingWaits()
    {
        foreach (var wait in _closingWaits)
        {
            StartRoutine(WaitUntilClosed(wait));
        }
    }

    private IEnumerator WaitUntilClosed(ClosingWait wait)
    {
        yield return new WaitWhile(() => _values.Contains(wait.Window));
        _closingWaits.Remove(wait);
        wait.Then(wait.Window);
    }

    /// <summary>A callback waiting for a message window to close.</summary>
    private sealed record ClosingWait(UiBehaviour Window, Action<UiBehaviour> Then);
}
