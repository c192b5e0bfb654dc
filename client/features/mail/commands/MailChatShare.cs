using Varnis.Client.UI;
using Line = Varnis.Client.ChatMessage;

namespace Varnis.Client.Commands;

/// <summary>
/// Opens the report of a mail-link line: at once when the client holds the mail, else after the server sent it.
/// </summary>
/// <remarks>Argument 0: the chat line (<see cref="Line"/>).</remarks>
public sealed class MailChatShare : Command
{
    public const string DelayedKey = "$str_msg_error_response_delayed";
    public const string MissingKey = "$str_msg_error_request_failed";

    // The server may ask for a retry; a few resends, then it counts as delayed.
    private const int MaxRetries = 3;

    private int _retries;

    public Line? ChatMessage => Arguments is [Line line, ..] ? line : null;

    protected override void OnStart()
    {
        if (ChatMessage is not { } line)
        {
            Logger.WriteWarningLine("NO CHAT MESSAGE.");
            Cancel();
            return;
        }

        OnOk += _ => OpenShared(line);
        if (line.ContentTargetMail is not null)
        {
            Ok();
            return;
        }

        Ask(line);
    }

    private void Ask(Line line) => SendAndWait(
        new Packets.MailChatShared { ChatMessageInstanceId = line.Record.InstanceId, ChatRoomInstanceId = line.Record.ChatRoomInstanceId },
        Ok,
        Delayed,
        _ =>
        {
            if (++_retries > MaxRetries)
            {
                Delayed();
                return;
            }

            Ask(line);
        });

    private void Delayed()
    {
        UiSystem.Required.ShowMessage(DelayedKey);
        Cancel();
    }

    private static void OpenShared(Line line)
    {
        if (line.ContentTargetMail is not { } mail)
        {
            UiSystem.Required.ShowMessage(MissingKey);
            return;
        }

        UiParameterContainer.Mail = mail;
        UiSystem.Required.Open<ChatShareMailPopup>();
    }
}
