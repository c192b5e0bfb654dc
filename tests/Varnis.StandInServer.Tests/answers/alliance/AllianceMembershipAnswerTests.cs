/*
 * Drives the membership requests through Exchange and then reads the outcome from the same records
 * the server works on. The helper properties look everything up afresh through the player's
 * current alliance id, so they follow each change and stop working once the player has left. Tests
 * therefore copy the alliance id or the chosen ally into a local before a request that may change
 * it. Grades, leader and recruit type are written straight into the records as set-up, past the
 * rules under test.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// Joining, leaving and managing members in the seeded kingdom, the sample player starting as an R1 member of the
/// alliance nearest its castle. Each case gives the sender and its target the grades it needs first.
/// </summary>
public sealed class AllianceMembershipAnswerTests : ServerSession
{
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    /// <summary>
    /// Becomes 0 when the player leaves, so a test that needs the old alliance afterwards saves the
    /// id first.
    /// </summary>
    private long AllianceId => Server.Player.Alliance.InstanceId;

    private IReadOnlyList<AllianceMemberDataRecord> Members => Server.World.AllianceMembers.Of(Server.World, AllianceId);

    /// <summary>
    /// Single throws unless the player has exactly one membership in its current alliance, so it is
    /// of no use after leaving.
    /// </summary>
    private AllianceMemberDataRecord Me => Members.Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId);

    /// <summary>
    /// Picks the first member who is neither the player nor the leader. A kick or a change of
    /// leader can make a second read return somebody else, which is why tests keep the first
    /// result.
    /// </summary>
    private AllianceMemberDataRecord Ally => Members.First(m => m.UserInstanceId != SamplePlayer.UserInstanceId && m.UserInstanceId != Leader);

    private long Leader => Server.World.Map.People.FindAlliance(AllianceId)!.Value.Alliance.LeaderUserInstanceId;

    [Fact]
    public async Task Every_member_of_the_players_alliance_has_a_membership_with_the_leader_at_R5()
    {
        var reply = await Exchange(new FirstGameData());

        var members = reply.AllianceMemberDataRecords!;
        // One is added for the sample player, whom the count from MembersOf does not take in.
        Assert.Equal(Server.World.Map.People.MembersOf(AllianceId).Count() + 1, members.Length);
        Assert.Equal(AllianceMemberGrade.R5, members.Single(m => m.UserInstanceId == Leader).AllianceMemberGrade);
        Assert.Equal(AllianceMemberGrade.R1, members.Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId).AllianceMemberGrade);
    }

    /// <summary>
    /// Each refused row breaks one rule: the target equals the sender, the new grade equals the
    /// sender's, the sender is below R4, or the target is an R0 applicant and not yet a member. The
    /// second row lowers an R4 to R1, so demotions pass as well.
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R4, AllianceMemberGrade.R2, AllianceMemberGrade.R3, true)]
    [InlineData(AllianceMemberGrade.R5, AllianceMemberGrade.R4, AllianceMemberGrade.R1, true)]
    [InlineData(AllianceMemberGrade.R4, AllianceMemberGrade.R4, AllianceMemberGrade.R3, false)]
    [InlineData(AllianceMemberGrade.R4, AllianceMemberGrade.R2, AllianceMemberGrade.R4, false)]
    [InlineData(AllianceMemberGrade.R3, AllianceMemberGrade.R1, AllianceMemberGrade.R2, false)]
    [InlineData(AllianceMemberGrade.R5, AllianceMemberGrade.R0, AllianceMemberGrade.R1, false)]
    public async Task A_grade_is_changed_only_by_R4_or_above_on_a_lower_member_to_a_grade_below_the_senders(
        AllianceMemberGrade sender, AllianceMemberGrade target, AllianceMemberGrade grade, bool changed)
    {
        Me.AllianceMemberGrade = sender;
        var ally = Ally;
        ally.AllianceMemberGrade = target;

        var reply = await Exchange(new AllianceChangeGrade { AllianceMemberInstanceId = ally.InstanceId, ChangeGrade = grade, UserInstanceId = ally.UserInstanceId });

        Assert.Equal(!changed, reply.Error);
        Assert.Equal(changed ? grade : target, ally.AllianceMemberGrade);
    }

    [Theory]
    [InlineData(AllianceMemberGrade.R5, true)]
    [InlineData(AllianceMemberGrade.R4, false)]
    public async Task Only_the_leader_hands_the_leadership_over_and_becomes_R4(AllianceMemberGrade sender, bool handed)
    {
        var before = Leader;
        // Sets the grade alone. LeaderUserInstanceId still names another player, so in the R5 row
        // it is the grade that opens the handover.
        Me.AllianceMemberGrade = sender;
        var ally = Ally;

        var reply = await Exchange(new AllianceChangeLeader { AllianceMemberInstanceId = ally.InstanceId });

        Assert.Equal(!handed, reply.Error);
        Assert.Equal(handed ? ally.UserInstanceId : before, Leader);
        // The pair is the ally first, then the sender. After a refusal both keep what they had,
        // and the ally's R1 is its seeded grade.
        Assert.Equal(handed ? (AllianceMemberGrade.R5, AllianceMemberGrade.R4) : (AllianceMemberGrade.R1, sender), (ally.AllianceMemberGrade, Me.AllianceMemberGrade));
    }

    [Fact]
    public async Task A_manager_kicks_a_lower_member_out_and_an_equal_one_stays()
    {
        Me.AllianceMemberGrade = AllianceMemberGrade.R4;
        var ally = Ally;
        // Taken from the other end of the list and compared with ally, so the two targets are
        // different members.
        var equal = Members.Last(m => m.UserInstanceId != SamplePlayer.UserInstanceId && m.UserInstanceId != Leader && m != ally);
        equal.AllianceMemberGrade = AllianceMemberGrade.R4;

        // Tried on the equal member first, then on the ally, whose seeded R1 is below the sender's
        // R4.
        var refused = await Exchange(new AllianceKickUser { UserInstanceId = equal.UserInstanceId });
        var kicked = await Exchange(new AllianceKickUser { UserInstanceId = ally.UserInstanceId });

        Assert.True(refused.Error);
        Assert.False(kicked.Error);
        Assert.True(Assert.Single(kicked.AllianceMemberDataRecords!).Deleted);
        Assert.DoesNotContain(Members, m => m.UserInstanceId == ally.UserInstanceId);
        Assert.Contains(Members, m => m.UserInstanceId == equal.UserInstanceId);
    }

    /// <summary>
    /// R0 marks an applicant. The last row shows that even an R5 cannot turn away somebody who is
    /// already a member.
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R4, AllianceMemberGrade.R0, true)]
    [InlineData(AllianceMemberGrade.R3, AllianceMemberGrade.R0, false)]
    [InlineData(AllianceMemberGrade.R5, AllianceMemberGrade.R1, false)]
    public async Task A_manager_turns_an_applicant_away_and_nobody_else_is_turned_away(AllianceMemberGrade sender, AllianceMemberGrade target, bool rejected)
    {
        Me.AllianceMemberGrade = sender;
        var ally = Ally;
        ally.AllianceMemberGrade = target;

        var reply = await Exchange(new AllianceJoiningRejection { AllianceMemberInstanceId = ally.InstanceId });

        Assert.Equal(!rejected, reply.Error);
        Assert.Equal(rejected, reply.AllianceMemberDataRecords.Any(m => m.InstanceId == ally.InstanceId && m.Deleted));
        // A rejection marks the record as deleted but does not rewrite its grade, so the ally
        // still reads R0.
        Assert.Equal(rejected ? AllianceMemberGrade.R0 : target, ally.AllianceMemberGrade);
    }

    [Fact]
    public async Task The_leader_may_not_leave_and_a_member_leaves_with_its_membership_taken_back()
    {
        var alliance = AllianceId;
        // Makes the player leader by id while its grade stays R1, so the refusal below rests on
        // the id and not on the grade.
        Server.World.Map.People.FindAlliance(alliance)!.Value.Alliance.LeaderUserInstanceId = SamplePlayer.UserInstanceId;
        var refused = await Exchange(new AllianceLeaving());
        Assert.Equal((true, RetryReasonType.InvalidAllianceLeaderLeaving), (refused.Retry, refused.RetryReason));
        Assert.Equal(alliance, AllianceId);

        // Ally skips the player and the current leader, who are the same person at this point, so
        // it yields another member to take over and free the player to leave.
        Server.World.Map.People.FindAlliance(alliance)!.Value.Alliance.LeaderUserInstanceId = Ally.UserInstanceId;
        var left = await Exchange(new AllianceLeaving());

        Assert.Equal(0, AllianceId);
        Assert.True(Assert.Single(left.AllianceMemberDataRecords!).Deleted);
        Assert.Equal(0, Assert.Single(left.UserDataRecords!).AllianceInstanceId);
    }

    [Theory]
    [InlineData(AllianceRecruitType.Free, AllianceMemberGrade.R1, true)]
    [InlineData(AllianceRecruitType.Permission, AllianceMemberGrade.R0, false)]
    public async Task Joining_makes_a_member_where_anyone_may_join_and_an_applicant_elsewhere(AllianceRecruitType recruit, AllianceMemberGrade grade, bool member)
    {
        // Saved before leaving, because AllianceId reads 0 afterwards and the joining request
        // needs the real id.
        var alliance = AllianceId;
        Server.World.Map.People.FindAlliance(alliance)!.Value.Alliance.RecruitType = recruit;
        await Exchange(new AllianceLeaving());

        var again = await Exchange(new AllianceJoining { AllianceInstanceId = alliance });
        var twice = await Exchange(new AllianceJoining { AllianceInstanceId = alliance });

        var membership = Assert.Single(again.AllianceMemberDataRecords!, static m => m.UserInstanceId == SamplePlayer.UserInstanceId);
        Assert.Equal(grade, membership.AllianceMemberGrade);
        // An applicant has a membership record but no alliance yet, so the player's own id stays 0
        // until it is accepted.
        Assert.Equal(member ? alliance : 0, AllianceId);
        // Holds for both rows: a pending application blocks a second joining just as a full
        // membership does.
        Assert.Equal(RetryReasonType.AllianceMemberAlreadyJoined, twice.RetryReason);
    }

    [Fact]
    public async Task An_applicant_withdraws_its_own_application_only()
    {
        var alliance = AllianceId;
        // With Permission the joining below makes an application, which is what the cancel request
        // withdraws.
        Server.World.Map.People.FindAlliance(alliance)!.Value.Alliance.RecruitType = AllianceRecruitType.Permission;
        await Exchange(new AllianceLeaving());
        var applied = Assert.Single((await Exchange(new AllianceJoining { AllianceInstanceId = alliance })).AllianceMemberDataRecords!);

        // One past the player's own membership id, so it must not match the application, which is
        // still there for the next request.
        var wrong = await Exchange(new AllianceJoiningCancel { AllianceMemberInstanceId = applied.InstanceId + 1 });
        var withdrawn = await Exchange(new AllianceJoiningCancel { AllianceMemberInstanceId = applied.InstanceId });

        Assert.Equal(RetryReasonType.AllianceMemberNotExist, wrong.RetryReason);
        Assert.True(Assert.Single(withdrawn.AllianceMemberDataRecords!).Deleted);
        // Looked up by player rather than through an alliance, since an applicant's alliance id is
        // 0.
        Assert.Null(Server.World.AllianceMembers.Find(SamplePlayer.UserInstanceId));
    }
}
