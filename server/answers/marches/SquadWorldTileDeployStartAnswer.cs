using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A march that occupies a tile: a bare one, or one held by the camp of another player outside the player's alliance,
/// which the march fights for on arrival. No other object may stand there, nor may another of the player's marches be
/// bound for it.
/// </summary>
internal sealed class SquadWorldTileDeployStartAnswer : Answer<SquadWorldTileDeployStart>
{
    protected override Packet Reply(SquadWorldTileDeployStart request, AnswerContext context)
    {
        var hex = request.TargetHex;
        if (context.World.Marches.All.Any(m => m.Purpose == SchedulePlayPurposeType.Occupation && m.Target == hex))
        {
            return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }
        if (MapTargets.Outpost(context, hex) is { } camp)
        {
            return Camps.Untakeable(context, camp) is { } refusal
                ? AnswerContext.Refusal(refusal)
                : MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, hex, camp.InstanceId, request.TroopsArgument);
        }
        if (MapTargets.On(context, hex).Any())
        {
            return AnswerContext.Refusal(RefusalCodes.OccupiedTile);
        }
        return MarchDeparture.Start(context, SchedulePlayPurposeType.Occupation, hex, 0, request.TroopsArgument);
    }
}
