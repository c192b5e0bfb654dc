using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A march that occupies a bare tile: nothing may stand there, nor may another of the player's marches be bound for it.</summary>
internal sealed class SquadWorldTileDeployStartAnswer : Answer<SquadWorldTileDeployStart>
{
    protected override Packet Reply(SquadWorldTileDeployStart request, AnswerContext context)
    {
        if (MapTargets.On(context, request.TargetHex).Any() || context.World.Marches.All.Any(m => m.Purpose == SchedulePlayPurposeType.Occupation && m.Target == request.TargetHex))
        {
            return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }
        return MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, request.TargetHex, 0, request.TroopsArgument);
    }
}
