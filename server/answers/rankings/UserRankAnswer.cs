/*
 * Ranks everyone first, then keeps the player's row; the result is empty when the ranking omits
 * the player, as with unregistered salary seasons.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The player's own row of one ranking.</summary>
internal sealed class UserRankAnswer : Answer<UserRank>
{
    protected override Packet Reply(UserRank request, AnswerContext context) => new MyGameDataReply
    {
        RankDataRecords = [.. SampleRankings.Rows(context, request.OrderBy, request.Global).Where(row => row.TargetInstanceId == context.Player.UserId)],
    };
}
