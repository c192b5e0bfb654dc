/*
 * Answers with the bytes given at construction, whatever the request was.
 */
namespace Varnis.StandInServer;

internal sealed class RawBytesReply(byte[] bytes) : ScriptedReply
{
    internal override Task AnswerAsync(ReplyContext context) => context.WriteBytesAsync(bytes);
}
