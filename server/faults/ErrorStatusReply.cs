/*
 * Answers with the given HTTP status code and writes no body itself.
 */
namespace Varnis.StandInServer;

internal sealed class ErrorStatusReply(int statusCode) : ScriptedReply
{
    internal override Task AnswerAsync(ReplyContext context)
    {
        context.Http.Response.StatusCode = statusCode;
        return Task.CompletedTask;
    }
}
