/*
 * Listens to its notification's change event; when the record is addressed to the local player, it
 * turns the content and its parameters into localized text, fills the placeholders and shows the
 * message.
 */
using Core;

namespace Varnis.Client;

/// <summary>The player a notification is addressed to; shows the notification when it is the local player.</summary>
public sealed class UserNotificationUserCenter
{
    private readonly UserNotification _owner;
    private readonly Logging _logger;

    public UserNotificationUserCenter(UserNotification owner, IReporter? reporter)
    {
        _owner = owner;
        _logger = new Logging(string.Format("User:{0}:{1}", owner.Record.UserInstanceId, nameof(UserNotificationUserCenter)), reporter);
        // Subscribing here means the object needs no other call: whatever raises the
        // notification's change event runs Show.
        owner.OnRecordChanged += Show;
    }

    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(_owner.Record.UserInstanceId);

    private void Show(UserNotification notification)
    {
        var record = notification.Record;
        if (record.UserInstanceId != My.UserInstanceId)
        {
            return;
        }

        var text = LocaleStringSystem.Text(record.Content ?? string.Empty);
        // Missing parameters become an empty array, for which Fill returns the text unchanged,
        // placeholders included.
        var parameters = (record.ContentParameters ?? []).Select(LocaleStringSystem.Text).ToArray();
        var message = NoticeText.Fill(text, parameters);
        _logger.WriteDebugLine("NOTIFICATION : {0}", message);
        ClientWindows.Current.ShowMessage(message);
    }
}
