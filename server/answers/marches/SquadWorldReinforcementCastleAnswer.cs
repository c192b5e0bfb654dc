using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Troops sent to help defend an ally's castle, one march of the player's at a time.</summary>
internal sealed class SquadWorldReinforcementCastleAnswer : Answer<SquadWorldReinforcementCastle>
{
    protected override Packet Reply(SquadWorldReinforcementCastle request, AnswerContext context)
    {
        var (castle, refusal) = AllyCastle.Find(context, request.TargetCastleInstanceId, request.TargetHex);
        if (castle is null)
        {
            return AnswerContext.Refusal(refusal!);
        }

        // A player reinforces a castle with one march at a time.
        if (context.World.Marches.All.Any(march => march.OwnerUserInstanceId == context.Player.UserId && march.Purpose == SchedulePlayPurposeType.ReinforcementCastle && march.TargetInstanceId == castle.InstanceId))
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }

        return MarchDeparture.Start(context, SchedulePlayPurposeType.ReinforcementCastle, castle.Hex, castle.InstanceId, request.TroopsArgument);
    }
}
