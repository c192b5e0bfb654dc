using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Calls every march of a user of the kingdom home that is on its way out, at once and without an item: only in
/// developer mode. A seeded player's march turns as its owner's; the scripted players have no marches of the world's to turn.
/// </summary>
internal sealed class CheatRecallHeroSquadAnswer : Answer<CheatRecallHeroSquad>
{
    protected override Packet Reply(CheatRecallHeroSquad request, AnswerContext context)
    {
        if (!context.World.DeveloperMode)
        {
            return AnswerContext.Refusal(Cheats.NotDeveloperMode);
        }

        if (!context.World.Map.Sites.OfType<MapSite>().Any(site => site.Family == MapFamilies.Castle && site.OwnerUserInstanceId == request.UserInstanceId))
        {
            return AnswerContext.Refusal(RefusalCodes.NoTarget);
        }

        foreach (var march in context.World.Marches.All.Where(m => m.OwnerUserInstanceId == request.UserInstanceId && m is { State: HeroSquadStateType.Moving, Rally: null }).ToList())
        {
            MarchRecords.AsOwner(context, march, owner => MarchItems.Recall(owner, march));
        }

        return new CheatTacticsReply { CheatTacticsType = CheatTacticsType.CheatRecallHeroSquad };
    }
}
