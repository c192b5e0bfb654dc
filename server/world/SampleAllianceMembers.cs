using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The membership records of the seeded players' alliances and of their applications, kept once made: every member has
/// one with its grade; the alliance's leader starts at R5, everyone else at R1. To read and change under the world's lock.
/// </summary>
internal sealed class SampleAllianceMembers : IPlayerPart
{
    /// <summary>The sample player's membership id, whatever alliance it is of (each seeded player has its own, see <see cref="SamplePlayerIds"/>).</summary>
    public const long PlayerMembershipInstanceId = 3101;

    private const long AllyMembershipBase = 31_000_000;

    private readonly Dictionary<long, AllianceMemberDataRecord> _byUser = [];

    /// <summary>The memberships of the alliance, the seeded players' first (in their order); applicants included.</summary>
    public IReadOnlyList<AllianceMemberDataRecord> Of(WorldStore world, long allianceInstanceId)
    {
        if (allianceInstanceId == 0 || world.Map.People.FindAlliance(allianceInstanceId) is not { } alliance)
        {
            return [];
        }

        var list = new List<AllianceMemberDataRecord>();
        foreach (var player in world.Players)
        {
            if (player.Alliance.InstanceId == allianceInstanceId || Find(player.UserId) is { AllianceInstanceId: var applied } && applied == allianceInstanceId)
            {
                list.Add(Ensure(player.UserId, allianceInstanceId, alliance.Alliance.LeaderUserInstanceId, SamplePlayer.Created, player.Ids.Membership));
            }
        }

        foreach (var user in world.Map.People.MembersOf(allianceInstanceId))
        {
            list.Add(Ensure(user.InstanceId, allianceInstanceId, alliance.Alliance.LeaderUserInstanceId, SamplePlayer.Created, AllyMembershipBase + user.InstanceId));
        }

        return list;
    }

    /// <summary>The player's alliance, its mark and the memberships of all its members; none outside an alliance.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        (reply.AllianceDataRecords, reply.AllianceMarkDataRecords, reply.AllianceMemberDataRecords) = Answers.PlayerAlliance.Records(context.World, context.Player);
    }

    public AllianceMemberDataRecord? Find(long userInstanceId) => _byUser.GetValueOrDefault(userInstanceId);

    /// <summary>Makes a new membership of the user, replacing any before it.</summary>
    public AllianceMemberDataRecord Start(long userInstanceId, long allianceInstanceId, AllianceMemberGrade grade, DateTime now, long instanceId)
    {
        var record = new AllianceMemberDataRecord
        {
            AllianceInstanceId = allianceInstanceId,
            AllianceJoinTime = now,
            AllianceMemberGrade = grade,
            CreateTime = now,
            InstanceId = instanceId,
            UserInstanceId = userInstanceId,
        };
        _byUser[userInstanceId] = record;
        return record;
    }

    /// <summary>Takes the user's membership away; the record to send, marked deleted, or none.</summary>
    public AllianceMemberDataRecord? End(long userInstanceId)
    {
        if (!_byUser.Remove(userInstanceId, out var record))
        {
            return null;
        }

        record.Deleted = true;
        return record;
    }

    private AllianceMemberDataRecord Ensure(long userInstanceId, long allianceInstanceId, long leader, DateTime created, long instanceId) =>
        _byUser.TryGetValue(userInstanceId, out var held) && held.AllianceInstanceId == allianceInstanceId
            ? held
            : Start(userInstanceId, allianceInstanceId, userInstanceId == leader ? AllianceMemberGrade.R5 : AllianceMemberGrade.R1, created, instanceId);
}
