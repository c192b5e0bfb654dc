using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The rally's leader sends away a march still on its way to join: it leaves the rally and turns round.</summary>
internal sealed class RallyKickAnswer : Answer<RallyKick>
{
    protected override Packet Reply(RallyKick request, AnswerContext context)
    {
        if (RallyJoiner.Refusal(context, request.RallyInstanceId, request.HeroSquadInstanceId, out var rally, out var joiner) is { } refused)
        {
            return refused;
        }

        rally.JoinedHeroSquadInstanceIds = [.. (rally.JoinedHeroSquadInstanceIds ?? []).Where(id => id != joiner.InstanceId)];
        PlayerAlliance.ForMembers(context, rally.AllianceInstanceId, rally, rally.InstanceId);
        MarchRecords.AsOwner(context, joiner, owner => MarchItems.Recall(owner, joiner));
        return context.ChangedRecords();
    }
}
