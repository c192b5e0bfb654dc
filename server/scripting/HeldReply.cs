/*
 * Waits for the hold's release, then writes the unscripted answer for null or delegates to the
 * released reply; an abort cancels the wait.
 */
namespace Varnis.StandInServer;

internal sealed class HeldReply(ReplyHold hold) : ScriptedReply
{
    internal override async Task AnswerAsync(ReplyContext context)
    {
        var then = await hold.ArriveAsync(context.Recorded, context.Aborted).ConfigureAwait(false);
        if (then is null)
        {
            await context.WritePacketAsync(context.UnscriptedReply()).ConfigureAwait(false);
        }
        else
        {
            await then.AnswerAsync(context).ConfigureAwait(false);
        }
    }
}
