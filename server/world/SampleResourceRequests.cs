using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The resource requests of the kingdom's alliances: at most one live request per member. The first time an alliance is
/// asked for, the first of its scripted members is found asking for wood, so that a seeded member has one to fill.
/// </summary>
internal sealed class SampleResourceRequests : IPlayerPart
{
    /// <summary>How long a request stands before it expires.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(24);

    public const int SeededWoodAmount = 20000;

    private readonly List<AllianceResourceRequestDataRecord> _requests = [];
    private readonly HashSet<long> _seeded = [];

    /// <summary>The live requests of the alliance, seeding it on first sight; none for no alliance.</summary>
    public IReadOnlyList<AllianceResourceRequestDataRecord> Of(WorldStore world, long allianceInstanceId, DateTime now)
    {
        if (allianceInstanceId == 0)
        {
            return [];
        }

        if (_seeded.Add(allianceInstanceId)
            && world.Map.People.MembersOf(allianceInstanceId).FirstOrDefault(m => world.SeededPlayer(m.InstanceId) is null) is { } asker)
        {
            Add(world, allianceInstanceId, asker.InstanceId, ResourceType.Wood, SeededWoodAmount, now);
        }

        return [.. _requests.Where(r => r.AllianceInstanceId == allianceInstanceId && !r.Deleted && r.ExpireTime > now)];
    }

    /// <summary>The member's live request, or none.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context) =>
        reply.AllianceResourceRequestDataRecords = [.. Of(context.World, context.Player.Alliance.InstanceId, context.UtcNow)];

    public AllianceResourceRequestDataRecord? LiveOf(long userInstanceId, DateTime now) =>
        _requests.FirstOrDefault(r => r.UserInstanceId == userInstanceId && !r.Deleted && r.ExpireTime > now);

    public AllianceResourceRequestDataRecord Add(WorldStore world, long allianceInstanceId, long userInstanceId, ResourceType type, int amount, DateTime now)
    {
        var request = new AllianceResourceRequestDataRecord
        {
            InstanceId = world.NextInstanceId(),
            AllianceInstanceId = allianceInstanceId,
            UserInstanceId = userInstanceId,
            ResourceType = type,
            RequestAmount = amount,
            ExpireTime = now + Lifetime,
        };
        _requests.Add(request);
        return request;
    }
}
