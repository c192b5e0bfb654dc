using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout sent to the resource site on the tile named, which must still hold something.</summary>
internal sealed class SquadWorldTreasureScoutAnswer : Answer<SquadWorldTreasureScout>
{
    protected override Packet Reply(SquadWorldTreasureScout request, AnswerContext context) =>
        SquadWorldTreasureVisitAnswer.Site(context, request.TargetHex) is { } site
            ? MarchDeparture.StartScout(context, site.Hex, site.InstanceId)
            : AnswerContext.Refusal(RefusalCodes.NoTarget);
}
