/*
 * Sends nothing and keeps the request pending until it is aborted.
 */
namespace Varnis.StandInServer;

internal sealed class NoAnswerReply : ScriptedReply
{
    internal override Task AnswerAsync(ReplyContext context) => context.WaitUntilAbortedAsync();
}
