using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>
/// Posts a line to a room and ends at once; the line shows once the server's snapshot brings it back. A refusal
/// arriving later still shows the failure notice.
/// </summary>
/// <remarks>Argument 0: the <see cref="Client.ChatRoom"/>; argument 1: the text.</remarks>
public sealed class ChatMessage : Command
{
    public ChatRoom? ChatRoom => Arguments is [ChatRoom room, ..] ? room : null;

    public string? Message => Arguments is [_, string text, ..] ? text : null;

    protected override void OnStart()
    {
        if (ChatRoom is not { } room || Message is not { } text)
        {
            Cancel();
            return;
        }

        var request = new ChatMessaging { Message = text, RoomInstanceId = room.Record.InstanceId };
        if (Send(request))
        {
            ChatRefusalNotice.Follow(request);
        }

        Ok();
    }
}
