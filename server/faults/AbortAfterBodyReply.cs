namespace Varnis.StandInServer;

/// <summary>The endpoint has read the whole request before any reply runs, so breaking the connection here comes after the body.</summary>
internal sealed class AbortAfterBodyReply : ScriptedReply
{
    internal override Task AnswerAsync(ReplyContext context)
    {
        context.Http.Abort();
        return Task.CompletedTask;
    }
}
