using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>The sample player's alliance: joining the one nearest its castle, the records the client holds of it, and its other members.</summary>
internal static class PlayerAlliance
{
    /// <summary>
    /// Makes the sample player a member of the alliance of the nearest castle that has one, with its hall of alliance
    /// built, and its leader when <paramref name="leads"/>; a kingdom without alliances leaves it alone.
    /// </summary>
    public static void JoinNearest(WorldStore world, bool leads = false)
    {
        var home = world.Player.CastleTile;
        var nearest = world.Map.Sites.OfType<CastleSite>()
            .Select(site => (site, Owner: world.Map.People.FindUser(site.OwnerUserInstanceId)))
            .Where(static pair => pair.Owner is { AllianceInstanceId: not 0 })
            .OrderBy(pair => (Hex.GetLineDistance(pair.site.Hex, home), pair.site.InstanceId))
            .FirstOrDefault();
        if (nearest.Owner is { } owner && world.Map.People.FindAlliance(owner.AllianceInstanceId) is { } alliance)
        {
            world.Player.Alliance = (alliance.Alliance.AllianceInstanceId, alliance.Alliance.Code);
            if (leads)
            {
                // The memberships are made at their first reading, each at the grade the leader's id gives it.
                alliance.Alliance.LeaderUserInstanceId = world.Player.UserId;
            }

            // A member's city has its hall of alliance built: help and rallies go through it.
            if (world.Player.Buildings().FirstOrDefault(static b => b.BuildingLevelType == BuildingLevelType.HallOfAlliance) is { Level: 0 } hall)
            {
                world.Player.Construction.Find(hall.InstanceId)!.Level = 1;
            }
        }
    }

    /// <summary>The kingdom's other members of the player's alliance, by id; none outside an alliance.</summary>
    public static IEnumerable<UserDataRecord> Allies(WorldStore world, SamplePlayer player) => world.Map.People.MembersOf(player.Alliance.InstanceId);

    /// <summary>The player's alliance, its mark and the memberships of all its members, as its client holds them; empty outside an alliance.</summary>
    public static (AllianceDataRecord[] Alliances, AllianceMarkDataRecord[] Marks, AllianceMemberDataRecord[] Members) Records(WorldStore world, SamplePlayer player)
    {
        var id = player.Alliance.InstanceId;
        if (id == 0 || world.Map.People.FindAlliance(id) is not { } alliance)
        {
            return ([], [], []);
        }
        return ([alliance.Alliance], [alliance.Mark], [.. world.AllianceMembers.Of(world, id)]);
    }

    /// <summary>The sender's membership of its alliance; none outside one.</summary>
    public static AllianceMemberDataRecord? Sender(AnswerContext context) =>
        context.World.AllianceMembers.Of(context.World, context.Player.Alliance.InstanceId).FirstOrDefault(m => m.UserInstanceId == context.Player.UserId);

    /// <summary>Makes the sender a member of the alliance, with the records a member's client holds of it.</summary>
    public static void Enter(AnswerContext context, AllianceDataRecord alliance) => Enter(context, context.Player, alliance);

    /// <summary>
    /// Makes a seeded player a member of the alliance: its clients get the records a member holds of it, the other
    /// seeded members its user and the alliance's new count.
    /// </summary>
    public static void Enter(AnswerContext context, SamplePlayer player, AllianceDataRecord alliance)
    {
        player.Alliance = (alliance.AllianceInstanceId, alliance.Code);
        alliance.MemberCount++;
        ForMembers(context, alliance.AllianceInstanceId, player.User(), player.UserId);
        ForMembers(context, alliance.AllianceInstanceId, alliance, alliance.AllianceInstanceId);
        foreach (var member in context.World.AllianceMembers.Of(context.World, alliance.AllianceInstanceId))
        {
            context.Changed(player, member, member.InstanceId);
        }

        foreach (var research in context.World.AllianceResearches.Of(context.World, alliance.AllianceInstanceId))
        {
            context.Changed(player, research, research.InstanceId);
        }

        AllianceChatRooms.Enter(context, player, alliance.AllianceInstanceId);
    }

    /// <summary>Takes a seeded player out of its alliance (its membership already ended): its clients and the members' get its user and the count.</summary>
    public static void Leave(AnswerContext context, SamplePlayer player, AllianceDataRecord alliance)
    {
        player.Alliance = (0, null);
        alliance.MemberCount--;
        context.Changed(player, player.User(), player.UserId);
        context.Changed(player, alliance, alliance.AllianceInstanceId);
        ForMembers(context, alliance.AllianceInstanceId, player.User(), player.UserId);
        ForMembers(context, alliance.AllianceInstanceId, alliance, alliance.AllianceInstanceId);
        AllianceChatRooms.Leave(context, player, alliance.AllianceInstanceId);
    }

    /// <summary>
    /// Notes a record of the alliance as changed for the sender and for every other seeded player in the alliance, so
    /// that each member's clients resynchronise it.
    /// </summary>
    public static void ForMembers<TRecord>(AnswerContext context, long allianceInstanceId, TRecord record, long instanceId)
        where TRecord : class
    {
        context.Changed(record, instanceId);
        foreach (var player in context.World.Players)
        {
            if (player != context.Player && allianceInstanceId != 0 && player.Alliance.InstanceId == allianceInstanceId)
            {
                context.Changed(player, record, instanceId);
            }
        }
    }

    /// <summary>A reply asking the sender to retry, for that reason; nothing has changed.</summary>
    public static MyGameDataReply Retry(RetryReasonType reason) => new() { Error = true, Retry = true, RetryReason = reason };
}
