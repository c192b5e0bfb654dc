using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A scout of the march gathering at a resource site: refused when nobody gathers there or the gatherer is of the
/// sender's own side.
/// </summary>
internal sealed class SquadWorldTreasureScoutAnswer : Answer<SquadWorldTreasureScout>
{
    protected override Packet Reply(SquadWorldTreasureScout request, AnswerContext context)
    {
        if (SquadWorldTreasureVisitAnswer.Site(context, request.TargetHex) is not { Record.OwnerHeroSquadInstanceId: not 0 and var gatherer } site)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        if (ScoutReports.Holder(context, gatherer) is { } march
            && OwnSide.Refusal(context, march.OwnerUserInstanceId) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }
        return ScoutDeparture.Start(context, site.Hex, site.InstanceId, 0);
    }
}
