/*
 * Checks what the local player's centers derive from alliance, member, honour point and research
 * records. The constructor only creates alliance 5; a test that needs a membership calls Join,
 * then reads the result through My.User. Values such as grades and day counts are worked out when
 * read, while change notices depend on Shout or on reads that consume the change, so the order of
 * upserts, publishings and reads matters in those tests.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>The local player's alliance centers: what a grade allows, the day's counts across UTC midnight, the recommendation.</summary>
public sealed class UserAllianceCentersTests : IDisposable
{
    private readonly AllianceHost _host = new();

    public UserAllianceCentersTests() => _host.Alliance(5);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// R3 and R4 sit on either side of the limit for the altar and recommending, R4 and R5 on
    /// either side of the limit for building.
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R0, false, false, false)]
    [InlineData(AllianceMemberGrade.R3, false, false, false)]
    [InlineData(AllianceMemberGrade.R4, false, true, true)]
    [InlineData(AllianceMemberGrade.R5, true, true, true)]
    public void Only_the_leader_builds_and_R4_and_above_start_the_altar_and_recommend(AllianceMemberGrade grade, bool build, bool altar, bool recommend)
    {
        _host.Join(5, grade);
        var me = My.User!.AllianceMemberCenter;

        Assert.Equal((build, altar, recommend), (me.BuildAllowed, me.AltarOfBloodStartAllowed, me.ResearchRecommendable));
    }

    [Fact]
    public void A_players_alliance_change_is_told_once_with_the_alliance_left_and_everyone_concerned_is_announced()
    {
        _host.Member(7002, 5, AllianceMemberGrade.R1);
        var user = _host.Managers.UserManager.FindByInstanceId(7002)!;
        var told = new List<long>();
        // The handler is attached before the first publishing, so the single 7002 expected below
        // covers both: the arrival in alliance 5 is not told, the leaving is.
        _host.Managers.UserManager.OnAllianceChanged += users => told.AddRange(users.Select(static u => u.Record.InstanceId));
        _host.Shout();
        Assert.Null(user.AllianceCenter.UpdateAllianceChanged());

        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 7002, NickName = "player7002", AllianceInstanceId = 0 }]);
        _host.Shout();

        Assert.Equal([7002L], told);
        // Publishing has already consumed the change, so asking again finds none.
        Assert.Null(user.AllianceCenter.UpdateAllianceChanged());
        // Setting the record directly leaves the change pending, since no publishing comes in
        // between to consume it.
        user.Record = new UserDataRecord { InstanceId = 7002, AllianceInstanceId = 9 };
        // The tuple is evaluated left to right. The first call returns 0, the alliance id held
        // before 9, and consumes the change; the second returns null. Here 0 means no alliance was
        // left and null means nothing changed.
        Assert.Equal((0L, (long?)null), (user.AllianceCenter.UpdateAllianceChanged()!.Value, user.AllianceCenter.UpdateAllianceChanged()));
    }

    [Fact]
    public void Without_a_membership_the_grade_is_R0_and_nothing_is_allowed()
    {
        // Alliance 5 exists, but Join was not called, so there is no member record to take a grade
        // or a count from.
        var me = My.User!.AllianceMemberCenter;

        Assert.Equal((AllianceMemberGrade.R0, false, false), (me.Grade, me.AltarOfBloodStartAllowed, me.ResearchRecommendable));
        Assert.Equal(0, me.TodayDonationCount);
    }

    /// <summary>
    /// From 12:00, 43199 seconds lead to 23:59:59 on the same day and 43200 to midnight exactly,
    /// where the new day already counts.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(43199, 3)]
    [InlineData(43200, 0)]
    public void The_days_donations_and_honour_points_read_0_from_the_next_UTC_midnight(int secondsLater, int expected)
    {
        // Host clock 12:00 UTC; both records last changed at 08:00 today.
        var member = _host.Join(5);
        member.Record.LastDonationTime = _host.Now.AddHours(-4);
        member.Record.TodayDonationCount = 3;
        _host.Managers.TodayTimerHelpHonorPointManager.Upsert([new TodayTimerHelpHonorPointDataRecord { UserInstanceId = AllianceHost.Me, Point = 3, LastUpdateTime = _host.Now.AddHours(-4) }]);

        // No record is written after the clock moves, so a 0 comes from comparing the record's
        // date with the current day.
        _host.Advance(secondsLater);

        Assert.Equal(expected, My.User!.AllianceMemberCenter.TodayDonationCount);
        Assert.Equal(expected, My.User!.TodayTimerHelpHonorPointCenter.Active!.Quantity);
    }

    [Fact]
    public void Honour_points_replaced_twice_before_a_publishing_are_published_once_with_what_they_added()
    {
        var points = _host.Managers.TodayTimerHelpHonorPointManager;
        points.Upsert([Points(40)]);
        // Publishing 40 makes it the base from which the next addition is measured.
        _host.Shout();
        var changed = new List<long>();
        points.OnUpsert += list => changed.AddRange(list.Select(static p => p.Quantity));

        points.Upsert([Points(50)]);
        // 55 replaces 50 before anything was published, so the handler sees one entry with the
        // final value.
        points.Upsert([Points(55)]);
        _host.Shout();

        Assert.Equal([55L], changed);
        // The addition is 55 - 40 = 15, counted from the last published value and not from the
        // unpublished 50. After publishing, PrevQuantity has caught up with the current 55.
        Assert.Equal((55L, 15L), (points.FindByUser(AllianceHost.Me)!.PrevQuantity, points.FindByUser(AllianceHost.Me)!.LastAddedQuantity));
        Assert.Null(points.FindByUser(404));
    }

    // A reply the server wrote before the last change may arrive after it: points dated earlier than those held are
    // older and change nothing; the same date or a later one is taken.
    [Theory]
    [InlineData(-1, 40)]
    [InlineData(0, 55)]
    [InlineData(1, 55)]
    public void Honour_points_dated_before_the_ones_held_do_not_replace_them(int secondsLater, long held)
    {
        var points = _host.Managers.TodayTimerHelpHonorPointManager;
        // The held points are dated at the host's present time, which does not move during the
        // test, so secondsLater is exactly the distance between the two dates.
        points.Upsert([Points(40)]);
        _host.Shout();
        var told = 0;
        points.OnUpsert += _ => told++;

        points.Upsert([new TodayTimerHelpHonorPointDataRecord { UserInstanceId = AllianceHost.Me, Point = 55, LastUpdateTime = _host.Now.AddSeconds(secondsLater) }]);
        _host.Shout();

        // A refused record must also stay silent: the handler runs once when 55 is taken and not
        // at all when 40 stays.
        Assert.Equal((held, held == 55 ? 1 : 0), (points.FindByUser(AllianceHost.Me)!.Quantity, told));
    }

    [Fact]
    public void A_mastered_recommendation_is_none_and_a_change_of_recommendation_is_told_once()
    {
        TableRows.Import(_host.Tables.AllianceResearchTopic, TableRows.Row<AllianceResearchTopicData>(70, "<MaxLevel>3</MaxLevel>"), TableRows.Row<AllianceResearchTopicData>(71, "<MaxLevel>3</MaxLevel>"));
        _host.Join(5);
        var research = My.User!.AllianceResearchCenter;
        // Takes the present state, no recommendation, as the one later changes are compared with.
        research.UpdatePreviousRecommend();

        // Level 3 of 3 is mastered, so the recommended flag is ignored and the state stays at
        // none, which is no change.
        Research(1, 70, level: 3, recommended: true);
        Assert.Null(research.Recommend);
        Assert.False(research.ChangedRecommendState);

        Research(2, 71, level: 1, recommended: true);
        Assert.Equal(2, research.Recommend!.Record.InstanceId);
        Assert.True(research.ChangedRecommendState);
        // Reading the property consumes the change, so a second read is false; an extra read
        // anywhere would swallow the notice.
        Assert.False(research.ChangedRecommendState);
    }

    [Theory]
    [InlineData(0, new long[0])]
    [InlineData(2, new long[] { 1 })]
    [InlineData(3, new long[] { 1, 2 })]
    public void The_groups_open_to_the_alliance_are_those_whose_opening_level_it_reached(int allianceLevel, long[] open)
    {
        TableRows.Import(_host.Tables.AllianceResearchGroup,
            TableRows.Row<AllianceResearchGroupData>(1, "<Category>Army</Category><OpenAllianceLevel>1</OpenAllianceLevel>"),
            TableRows.Row<AllianceResearchGroupData>(2, "<Category>Development</Category><OpenAllianceLevel>3</OpenAllianceLevel>"));
        // Level 0 stands for a player without a membership: Join is skipped, and no group may be
        // open.
        if (allianceLevel > 0)
        {
            _host.Alliance(5, with: a => a.Level = allianceLevel);
            _host.Join(5);
        }

        Assert.Equal(open, My.User!.AllianceResearchCenter.AllActiveGroups.Select(static g => g.Key));
        // The separately built center must give the same groups as the player's own, so a change
        // to the opening rule has to reach both.
        Assert.Equal(open, new UserAllianceResearchGroupCenter(My.User, null).AllAvaiableGroups.Select(static g => g.Data.Key));
    }

    /// <summary>
    /// Points made within one test share a date as long as the clock stands still; an equal date is
    /// accepted, which lets 40, 50 and 55 replace one another.
    /// </summary>
    private TodayTimerHelpHonorPointDataRecord Points(long point) => new() { UserInstanceId = AllianceHost.Me, Point = point, LastUpdateTime = _host.Now };

    private void Research(long id, long key, int level, bool recommended) =>
        _host.Managers.AllianceResearchManager.Upsert([new AllianceResearchDataRecord { InstanceId = id, AllianceInstanceId = 5, DataKey = key, Level = level, Recommended = recommended }]);
}
