/*
 * Answers with the text given at construction, whatever the request was.
 */
namespace Varnis.StandInServer;

internal sealed class TextReply(string text) : ScriptedReply
{
    internal override Task AnswerAsync(ReplyContext context) => context.WriteTextAsync(text);
}
