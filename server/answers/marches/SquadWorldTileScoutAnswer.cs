using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout of the camp on an occupied tile, priced by the level of its owner's castle.</summary>
internal sealed class SquadWorldTileScoutAnswer : Answer<SquadWorldTileScout>
{
    protected override Packet Reply(SquadWorldTileScout request, AnswerContext context) =>
        MapTargets.Outpost(context, request.TargetHex) is { } outpost
            ? ScoutDeparture.Start(context, outpost.Hex, outpost.InstanceId, MapTargets.CastleLevelOf(context, outpost.OwnerUserInstanceId))
            : AnswerContext.Refusal(RefusalCodes.NoTarget);
}
