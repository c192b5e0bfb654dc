/*
 * Signs in to a seeded server whose sample player leads an alliance, and checks the research
 * records against the topic tables. Both tests pick topics by position in
 * AllianceResearchTables.Topics: 0 is mastered, 1 is running and 2 is waiting. One test reads the
 * sign-in snapshot alone; the other goes on to donate and to ask for a level-up, moving the manual
 * clock that Options hands to the server.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// The research of the leader's alliance at every stage from the start, in the seeded kingdom: as the sign-in brings
/// it, and as the research answers then treat it.
/// </summary>
public sealed class AllianceResearchStagesTests : ServerSession
{
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceLeader = true, AllianceResearchUnderway = true };

    [Fact]
    public async Task The_first_topic_is_mastered_the_second_runs_its_last_level_the_third_is_full_for_its_last_and_waits_and_the_next_that_asks_for_none_is_recommended()
    {
        var snapshot = await Exchange(new FirstGameData());

        var alliance = Assert.Single(snapshot.AllianceDataRecords);
        var researches = snapshot.AllianceResearchDataRecords.ToDictionary(static r => r.DataKey);
        var topics = AllianceResearchTables.Topics;
        Assert.Equal(topics[0].MaxLevel, researches[topics[0].Key].Level);
        var running = researches[topics[1].Key];
        // The alliance record, not the topic's own, says which research runs and since when, so
        // the two are matched by instance id.
        Assert.Equal((running.InstanceId, Start.UtcDateTime), (alliance.AllianceResearchInstanceId, alliance.AllianceResearchStartTime));
        Assert.True(alliance.AllianceResearchEndTime > Start.UtcDateTime);
        Assert.Equal(topics[1].MaxLevel - 1, running.Level);
        var waiting = researches[topics[2].Key];
        // The last entry of the levels holds the cost of the final level: with all of it given,
        // only the start is left to do.
        Assert.Equal((topics[2].MaxLevel - 1, AllianceResearchTables.Levels(topics[2].Key)[^1].ExpCost), (waiting.Level, waiting.Exp));
        var recommended = Assert.Single(researches.Values, static r => r.Recommended);
        Assert.Empty(AllianceResearchTables.Levels(recommended.DataKey)[0].PrerequisiteTopicKeys ?? []);
        // FindIndex gives -1 for a key that is not in the table, so this also fails on an unknown
        // topic.
        Assert.True(topics.ToList().FindIndex(t => t.Key == recommended.DataKey) > 2);
        Assert.Equal(0, recommended.Level);
    }

    [Fact]
    public async Task The_waiting_topic_takes_no_more_donations_and_starts_once_the_running_one_has_ended()
    {
        var waiting = (await Exchange(new FirstGameData())).AllianceResearchDataRecords.Single(static r => r.DataKey == AllianceResearchTables.Topics[2].Key);

        var donated = await Exchange(new AllianceResearchDonationByResources { AllianceResearchInstanceId = waiting.InstanceId, DonationCount = 1 });
        var early = await Exchange(new AllianceResearchLevelUp { AllianceResearchInstanceId = waiting.InstanceId });
        // Nothing is exchanged between this jump and the level-up, so that request itself has to
        // find the running research over.
        _clock.Advance(TimeSpan.FromDays(30));
        var started = await Exchange(new AllianceResearchLevelUp { AllianceResearchInstanceId = waiting.InstanceId });

        Assert.Equal((true, true), (donated.Error, early.Error));
        Assert.False(started.Error, started.Result);
        Assert.Equal(waiting.InstanceId, Assert.Single(started.AllianceDataRecords).AllianceResearchInstanceId);
    }
}
