using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>The sample player's alliance: joining the one nearest its castle, the records the client holds of it, and its other members.</summary>
internal static class PlayerAlliance
{
    private const long MembershipInstanceId = 3101;

    /// <summary>Makes the sample player a member of the alliance of the nearest castle that has one; a kingdom without alliances leaves it alone.</summary>
    public static void JoinNearest(WorldStore world)
    {
        var home = world.Player.CastleTile;
        var nearest = world.Map.Sites.OfType<CastleSite>()
            .Select(site => (site, Owner: world.Map.People.FindUser(site.OwnerUserInstanceId)))
            .Where(static pair => pair.Owner is { AllianceInstanceId: not 0 })
            .MinBy(pair => (Hex.GetLineDistance(pair.site.Hex, home), pair.site.InstanceId));
        if (nearest.Owner is { } owner && world.Map.People.FindAlliance(owner.AllianceInstanceId) is { } alliance)
        {
            world.Player.Alliance = (alliance.Alliance.AllianceInstanceId, alliance.Alliance.Code);
        }
    }

    /// <summary>The other members of the player's alliance, by id; none outside an alliance.</summary>
    public static IEnumerable<UserDataRecord> Allies(WorldStore world) => world.Map.People.MembersOf(world.Player.Alliance.InstanceId);

    /// <summary>The alliance, its mark and the player's membership since the city was made, as the client holds them; empty outside an alliance.</summary>
    public static (AllianceDataRecord[] Alliances, AllianceMarkDataRecord[] Marks, AllianceMemberDataRecord[] Members) Records(WorldStore world)
    {
        var id = world.Player.Alliance.InstanceId;
        if (id == 0 || world.Map.People.FindAlliance(id) is not { } alliance)
        {
            return ([], [], []);
        }
        var membership = new AllianceMemberDataRecord
        {
            AllianceInstanceId = id,
            AllianceJoinTime = SamplePlayer.Created,
            AllianceMemberGrade = AllianceMemberGrade.R1,
            CreateTime = SamplePlayer.Created,
            InstanceId = MembershipInstanceId,
            UserInstanceId = SamplePlayer.UserInstanceId,
        };
        return ([alliance.Alliance], [alliance.Mark], [membership]);
    }
}
