using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The list's own renewal, once its time has come; asked early it is refused and nothing changes.</summary>
internal sealed class TradingPostListUpdateByTimeAnswer : Answer<TradingPostListUpdateByTime>
{
    protected override Packet Reply(TradingPostListUpdateByTime request, AnswerContext context)
    {
        var post = context.Player.TradingPostState;
        post.Record(context.Player.UserId, context.UtcNow);
        if (context.UtcNow < post.NextUpdateTime)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        post.Renew(context.UtcNow);
        TradingPostChanges.Note(context);
        return context.ChangedRecords();
    }
}
