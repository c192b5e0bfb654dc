/*
 * Asks for the member list of the sample player's alliance and compares it with the world's own
 * membership. The first case uses the alliance the player starts in; the second empties the
 * player's alliance before asking and expects a retry reason.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>The sample player's own alliance's members, for a player who starts in the nearest castle's alliance.</summary>
public sealed class AllianceMemberInformationAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    [Fact]
    public async Task A_member_gets_every_membership_of_its_alliance_with_the_players_and_lords_behind_them()
    {
        var id = Server.World.Player.Alliance.InstanceId;
        // The sample player is left out, so the checks below concern the other members.
        var others = Server.World.Map.People.MembersOf(id).Select(static u => u.InstanceId).Where(u => u != Server.World.Player.UserId).ToList();

        var reply = await Exchange(new AllianceMemberInformation());

        Assert.False(reply.Error);
        // Without this the subset checks would pass on an empty set.
        Assert.NotEmpty(others);
        Assert.All(reply.AllianceMemberDataRecords, m => Assert.Equal(id, m.AllianceInstanceId));
        // Assert.Subset takes the larger set first: all the others must be in the reply, which may
        // hold more.
        Assert.Subset(reply.AllianceMemberDataRecords.Select(static m => m.UserInstanceId).ToHashSet(), others.ToHashSet());
        Assert.Subset(reply.UserDataRecords.Select(static u => u.InstanceId).ToHashSet(), others.ToHashSet());
        Assert.Subset(reply.LordDataRecords.Select(static l => l.UserInstanceId).ToHashSet(), others.ToHashSet());
    }

    [Fact]
    public async Task A_player_in_no_alliance_is_refused()
    {
        // Id 0 stands for no alliance.
        Server.World.Player.Alliance = (0, string.Empty);

        var reply = await Exchange(new AllianceMemberInformation());

        Assert.True(reply.Retry);
        Assert.Equal(RetryReasonType.AllianceNotExist, reply.RetryReason);
        Assert.Empty(reply.AllianceMemberDataRecords);
    }
}
