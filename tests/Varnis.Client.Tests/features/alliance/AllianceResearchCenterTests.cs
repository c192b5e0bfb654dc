/*
 * Follows an alliance's research center through a series of alliance records. Follow publishes the
 * first record and then attaches handlers that write into _events. Publish sends each later
 * record, and the center compares it with what it knew before to tell beginning, progress and
 * completion apart. The last tests read states directly, including the wait between
 * recommendations.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance;

/// <summary>The running alliance research followed over a sequence of alliance records, and the recommendation's cool time.</summary>
public sealed class AllianceResearchCenterTests : IDisposable
{
    private readonly AllianceHost _host = new();
    private readonly List<string> _events = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Naming research 7 after none begins it, and naming it again reports progress. Completion
    /// needs two things together: the record names none, and the level of 7 has risen from 2 to 3.
    /// </summary>
    [Fact]
    public void A_research_begins_progresses_and_completes_once_its_level_rose_and_the_record_names_none()
    {
        Research(7, level: 2);
        var alliance = Follow(Record(0));

        Publish(Record(7, endsIn: 600));
        Publish(Record(7, endsIn: 600));
        // The new level has to be in place before the clearing record is published, or the
        // clearing would look like a cancel.
        Research(7, level: 3);
        Publish(Record(0));

        Assert.Equal(["begin 7", "progressing", "complete 7"], _events);
        Assert.False(alliance.ResearchCenter.Doing);
    }

    [Fact]
    public void A_research_already_running_in_the_first_record_raises_nothing_until_the_next_change()
    {
        Research(7, level: 2);
        Follow(Record(7, endsIn: 600));
        Assert.Empty(_events);

        Publish(Record(7, endsIn: 600));

        Assert.Equal(["progressing"], _events);
    }

    /// <summary>
    /// The level is still 2 when the record clears, so no completion is announced. A cancel has no
    /// event of its own, and listeners get no sign of it here.
    /// </summary>
    [Fact]
    public void A_research_cleared_without_a_level_change_is_a_cancel_and_raises_nothing()
    {
        Research(7, level: 2);
        Follow(Record(7, endsIn: 600));

        Publish(Record(0));

        Assert.Empty(_events);
    }

    /// <summary>
    /// Research 9 is named by the alliance record, but no research record for it was put in. The
    /// beginning is still announced, with null in place of the research, so handlers have to accept
    /// null.
    /// </summary>
    [Fact]
    public void A_research_the_client_does_not_hold_begins_with_none_and_never_progresses()
    {
        var alliance = Follow(Record(0));

        Publish(Record(9, endsIn: 600));
        Publish(Record(9, endsIn: 600));

        Assert.Equal(["begin none"], _events);
        Assert.Null(alliance.ResearchCenter.ResearchingSkill);
    }

    /// <summary>
    /// The end lies 600 seconds ahead, but the start time is left at its default, and that alone
    /// makes the research ready and not progressing.
    /// </summary>
    [Fact]
    public void With_no_start_time_nothing_is_ready_to_progress_whatever_time_is_left()
    {
        Research(7, level: 2);
        var alliance = Follow(Record(7, endsIn: 600, started: false));

        Assert.True(alliance.ResearchCenter.Ready);
        Assert.False(alliance.ResearchCenter.Progressing);
    }

    /// <summary>
    /// The wait has to be exceeded, not just reached: at 3600 seconds the remainder is 0 and
    /// recommending is still refused. One second later the remainder is -1, so it is not cut off at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(3599, false, 1)]
    [InlineData(3600, false, 0)]
    [InlineData(3601, true, -1)]
    public void A_recommendation_may_be_made_only_after_more_than_the_cool_time(int secondsAgo, bool recommendable, int remain)
    {
        AllianceHost.Settings(("RecommendCoolTime", 3600), ("RecommendBonus", 0.25));
        var record = Record(0);
        record.AllianceResearchRecommendTime = _host.Now.AddSeconds(-secondsAgo);
        var center = Follow(record).ResearchCenter;

        Assert.Equal(recommendable, center.RecommendableState);
        Assert.Equal(_host.Now.AddSeconds(remain), center.ResearchEndCoolTime);
        Assert.Equal(remain, center.RecommendRemainCoolTime);
        Assert.Equal(0.25f, center.RecommendBonus);
    }

    /// <summary>
    /// The handlers are attached after the first Shout, so _events starts from the state that
    /// record set up and holds only what later records raise.
    /// </summary>
    private Client.Alliance Follow(AllianceDataRecord first)
    {
        _host.Managers.AllianceManager.Upsert([first]);
        var alliance = _host.Managers.AllianceManager.FindByInstanceId(5)!;
        _host.Shout();
        _events.Clear();
        alliance.ResearchCenter.OnLevelUpBegin += (_, research) => _events.Add("begin " + (research?.Record.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"));
        alliance.ResearchCenter.OnLevelUpProgressing += _ => _events.Add("progressing");
        alliance.ResearchCenter.OnLevelUpComplete += (_, research) => _events.Add("complete " + research?.Record.InstanceId);
        return alliance;
    }

    private void Publish(AllianceDataRecord record)
    {
        _host.Managers.AllianceManager.Upsert([record]);
        _host.Shout();
    }

    private void Research(long id, int level) =>
        _host.Managers.AllianceResearchManager.Upsert([new AllianceResearchDataRecord { InstanceId = id, AllianceInstanceId = 5, DataKey = 70, Level = level }]);

    /// <summary>
    /// Every record is for alliance 5, the one Follow looks up. With research 0 both times stay at
    /// their default; otherwise the start lies 60 seconds back unless started is false.
    /// </summary>
    private AllianceDataRecord Record(long research, double endsIn = 0, bool started = true) => new()
    {
        AllianceInstanceId = 5,
        AllianceResearchInstanceId = research,
        AllianceResearchStartTime = research > 0 && started ? _host.Now.AddSeconds(-60) : default,
        AllianceResearchEndTime = research > 0 ? _host.Now.AddSeconds(endsIn) : default,
    };
}
