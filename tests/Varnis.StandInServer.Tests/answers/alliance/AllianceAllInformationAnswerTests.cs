/*
 * Asks for the full records of alliances that the sample player does not belong to, and compares
 * the reply with what the server's own world holds. The expected values are read straight from
 * Server.World, so the tests do not depend on the seed's exact names or numbers. The refusal cases
 * cover an id nobody has and an alliance marked as deleted.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>Another alliance's full records in the seeded kingdom, for a sample player in no alliance.</summary>
public sealed class AllianceAllInformationAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed };

    [Fact]
    public async Task An_alliance_comes_with_its_mark_every_members_membership_player_and_lord_and_its_leader_at_R5()
    {
        // More than one member is needed for the comparisons of order below to mean anything.
        var alliance = Server.World.Map.People.Alliances.Select(static a => a.Alliance).First(static a => a.MemberCount > 1);
        var members = Server.World.Map.People.MembersOf(alliance.AllianceInstanceId).Select(static u => u.InstanceId).ToList();

        var reply = await Exchange(new AllianceAllInformation { AllianceInstanceId = alliance.AllianceInstanceId });

        Assert.Equal(alliance.AllianceInstanceId, Assert.Single(reply.AllianceDataRecords).AllianceInstanceId);
        Assert.Equal(alliance.AllianceInstanceId, Assert.Single(reply.AllianceMarkDataRecords).AllianceInstanceId);
        // The three record lists must follow the same member order, so position n speaks of the
        // same player in each.
        Assert.Equal(members, reply.AllianceMemberDataRecords.Select(static m => m.UserInstanceId));
        Assert.Equal(members, reply.UserDataRecords.Select(static u => u.InstanceId));
        Assert.Equal(members, reply.LordDataRecords.Select(static l => l.UserInstanceId));
        Assert.Equal(AllianceMemberGrade.R5, reply.AllianceMemberDataRecords.Single(m => m.UserInstanceId == alliance.LeaderUserInstanceId).AllianceMemberGrade);
    }

    [Fact]
    public async Task Every_alliance_of_the_kingdom_answers()
    {
        // The list is copied first, so no enumeration of the world stays open across the awaited
        // exchanges.
        foreach (var (alliance, _) in Server.World.Map.People.Alliances.ToList())
        {
            var reply = await Exchange(new AllianceAllInformation { AllianceInstanceId = alliance.AllianceInstanceId });
            Assert.False(reply.Error, alliance.Name);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_unknown_or_dissolved_alliance_is_refused(bool dissolved)
    {
        var id = 987_654L;
        if (dissolved)
        {
            var alliance = Server.World.Map.People.Alliances.First().Alliance;
            // The alliance stays in the kingdom and is only flagged, so finding its id is not
            // enough for an answer: the flag must be looked at too.
            alliance.Deleted = true;
            id = alliance.AllianceInstanceId;
        }

        var reply = await Exchange(new AllianceAllInformation { AllianceInstanceId = id });

        // This refusal is told by Retry and its reason, where other tests read Error and Result.
        Assert.True(reply.Retry);
        Assert.Equal(RetryReasonType.AllianceNotExist, reply.RetryReason);
        Assert.Empty(reply.AllianceDataRecords);
    }
}
