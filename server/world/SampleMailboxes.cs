using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>Every player's mailbox, made at its first mail; to read and change under the world's lock.</summary>
internal sealed class SampleMailboxes : IPlayerPart
{
    private readonly Dictionary<long, SampleMailbox> _boxes = [];

    /// <summary>The player's mailbox, empty for a player that has had no mail yet.</summary>
    public SampleMailbox Of(long userInstanceId)
    {
        if (!_boxes.TryGetValue(userInstanceId, out var box))
        {
            box = new SampleMailbox(userInstanceId);
            _boxes.Add(userInstanceId, box);
        }
        return box;
    }

    /// <summary>How many of the player's mails are unread; the mails come when the mail window asks for them.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context) => reply.UserMailInformationRecords = [Of(context.Player.UserId).Information()];
}
