using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A member other than the leader, with an alliance move item and no march out, asks for a seat in the alliance's
/// territory: the world reserves one and points the player's indicated tile at it. Without a free seat it refuses.
/// </summary>
internal sealed class AllianceCastleMoveAnswer : Answer<AllianceCastleMove>
{
    protected override Packet Reply(AllianceCastleMove request, AnswerContext context)
    {
        if (PlayerAlliance.Sender(context) is not { AllianceMemberGrade: >= AllianceMemberGrade.R1 } member
            || context.World.Map.People.FindAlliance(member.AllianceInstanceId) is not { } alliance)
        {
            return AnswerContext.Refusal(RefusalCodes.NotAllied);
        }

        if (alliance.Alliance.LeaderUserInstanceId == context.Player.UserId)
        {
            return AnswerContext.Refusal(RefusalCodes.NoRight);
        }

        if (ItemUse.Check(context, request.StackableInstanceId, 1, StackableEffecType.AllianceCastleMove, out _, out _) is { } refused)
        {
            return refused;
        }

        if (context.World.Marches.All.Any(m => m.OwnerUserInstanceId == context.Player.UserId))
        {
            return AnswerContext.Refusal(RefusalCodes.MarchOut);
        }

        if (AllianceCastleSeat.Find(context, member.AllianceInstanceId) is not { } seat)
        {
            return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }

        context.Player.AllianceCastleSeat = seat;
        context.Changed(context.Player.User(), context.Player.UserId);
        return context.ChangedRecords();
    }
}
