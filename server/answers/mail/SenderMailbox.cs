namespace Varnis.StandInServer.Answers;

internal static class SenderMailbox
{
    /// <summary>The mailbox of the player who sent the request: every client signs in as the sample player.</summary>
    public static SampleMailbox Mailbox(this AnswerContext context) => context.World.Mailboxes.Of(context.Player.UserId);
}
