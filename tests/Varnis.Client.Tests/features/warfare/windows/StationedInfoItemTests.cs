/*
 * Tests the rule that decides whether the button for sending a stationed march back is offered.
 * The rule is a static method over two memberships and a flag for the player's own march, so no
 * game host is needed and Member builds the memberships directly.
 */
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Warfare.Windows;

/// <summary>Who may send another member's march back from an alliance building (alliance 55).</summary>
public sealed class StationedInfoItemTests
{
    /// <summary>
    /// The viewer must hold R4 or R5, rank strictly above the owner and share the owner's alliance.
    /// R4 over R3 passes, R4 over R4 does not, and R3 over R1 fails although the rank is higher. An
    /// own march or an owner in alliance 66 is refused even to an R5.
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R4, AllianceMemberGrade.R3, false, 55L, true)]
    [InlineData(AllianceMemberGrade.R4, AllianceMemberGrade.R4, false, 55L, false)]
    [InlineData(AllianceMemberGrade.R4, AllianceMemberGrade.R5, false, 55L, false)]
    [InlineData(AllianceMemberGrade.R5, AllianceMemberGrade.R4, false, 55L, true)]
    [InlineData(AllianceMemberGrade.R3, AllianceMemberGrade.R1, false, 55L, false)]
    [InlineData(AllianceMemberGrade.R5, AllianceMemberGrade.R1, true, 55L, false)]
    [InlineData(AllianceMemberGrade.R5, AllianceMemberGrade.R1, false, 66L, false)]
    public void An_officer_above_the_owner_of_the_same_alliance_sends_back_another_members_march(AllianceMemberGrade mine, AllianceMemberGrade owners, bool ownMarch, long ownerAlliance, bool shown)
    {
        var me = Member(1, 55, mine);
        var owner = Member(2, ownerAlliance, owners);

        Assert.Equal(shown, StationedInfoItem.CanSendBack(ownMarch, me, owner));
    }

    [Fact]
    public void An_owner_without_membership_is_not_sent_back()
    {
        // With no membership there is neither a grade nor an alliance to compare, so the answer is
        // no and not an exception.
        Assert.False(StationedInfoItem.CanSendBack(false, Member(1, 55, AllianceMemberGrade.R5), null));
    }

    private static AllianceMember Member(long user, long alliance, AllianceMemberGrade grade) =>
        new(new AllianceMemberDataRecord { InstanceId = 500 + user, UserInstanceId = user, AllianceInstanceId = alliance, AllianceMemberGrade = grade }, null);
}
