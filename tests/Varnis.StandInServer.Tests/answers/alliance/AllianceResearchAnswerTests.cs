/*
 * Plays donations, research starts and recommendations against one alliance and checks the member,
 * the alliance, the research records and the player's holdings. Each research is found by its
 * topic key, while requests name it by instance id. Tests write experience, level, grade and
 * donation allowance into the live records, send the request, and compare the same objects
 * afterwards. Time moves only when a test advances the shared clock, and that drives the return of
 * donations, the end of a research and the wait between recommendations.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Alliance;

/// <summary>
/// Donations, recommendations and research starts of the sample player, an R1 member of the alliance nearest its
/// castle, over the sample research tables (a donation gives 20 experience; 30 donations a member, one back each 10
/// minutes; gold donations cost 100). The first army topic asks nothing; the third asks the first at level 1.
/// </summary>
public sealed class AllianceResearchAnswerTests : ServerSession
{
    /// <summary>
    /// Topic keys, matched against DataKey. Requests need the InstanceId of the record that
    /// Research returns.
    /// </summary>
    private const long First = 270101;
    private const long Third = 270103;

    /// <summary>
    /// Kept in a field so that tests can advance the very clock the server reads. Field
    /// initializers run before the base constructor, so it is set even if Options is read there.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true };

    private long AllianceId => Server.Player.Alliance.InstanceId;

    private AllianceDataRecord MyAlliance => Server.World.Map.People.FindAlliance(AllianceId)!.Value.Alliance;

    private AllianceMemberDataRecord Me => Server.World.AllianceMembers.Of(Server.World, AllianceId).Single(static m => m.UserInstanceId == SamplePlayer.UserInstanceId);

    /// <summary>
    /// Single relies on the alliance holding one record for each topic, and throws for a key that
    /// has none.
    /// </summary>
    private AllianceResearchDataRecord Research(long topic) => Server.World.AllianceResearches.Of(Server.World, AllianceId).Single(r => r.DataKey == topic);

    private long Held(long key) => Server.Player.PointHoldings.QuantityOf(key);

    [Fact]
    public async Task The_first_game_data_holds_one_research_a_topic_at_level_0()
    {
        var reply = await Exchange(new FirstGameData());

        Assert.Equal(40, reply.AllianceResearchDataRecords.Length);
        Assert.All(reply.AllianceResearchDataRecords, r => Assert.Equal((AllianceId, 0, 0), (r.AllianceInstanceId, r.Level, r.Exp)));
    }

    [Fact]
    public async Task Resource_donations_are_paid_in_full_take_the_allowance_and_reward_the_member_with_the_research_as_cause()
    {
        var research = Research(First);
        Me.DonationCount = 30;
        // Dated at the present moment so that no time has passed and no donation comes back during
        // the test.
        Me.LastDonationCountUpdateTime = Start.UtcDateTime;
        var food = Held(ItemKey.Point.Food);

        var reply = await Exchange(new AllianceResearchDonationByResources { AllianceResearchInstanceId = research.InstanceId, DonationCount = 3 });

        Assert.False(reply.Error, reply.Result);
        // Each donation to this topic costs 500 food, so three take 1500.
        Assert.Equal(food - 3 * 500, Held(ItemKey.Point.Food));
        // Three donations at 20 each give 60 experience, and 30 less 3 leaves 27.
        Assert.Equal((60, 27, 3), (research.Exp, Me.DonationCount, Me.TodayDonationCount));
        var reward = Assert.Single(reply.RewardDataRecords);
        // The reward's source quantity is the 60 experience given, not the 3 donations.
        Assert.Equal((RewardReasonType.AllianceResearchDonation, research.InstanceId, 60L), (reward.Reason, reward.CauseInstanceId, reward.SourceQuantity));
        Assert.Contains(reply.AllianceResearchDataRecords, r => r.InstanceId == research.InstanceId);
    }

    /// <summary>
    /// 0 is below the least, 31 is above the full allowance, and 3 is a fair number that the 2 held
    /// cannot cover.
    /// </summary>
    [Theory]
    // donations asked, held donations, refusal
    [InlineData(0, 30, RefusalCodes.QuantityOutOfRange)]
    [InlineData(31, 30, RefusalCodes.QuantityOutOfRange)]
    [InlineData(3, 2, RefusalCodes.QuantityOutOfRange)]
    public async Task Resource_donations_outside_1_to_the_allowance_are_refused_and_change_nothing(int count, int held, string refusal)
    {
        var research = Research(First);
        Me.DonationCount = held;
        Me.LastDonationCountUpdateTime = Start.UtcDateTime;
        var food = Held(ItemKey.Point.Food);

        var reply = await Exchange(new AllianceResearchDonationByResources { AllianceResearchInstanceId = research.InstanceId, DonationCount = count });

        Assert.Equal(refusal, reply.Result);
        Assert.Equal((0, held, food), (research.Exp, Me.DonationCount, Held(ItemKey.Point.Food)));
    }

    [Fact]
    public async Task Donations_come_back_one_a_cool_time_and_taking_some_keeps_the_running_period()
    {
        var research = Research(First);
        Me.DonationCount = 0;
        Me.LastDonationCountUpdateTime = Start.UtcDateTime;
        _clock.Advance(TimeSpan.FromMinutes(25));

        var reply = await Exchange(new AllianceResearchDonationByResources { AllianceResearchInstanceId = research.InstanceId, DonationCount = 2 });

        Assert.False(reply.Error, reply.Result);
        // After 25 minutes two donations have come back and both are spent. The stored time moves
        // to minute 20, not 25, so the 5 minutes already waited count towards the next one.
        Assert.Equal((0, Start.UtcDateTime.AddMinutes(20)), (Me.DonationCount, Me.LastDonationCountUpdateTime));
    }

    [Theory]
    // what blocks: locked (the requisite not held), full, running, mastered
    [InlineData("locked", RefusalCodes.RequisiteNotMet)]
    [InlineData("full", AllianceResearches.ExpFull)]
    [InlineData("running", RefusalCodes.AlreadyDoing)]
    [InlineData("mastered", RefusalCodes.MaxLevel)]
    public async Task A_research_that_takes_no_donation_refuses_gold_and_resources_alike(string state, string refusal)
    {
        // The third topic is locked because it asks for the first at level 1, and the first is
        // still at level 0.
        var research = Research(state == "locked" ? Third : First);
        switch (state)
        {
            case "full":
                // 60 is all the experience that level 1 takes, so nothing more can be given until
                // the research is started.
                research.Exp = 60;
                break;
            case "running":
                MyAlliance.AllianceResearchInstanceId = research.InstanceId;
                // A running research is recorded on the alliance, not on the research: its id
                // together with an end still ahead of the clock.
                MyAlliance.AllianceResearchEndTime = Start.UtcDateTime.AddMinutes(5);
                break;
            case "mastered":
                research.Level = 5;
                break;
        }

        var gold = Held(ItemKey.Point.Gold);
        var byGold = await Exchange(new AllianceResearchDonationByGold { AllianceResearchInstanceId = research.InstanceId });
        var byResources = await Exchange(new AllianceResearchDonationByResources { AllianceResearchInstanceId = research.InstanceId, DonationCount = 1 });

        Assert.Equal((refusal, refusal), (byGold.Result, byResources.Result));
        // Gold is compared after both requests, so neither refused donation may have charged it.
        Assert.Equal(gold, Held(ItemKey.Point.Gold));
    }

    [Fact]
    public async Task A_gold_donation_costs_its_gold_and_takes_no_allowance()
    {
        var research = Research(First);
        // With no allowance left and none coming back at Start, success shows that gold does not
        // depend on it.
        Me.DonationCount = 0;
        Me.LastDonationCountUpdateTime = Start.UtcDateTime;
        var gold = Held(ItemKey.Point.Gold);

        var reply = await Exchange(new AllianceResearchDonationByGold { AllianceResearchInstanceId = research.InstanceId });

        Assert.False(reply.Error, reply.Result);
        Assert.Equal((gold - 100, 20, 0), (Held(ItemKey.Point.Gold), research.Exp, Me.DonationCount));
    }

    /// <summary>
    /// 40 is one donation short of the 60 needed. The last row is full and the grade is high
    /// enough, so only the other running research can refuse it.
    /// </summary>
    [Theory]
    [InlineData(AllianceMemberGrade.R4, 60, false, null)]
    [InlineData(AllianceMemberGrade.R3, 60, false, RefusalCodes.NoRight)]
    [InlineData(AllianceMemberGrade.R5, 40, false, RefusalCodes.NotFinished)]
    [InlineData(AllianceMemberGrade.R5, 60, true, RefusalCodes.AlreadyDoing)]
    public async Task An_officer_starts_a_full_research_while_none_runs_and_it_ends_at_its_time(AllianceMemberGrade grade, int exp, bool otherRunning, string? refusal)
    {
        Me.AllianceMemberGrade = grade;
        var research = Research(First);
        research.Exp = exp;
        if (otherRunning)
        {
            // Written directly, since the third topic is locked and could not be started by a
            // request here.
            MyAlliance.AllianceResearchInstanceId = Research(Third).InstanceId;
            MyAlliance.AllianceResearchEndTime = Start.UtcDateTime.AddMinutes(5);
        }

        var reply = await Exchange(new AllianceResearchLevelUp { AllianceResearchInstanceId = research.InstanceId });

        Assert.Equal(refusal, reply.Error ? reply.Result : null);
        if (refusal is not null)
        {
            Assert.Equal(0, research.Level);
            return;
        }

        // Level 1 of a first-column topic takes 5 minutes at the sample realm's speed.
        Assert.Equal((research.InstanceId, Start.UtcDateTime, Start.UtcDateTime.AddMinutes(5)), (MyAlliance.AllianceResearchInstanceId, MyAlliance.AllianceResearchStartTime, MyAlliance.AllianceResearchEndTime));
        // Advances to exactly the end time, so a research counts as finished at that moment and
        // not just after it.
        _clock.Advance(TimeSpan.FromMinutes(5));
        // A request is sent after the clock has moved and before the records are read, giving the
        // server the occasion to finish the research.
        var later = await Exchange(new FirstGameData());
        // Finishing raises the level, empties the experience and sets the alliance's running id
        // back to 0, which frees it for the next start.
        Assert.Equal((1, 0, 0L), (research.Level, research.Exp, MyAlliance.AllianceResearchInstanceId));
        Assert.Contains(later.AllianceResearchDataRecords, r => r.InstanceId == research.InstanceId && r.Level == 1);
    }

    [Fact]
    public async Task A_recommendation_replaces_the_last_one_and_waits_for_the_cool_time()
    {
        Me.AllianceMemberGrade = AllianceMemberGrade.R4;
        var first = Research(First);
        var other = Research(270201);

        var made = await Exchange(new AllianceResearchRecommend { AllianceResearchInstanceId = first.InstanceId });
        var tooSoon = await Exchange(new AllianceResearchRecommend { AllianceResearchInstanceId = other.InstanceId });
        // One second past an hour, so the same request that was refused before now goes through.
        _clock.Advance(TimeSpan.FromSeconds(3601));
        var replaced = await Exchange(new AllianceResearchRecommend { AllianceResearchInstanceId = other.InstanceId });

        Assert.False(made.Error, made.Result);
        Assert.Equal(AllianceResearchRecommendAnswer.CoolingDown, tooSoon.Result);
        Assert.False(replaced.Error, replaced.Result);
        // An alliance recommends one research at a time: the new flag goes up and the old one
        // comes down.
        Assert.Equal((false, true), (first.Recommended, other.Recommended));
    }

    [Fact]
    public async Task A_member_below_R4_neither_recommends_nor_withdraws()
    {
        var first = Research(First);
        // Set by hand so that there is something to withdraw. The sender keeps its starting grade
        // of R1, which is below the R4 needed.
        first.Recommended = true;

        var recommend = await Exchange(new AllianceResearchRecommend { AllianceResearchInstanceId = Research(270201).InstanceId });
        var withdraw = await Exchange(new AllianceResearchRecommendCancel { AllianceResearchInstanceId = first.InstanceId });

        Assert.Equal((RefusalCodes.NoRight, RefusalCodes.NoRight), (recommend.Result, withdraw.Result));
        // The flag must outlast both refusals, as a recommendation that went through would have
        // moved it to the other topic.
        Assert.True(first.Recommended);
    }
}
