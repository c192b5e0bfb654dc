/*
 * Follows one help request from asking to its removal, using long research so that help leaves
 * time to run. As with research itself, helpers act on the server's clock and their effect shows
 * after a later request. The world's list of timer helps is checked at the end, so a request
 * outliving its research would be noticed.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Research;

/// <summary>
/// Alliance help with the academy's research, the player in the alliance nearest its castle: a request takes five
/// helpers of 60 s each. Gathering (id 4814) at level 0 runs 60 s; at level 9, 10 minutes.
/// </summary>
public sealed class ResearchHelpAnswerTests : ServerSession
{
    private const long Gathering = 400101;
    private const long GatheringId = 4814;

    private readonly ManualTimeProvider _clock = new(new DateTimeOffset(2026, 3, 4, 8, 0, 0, TimeSpan.Zero));

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    [Fact]
    public async Task Help_takes_its_seconds_off_the_research_and_follows_its_end()
    {
        // Level 9 gives ten minutes; at level 0 the 300 seconds of help would exceed the whole
        // minute.
        Server.Player.AcademyState.SetLevel(Gathering, 9);
        await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Gathering });
        var end = Server.Player.AcademyState.End;

        var asked = Assert.Single((await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Research, TargetInstanceId = GatheringId })).AllianceTimerHelpDataRecords);
        // The request records the research's end as it stood before any help, and the level being
        // reached, 9 + 1 = 10.
        Assert.Equal((end, 10), (asked.TargetEndTime, asked.TargetQuantity));
        _clock.Advance(TimeSpan.FromSeconds(1));
        await Exchange(new KingdomGameData());

        // One second is enough for all five helpers: 5 × 60 s takes 300 s off the end.
        Assert.Equal(end.AddSeconds(-300), Server.Player.AcademyState.End);
        // A second request for the same research is refused, even though it is still running.
        Assert.True((await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Research, TargetInstanceId = GatheringId })).Error);

        await Exchange(new ResearchSkillLevelUpCancel { ResearchSkillInstanceId = GatheringId });
        // The help is looked for after one more request follows the cancel.
        await Exchange(new KingdomGameData());
        Assert.Empty(Server.World.TimerHelps);
    }

    [Fact]
    public async Task Help_with_no_research_running_is_refused()
    {
        var reply = await Exchange(new AllianceTimerHelpRequest { Type = AllianceTimerHelpType.Research, TargetInstanceId = GatheringId });

        Assert.Equal((true, RefusalCodes.NotDoing), (reply.Error, reply.Result));
        Assert.Empty(Server.World.TimerHelps);
    }
}
