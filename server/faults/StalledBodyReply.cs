/*
 * Passes the unscripted reply, as Base64 text, to a stalled write, then waits for the abort,
 * because returning would complete the response.
 */
using Varnis.Packets;

namespace Varnis.StandInServer;

internal sealed class StalledBodyReply : ScriptedReply
{
    internal override async Task AnswerAsync(ReplyContext context)
    {
        var text = Convert.ToBase64String(PacketSerializer.Serialize(context.UnscriptedReply()));
        await ReplyBody.WriteStalledAsync(context.Http, text, context.Aborted).ConfigureAwait(false);
        await context.WaitUntilAbortedAsync().ConfigureAwait(false);
    }
}
