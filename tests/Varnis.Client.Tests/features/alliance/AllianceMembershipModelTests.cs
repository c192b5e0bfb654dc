/*
 * Checks the client's alliance models through a host that supplies the managers, the tables and a
 * clock the tests can move. Data records go into a manager with Upsert, which changes what the
 * lookups find at once, while the change events wait until _host.Shout publishes them. Tests about
 * events therefore attach their handlers, make the change, shout and compare what was heard. The
 * other tests read values derived from a record, the table rows or settings and the clock.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>Memberships and their donation allowance, the alliance manager's lookups, levels and names, the local player's alliance and invitations.</summary>
public sealed class AllianceMembershipModelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the records or the
    /// clock of another.
    /// </summary>
    private readonly AllianceHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Regained is the number of whole cool times in the minutes passed. In the first case 95 / 30
    /// gives 3, so 2 + 3 = 5 are held and 30 - 5 = 25 minutes remain. In the second 9 + 3 is cut to
    /// 10, but the 3 regained are still reported. Null leaves the setting out: without a most held
    /// the count is 0, and without a cool time one minute applies. A cool time of zero or less
    /// regains nothing and leaves no time to wait.
    /// </summary>
    public static TheoryData<string, double?, double?, int, double, int, int, double> DonationCases => new()
    {
        // case, cool time, most held, stored, minutes since stored -> regained, count, minutes to the next
        { "three recharged of 95 minutes", 30, 10, 2, 95, 3, 5, 25 },
        { "capped at the most, still counting down", 30, 10, 9, 90, 3, 10, 30 },
        { "exactly one cool time", 30, 10, 0, 30, 1, 1, 30 },
        { "nothing passed", 30, 10, 4, 0, 0, 4, 30 },
        { "no most held: nothing to donate", 30, null, 7, 95, 3, 0, 25 },
        { "no cool time row: one minute each", null, 10, 0, 4.5, 4, 4, 0.5 },
        { "a zero cool time recharges nothing", 0, 10, 2, 95, 0, 2, 0 },
        { "a negative cool time recharges nothing", -5, 10, 2, 95, 0, 2, 0 },
    };

    [Theory]
    [MemberData(nameof(DonationCases))]
    public void A_members_donations_recharge_one_per_cool_time_up_to_the_most_held(string name, double? cool, double? max, int stored, double minutesAgo, int regained, int count, double minutesToNext)
    {
        // The name only labels the case in the test output.
        _ = name;
        var rows = new List<(string, double)>();
        // A row is written only for a value that is given, because a missing setting and a zero
        // one behave differently: no cool time row means one minute, a zero means no recharge.
        if (cool is { } c)
        {
            rows.Add(("DonationCoolTime", c));
        }

        if (max is { } m)
        {
            rows.Add(("DonationMaxCount", m));
        }

        AllianceHost.Settings([.. rows]);
        var member = _host.Member(11, 5, AllianceMemberGrade.R2);
        member.Record.DonationCount = stored;
        // The stored time is set back from the host's clock, so the elapsed time is exact and does
        // not depend on how fast the test runs.
        member.Record.LastDonationCountUpdateTime = _host.Now.AddMinutes(-minutesAgo);
        var donations = member.DonationCenter;

        // Enable follows the derived count, not the stored one: without a most held the record
        // stores 7, yet the count is 0 and donating is off.
        Assert.Equal((regained, count, count > 0), (donations.AddDonationCount, donations.DonationCount, donations.Enable));
        Assert.Equal(TimeSpan.FromMinutes(minutesToNext), donations.ChargeRemainTime);
        // EndTime is the same remainder counted from the present, so a cool time of zero or less
        // ends now.
        Assert.Equal(_host.Now.AddMinutes(minutesToNext), donations.EndTime);
    }

    [Fact]
    public void A_deleted_membership_leaves_at_once_and_is_reported_once_more_as_deleted()
    {
        var alliance = _host.Alliance(5);
        var stays = _host.Member(11, 5, AllianceMemberGrade.R1);
        var leaves = _host.Member(12, 5, AllianceMemberGrade.R3);
        // Publishes the two arrivals before the handler is attached, so that reported holds only
        // what the deletion causes.
        _host.Shout();
        var reported = new List<AllianceMember>();
        _host.Managers.AllianceMemberManager.OnUpsert += members => reported.AddRange(members);

        _host.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = leaves.Record.InstanceId, UserInstanceId = 12, AllianceInstanceId = 5, Deleted = true }]);

        // Checked before the next Shout: Upsert itself takes the member out of the manager's
        // lookup and out of the alliance's own list.
        Assert.Null(_host.Managers.AllianceMemberManager.FindByInstanceId(leaves.Record.InstanceId));
        Assert.Equal([stays], alliance.UserCenter.All);
        Assert.Equal(1, alliance.UserCenter.Count);
        _host.Shout();
        // The event hands over the member that was held before, now carrying the deleted record,
        // so a listener can still tell who left.
        Assert.Equal([leaves], reported);
        Assert.True(reported[0].Record.Deleted);
    }

    /// <summary>
    /// Membership 77 was never added, so its deleted record has nothing to remove and must not
    /// create a member just to report it.
    /// </summary>
    [Fact]
    public void A_deleted_membership_not_held_is_neither_kept_nor_reported()
    {
        var reported = 0;
        _host.Managers.AllianceMemberManager.OnUpsert += members => reported += members.Count;

        _host.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 77, UserInstanceId = 12, AllianceInstanceId = 5, Deleted = true }]);
        _host.Shout();

        Assert.Equal(0, reported);
        Assert.Null(_host.Managers.AllianceMemberManager.FindByInstanceId(77));
    }

    /// <summary>
    /// The alliance record names leader and founder by user id, but Master and Creator answer only
    /// when that user is among the alliance's own members.
    /// </summary>
    [Fact]
    public void The_leader_and_the_founder_are_found_among_the_alliances_own_members_only()
    {
        var alliance = _host.Alliance(5, leader: 12, with: static r => r.CreatorUserInstanceId = 13);
        // User 12 is the leader named by alliance 5 but is a member of alliance 6, so neither the
        // id nor the R5 grade is enough for Master to find anyone.
        _host.Member(12, 6, AllianceMemberGrade.R5);
        Assert.Null(alliance.UserCenter.Master);

        _host.Member(13, 5, AllianceMemberGrade.R4);
        _host.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 900, UserInstanceId = 12, AllianceInstanceId = 5, AllianceMemberGrade = AllianceMemberGrade.R5 }]);

        // The expected ids are 12 and 13, not the 900 of the membership just added.
        Assert.Equal((12L, 13L), (alliance.UserCenter.Master!.Record.InstanceId, alliance.UserCenter.Creator!.Record.InstanceId));
        // FindByLeader goes by the leader on the record. User 13 founded the alliance but does not
        // lead it, so the second lookup finds nothing.
        Assert.Same(alliance, _host.Managers.AllianceManager.FindByLeader(12));
        Assert.Null(_host.Managers.AllianceManager.FindByLeader(13));
    }

    /// <summary>
    /// One deleted record raises OnUpsert and OnRemove in the same Shout, both with the alliance
    /// that was held, so code listening to OnUpsert also meets alliances on their way out.
    /// </summary>
    [Fact]
    public void A_deleted_alliance_is_reported_as_changed_and_removed_in_one_publishing()
    {
        var alliance = _host.Alliance(5);
        _host.Shout();
        // Client.Alliance has to be qualified, because inside this namespace Alliance alone names
        // the namespace and not the class.
        var (changed, removed) = (new List<Client.Alliance>(), new List<Client.Alliance>());
        _host.Managers.AllianceManager.OnUpsert += a => changed.AddRange(a);
        _host.Managers.AllianceManager.OnRemove += a => removed.AddRange(a);

        _host.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 5, Deleted = true }]);
        // Alliance 6 is not held, so its deletion adds to neither list.
        _host.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 6, Deleted = true }]);
        _host.Shout();

        Assert.Equal([alliance], changed);
        Assert.Equal([alliance], removed);
        Assert.Empty(_host.Managers.AllianceManager.All);
        Assert.Null(_host.Managers.AllianceManager.FindByInstanceId(0));
    }

    /// <summary>
    /// Each alliance hears only of its own buildings, with those changed since the last Shout
    /// gathered in one call. The groups come in the order their alliances first appear: building 1
    /// puts alliance 6 ahead of 5, and building 3 joins the group of 1.
    /// </summary>
    [Fact]
    public void Alliance_building_changes_reach_their_own_alliance_in_groups_and_unknown_alliances_are_skipped()
    {
        var (a, b) = (_host.Alliance(5), _host.Alliance(6));
        var seen = new List<string>();
        foreach (var alliance in new[] { a, b })
        {
            // Each entry names the owner and the building ids, so one list shows the order of
            // calls, their grouping and who received them.
            alliance.AllianceBuildingCenter.OnUpdate += (owner, buildings) => seen.Add(owner.Record.AllianceInstanceId + " update " + string.Join(",", buildings.Select(static x => x.Record.InstanceId)));
            alliance.AllianceBuildingCenter.OnRemove += (owner, buildings) => seen.Add(owner.Record.AllianceInstanceId + " remove " + string.Join(",", buildings.Select(static x => x.Record.InstanceId)));
        }

        var day = _host.Now.Date;
        _host.Building(1, 6, new(1, 1), day);
        _host.Building(2, 5, new(2, 2), day);
        _host.Building(3, 6, new(3, 3), day);
        // Alliance 0 is not held, so building 4 is published to nobody, and it must not stop the
        // others from being delivered.
        _host.Building(4, 0, new(4, 4), day);
        _host.Shout();
        _host.Managers.AllianceBuildingManager.Upsert([new AllianceBuildingDataRecord { InstanceId = 2, AllianceInstanceId = 5, Deleted = true }]);
        _host.Shout();

        // The deleted building is published as changed, then as removed.
        Assert.Equal(["6 update 1,3", "5 update 2", "5 update 2", "5 remove 2"], seen);
    }

    /// <summary>
    /// PreviousMaxExp is the experience required for the present level and CurrentMaxExp that for
    /// the next. At level 2, 1234.9 - 1000 is shown as 234, the fraction dropped, over a span of
    /// 3000 - 1000 = 2000. At the last level there is no next row, so next is 0 and the span comes
    /// out as 0 - 3000 = -3000. Level 4 has no row at all, so both bounds are 0 and the whole
    /// experience is shown.
    /// </summary>
    [Theory]
    [InlineData(1, 500.0, 0, 1000, 500, 1000)]
    [InlineData(2, 1234.9, 1000, 3000, 234, 2000)]
    [InlineData(3, 3500.0, 3000, 0, 500, -3000)]
    [InlineData(4, 3500.0, 0, 0, 3500, 0)]
    public void An_alliances_experience_is_shown_within_its_level(int level, double exp, long previous, long next, long shown, long span)
    {
        TableRows.Import(_host.Tables.AllianceLevelData,
            TableRows.Row<AllianceLevelData>(1, "<Level>1</Level><RequiredExp>0</RequiredExp>"),
            TableRows.Row<AllianceLevelData>(2, "<Level>2</Level><RequiredExp>1000</RequiredExp>"),
            TableRows.Row<AllianceLevelData>(3, "<Level>3</Level><RequiredExp>3000</RequiredExp>"));
        var levels = _host.Alliance(5, with: r => (r.Level, r.Exp) = (level, exp)).AllianceLevelCenter;

        Assert.Equal(3, levels.AlliacneMaxLevel);
        // The span is a plain difference and is not held at zero or above, so code that divides by
        // it has to handle 0 and negative values.
        Assert.Equal((previous, next, shown, span), (levels.PreviousMaxExp, levels.CurrentMaxExp, levels.CurrentDisplayExp, levels.CurrentDisplayMaxExp));
    }

    /// <summary>
    /// The plain tag joins code and name as they are. The colourful one wraps the code in a colour
    /// tag and escapes each opening angle bracket from the record, so a code of &lt;b&gt; shows as
    /// text instead of acting as markup.
    /// </summary>
    [Fact]
    public void An_alliances_tag_is_its_code_in_brackets_before_its_name()
    {
        var name = _host.Alliance(5, with: static r => (r.Code, r.Name) = ("AB1", "Wolves")).Name;
        var marked = _host.Alliance(6, with: static r => (r.Code, r.Name) = ("<b>", "<i>W")).Name;

        Assert.Equal(("[AB1]", "[AB1] Wolves"), (name.Tag, name.NameWithTag));
        // The pattern accepts any opening tag, so the colour may change without breaking the test,
        // while the closing tag and the text around it are fixed.
        Assert.Matches("^\\[<[^>]+>AB1</color>\\] Wolves$", name.NameWithColorfulTag);
        Assert.Matches("^\\[<[^>]+>&lt;b></color>\\] &lt;i>W$", marked.NameWithColorfulTag);
    }

    /// <summary>
    /// The alliance found in the first publishing is where the player already was, so it is taken
    /// over silently. After that only a change of alliance raises events.
    /// </summary>
    [Fact]
    public void The_local_players_alliance_announces_joining_switching_and_leaving_but_not_the_first_sight()
    {
        _host.Alliance(5);
        _host.Alliance(6);
        My.SetComplete(AllianceHost.Me);
        var mine = new MyAlliance();
        mine.Initialize();
        var seen = new List<string>();
        mine.OnJoined += a => seen.Add("joined " + a.Record.AllianceInstanceId);
        mine.OnUpdate += a => seen.Add("update " + a.Record.AllianceInstanceId);
        mine.OnLeaved += a => seen.Add("left " + a.Record.AllianceInstanceId);

        PublishMe(5);
        // The alliance is already set although nothing was announced, so a reader must not wait
        // for OnJoined to learn of it.
        Assert.Empty(seen);
        Assert.Equal(5, mine.Alliance!.Record.AllianceInstanceId);

        // Neither the same alliance again nor a change to another player, here user 99, counts as
        // news.
        PublishMe(5);
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 99, AllianceInstanceId = 6 }]);
        _host.Shout();
        Assert.Empty(seen);

        // Moving from 5 to 6 gives joined and update but no left for 5. Moving to 0, no alliance,
        // gives update and then left, both still naming 6. Joining 5 again then counts as a real
        // joining.
        PublishMe(6);
        PublishMe(0);
        PublishMe(5);
        mine.Release();

        Assert.Equal(["joined 6", "update 6", "update 6", "left 6", "joined 5", "update 5"], seen);
        Assert.True(My.User!.Profile.GetKeyFlag("FirstAlliance"));
    }

    /// <summary>
    /// Invitations are held by their own id, not by alliance, so the second does not replace the
    /// first.
    /// </summary>
    [Fact]
    public void Two_invitations_of_one_alliance_are_both_kept_and_each_lapses_at_its_own_expiry()
    {
        var invitations = _host.Managers.AllianceInvitationManager;
        invitations.Upsert([
            new AllianceInvitationDataRecord { InstanceId = 1, AllianceInstanceId = 5, UserInstanceId = 11, ExpireTime = _host.Now },
            new AllianceInvitationDataRecord { InstanceId = 2, AllianceInstanceId = 5, UserInstanceId = 12, ExpireTime = _host.Now.AddSeconds(1) }]);
        var (first, second) = (invitations.FindByInstanceId(1)!, invitations.FindByInstanceId(2)!);

        Assert.Equal([first], invitations.FindAllByUser(11));
        // An invitation has expired at the very moment of ExpireTime, when the remaining time is
        // exactly zero.
        Assert.Equal((true, TimeSpan.Zero), (first.Expired, first.RemainTime));
        Assert.Equal((false, TimeSpan.FromSeconds(1)), (second.Expired, second.RemainTime));
        _host.Advance(2);
        Assert.True(second.Expired);
        // The remaining time runs on below zero after expiry, so a display has to check Expired or
        // cut it off itself.
        Assert.True(second.RemainTime < TimeSpan.Zero);
    }

    [Fact]
    public void A_deleted_invitation_leaves_and_is_still_reported_in_the_next_publishing()
    {
        var invitations = _host.Managers.AllianceInvitationManager;
        invitations.Upsert([new AllianceInvitationDataRecord { InstanceId = 1, AllianceInstanceId = 5, UserInstanceId = 11 }]);
        var invitation = invitations.FindByInstanceId(1);
        _host.Shout();
        var reported = new List<AllianceInvitation>();
        invitations.OnUpsert += i => reported.AddRange(i);

        // Invitation 1 is held, so it leaves and is reported. Invitation 3 never was, so its
        // deleted record leaves no trace.
        invitations.Upsert([
            new AllianceInvitationDataRecord { InstanceId = 1, AllianceInstanceId = 5, UserInstanceId = 11, Deleted = true },
            new AllianceInvitationDataRecord { InstanceId = 3, AllianceInstanceId = 5, UserInstanceId = 11, Deleted = true }]);
        _host.Shout();

        Assert.Empty(invitations.All);
        Assert.Equal([invitation!], reported);
        // The alliance is first put in here, after the invitation was removed, and the invitation
        // still finds it: Active looks the alliance up when asked.
        Assert.Same(_host.Alliance(5), invitation!.AllianceCenter.Active);
    }

    /// <summary>
    /// Sends the local player's record with the given alliance, 0 for none, and publishes it so
    /// that MyAlliance hears of the change.
    /// </summary>
    private void PublishMe(long alliance)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = AllianceHost.Me, AllianceInstanceId = alliance }]);
        _host.Shout();
    }
}
