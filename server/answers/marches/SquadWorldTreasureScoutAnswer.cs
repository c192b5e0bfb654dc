using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>A scout of the march gathering at a resource site; a site nobody gathers at has nothing to scout.</summary>
internal sealed class SquadWorldTreasureScoutAnswer : Answer<SquadWorldTreasureScout>
{
    protected override Packet Reply(SquadWorldTreasureScout request, AnswerContext context)
    {
        if (SquadWorldTreasureVisitAnswer.Site(context, request.TargetHex) is not { Record.OwnerHeroSquadInstanceId: not 0 } site)
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }
        if (context.World.Marches.Find(site.Record.OwnerHeroSquadInstanceId) is not null)
        {
            return AnswerContext.Refusal(RefusalCodes.OwnTarget);
        }
        return ScoutDeparture.Start(context, site.Hex, site.InstanceId, 0);
    }
}
