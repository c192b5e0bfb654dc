using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// An alliance with its mark, its memberships (applications included) and the players behind them with their lords
/// and power; a deleted or unknown alliance is refused.
/// </summary>
internal sealed class AllianceAllInformationAnswer : Answer<AllianceAllInformation>
{
    protected override Packet Reply(AllianceAllInformation request, AnswerContext context) => RecordsOf(request.AllianceInstanceId, context);

    /// <summary>
    /// The alliance's records as the sender may see them, with the members' castles when asked (a member's own alliance,
    /// whose castles its reinforcements and carts go to); a refusal for a deleted or unknown alliance.
    /// </summary>
    public static Packet RecordsOf(long allianceInstanceId, AnswerContext context, bool withCastles = false)
    {
        var world = context.World;
        if (world.Map.People.FindAlliance(allianceInstanceId) is not { } found || found.Alliance.Deleted)
        {
            return PlayerAlliance.Retry(RetryReasonType.AllianceNotExist);
        }

        var records = new RecordSet();
        var members = world.AllianceMembers.Of(world, allianceInstanceId);
        var owners = members.Select(m => m.UserInstanceId).Where(id => id != context.Player.UserId).ToList();

        // The members' owners bring their alliance and its mark along; an alliance without them sends its own.
        if (!owners.Exists(id => world.Map.People.FindUser(id)?.AllianceInstanceId == allianceInstanceId))
        {
            records.Add(found.Alliance);
            records.Add(found.Mark);
        }

        foreach (var member in members)
        {
            records.Add(member);
        }

        // Only a member sees the alliance's resource requests.
        if (allianceInstanceId == context.Player.Alliance.InstanceId)
        {
            foreach (var resourceRequest in world.ResourceRequests.Of(world, allianceInstanceId, context.UtcNow))
            {
                records.Add(resourceRequest);
            }
        }

        if (members.Any(m => m.UserInstanceId == context.Player.UserId))
        {
            records.Add(context.Player.User());
        }

        world.Map.People.AddOwnersTo(records, owners);
        if (withCastles)
        {
            foreach (var id in owners)
            {
                if (world.Map.People.FindUser(id) is { } user && MapTargets.Castle(context, user.IndicatedHex) is { } castle && castle.OwnerUserInstanceId == id)
                {
                    castle.AddTo(records);
                }
            }
        }

        return records.ToReply();
    }
}
