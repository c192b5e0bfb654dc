/*
 * Runs research requests against a clock moved by hand, and reads the outcome both from the
 * replies and from the player's state on the server. Time passing does nothing by itself: research
 * that is due ends when the next request arrives, so tests send an unrelated one after moving the
 * clock. The academy runs one research at a time, and its state records which skill that is and
 * when it ends. Costs are checked as exact balances, so each expected number follows from the
 * seeded holdings and the level started from. Refusals are gathered in one theory that compares
 * points, items and academy before and after.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Research;

/// <summary>
/// The research answers on the server's clock, in the sample tables: Gathering (400101, id 4814) at level L costs
/// 1,000 × (L + 1) food, 800 × (L + 1) wood, 500 × L stone and 1 + L minutes; Farming (400102, id 4815) asks Gathering
/// at level 1; Mastery (400004, id 4813) asks Study and Thrift at level 1, academy level 2 and 5 tomes (the player holds
/// 3). The academy is at level 1 (no research speed); the realm asks 1 gold a second, and 100 food or wood a gold. The
/// player holds 500 gold, 100,000 food and wood, 50,000 stone and iron, 5 research speed-ups of 60 minutes (6090) and
/// 20 speed-ups of 5 minutes for anything (6006).
/// </summary>
public sealed class ResearchAnswerTests : ServerSession
{
    private const long Gathering = 400101;
    private const long GatheringId = 4814;
    private const long Farming = 400102;
    private const long Mastery = 400004;
    private const long Gold = 10000;
    private const long Food = 10001;
    private const long Wood = 10002;
    private const long ResearchSpeedUp = 6090;
    private const long AllSpeedUp = 6006;
    private const long BuildSpeedUp = 6007;
    /// <summary>
    /// A fixed start keeps start and end times exact, whatever the machine's clock says.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initialisers run before the base constructor, so the clock exists even if Options is
    /// read during construction.
    /// </summary>
    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Names the situations of the refusal theory. Each value settles both the state prepared
    /// beforehand and the request sent, so a new one needs an arm in the request switch as well as
    /// a data row; without an arm it falls through to the cancel.
    /// </summary>
    public enum Refused
    {
        UnknownSkill,
        AlreadyResearching,
        PriorSkillShort,
        Mastered,
        ItemsShort,
        ImmediatelyWhileResearching,
        FinishOfAnIdleSkill,
        SpeedUpOfNone,
        SpeedUpOfTooMany,
        SpeedUpWithABuildItem,
        CancelOfAnotherSkill,
    }

    /// <summary>
    /// The server shares this test's clock, without which Advance would not move any research.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Read through the server on each use, and also written to by tests that need a skill at a
    /// given level without paying for it.
    /// </summary>
    private SampleAcademy Academy => Server.Player.AcademyState;

    private long Point(long key) => Server.Player.PointHoldings.QuantityOf(key);

    [Fact]
    public async Task A_level_up_takes_its_costs_and_runs_for_its_minutes_then_ends_at_the_first_request_after_its_end()
    {
        // From level 0 the costs are 1,000 food, 800 wood and no stone, for one minute. 100,000 of
        // each therefore become 99,000 and 99,200.
        var reply = await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Gathering });

        var academy = Assert.Single(reply.AcademyDataRecords);
        Assert.Equal((GatheringId, Now, Now.AddSeconds(60)), (academy.LevelUpResearchSkillInstanceId, academy.ResearchSkillLevelUpStartTime, academy.ResearchSkillLevelUpEndTime));
        Assert.Equal((99_000, 99_200), (Point(Food), Point(Wood)));

        // One second short of the end, a request must still leave the level at 0.
        _clock.Advance(TimeSpan.FromSeconds(59));
        await Exchange(new KingdomGameData());
        Assert.Equal(0, Academy.LevelOf(Gathering));

        // The sixtieth second is the end itself, so research ends at its end time and not only
        // after it.
        _clock.Advance(TimeSpan.FromSeconds(1));
        await Exchange(new KingdomGameData());
        Assert.Equal(1, Academy.LevelOf(Gathering));
        Assert.True(Academy.Idle);
        // The academy's record shows 0 as the skill in progress once nothing is running.
        Assert.Equal(0, Server.Player.Academy().LevelUpResearchSkillInstanceId);
    }

    [Fact]
    public async Task Finishing_now_pays_a_gold_a_second_left_and_raises_the_level()
    {
        await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Gathering });
        // 20 of the 60 seconds pass, so 40 remain and cost 40 gold: 500 become 460.
        _clock.Advance(TimeSpan.FromSeconds(20));

        var reply = await Exchange(new ResearchSkillLevelUpFinish { ResearchSkillInstanceId = GatheringId });

        Assert.False(reply.Error);
        Assert.Equal((460, 1), (Point(Gold), Academy.LevelOf(Gathering)));
        Assert.Equal(1, Assert.Single(reply.ResearchSkillDataRecords).Level);
        Assert.Equal(0, Assert.Single(reply.AcademyDataRecords).LevelUpResearchSkillInstanceId);
    }

    [Fact]
    public async Task Speed_ups_take_their_minutes_off_and_one_past_the_end_completes_the_research()
    {
        // Starting from level 9 makes the research last 1 + 9 = 10 minutes, long enough for a
        // five-minute speed-up to leave some over.
        Academy.SetLevel(Gathering, 9);
        await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Gathering });
        var end = Now.AddMinutes(10);
        Assert.Equal(end, Academy.End);

        // Five of the ten minutes go, so the end moves closer while the level stays at 9.
        var reply = await Exchange(new ResearchSkillLevelUpSpeedUp { ResearchSkillInstanceId = GatheringId, StackableInstanceId = AllSpeedUp, UseQuantity = 1 });
        Assert.Equal(end.AddMinutes(-5), Assert.Single(reply.AcademyDataRecords).ResearchSkillLevelUpEndTime);
        Assert.Equal(9, Academy.LevelOf(Gathering));

        // Sixty minutes against the five left runs past the end, which completes the research
        // within this request, with no clock movement or further request.
        await Exchange(new ResearchSkillLevelUpSpeedUp { ResearchSkillInstanceId = GatheringId, StackableInstanceId = ResearchSpeedUp, UseQuantity = 1 });
        Assert.Equal(10, Academy.LevelOf(Gathering));
        Assert.True(Academy.Idle);
        // One of each item is spent: 20 become 19 and 5 become 4, with nothing given back for the
        // minutes beyond the end.
        Assert.Equal((19, 4), (Server.Player.ItemHoldings.FindByInstanceId(AllSpeedUp)!.Quantity, Server.Player.ItemHoldings.FindByInstanceId(ResearchSpeedUp)!.Quantity));
    }

    [Fact]
    public async Task A_cancel_keeps_the_level_and_gives_half_the_resources_back()
    {
        await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Gathering });

        // Half of the 1,000 food and 800 wood comes back, so 99,000 rises to 99,500 and 99,200 to
        // 99,600.
        await Exchange(new ResearchSkillLevelUpCancel { ResearchSkillInstanceId = GatheringId });

        Assert.True(Academy.Idle);
        Assert.Equal((0, 99_500, 99_600), (Academy.LevelOf(Gathering), Point(Food), Point(Wood)));
    }

    /// <summary>
    /// The gold is written as time, then food if short, then wood. With 999 food a single missing
    /// unit still costs a whole gold, giving 69; with none, 10 gold buy the 1,000, giving 78.
    /// </summary>
    [Theory]
    [InlineData(1000, 60 + 8)]
    [InlineData(999, 60 + 1 + 8)]
    [InlineData(500, 60 + 5 + 8)]
    [InlineData(0, 60 + 10 + 8)]
    public async Task Researching_at_once_pays_the_time_and_the_resources_short(long foodLeft, long gold)
    {
        // 60 s are 60 gold; food short of the 1,000 asked and all the 800 wood are bought at 100 a gold, each rounded up.
        Server.Player.PointHoldings.Add(Food, foodLeft - 100_000);
        // All the wood goes, so its 8 gold is the same in every row and only the food varies.
        Server.Player.PointHoldings.Add(Wood, -100_000);

        var reply = await Exchange(new ResearchSkillLevelUpImmediately { ResearchSkillDataKey = Gathering });

        Assert.False(reply.Error);
        Assert.Equal((500 - gold, 1, 0L), (Point(Gold), Academy.LevelOf(Gathering), Point(Wood)));
    }

    // Gathering's rows give 0 power at level 0, 40 at level 1 and 80 at level 2.
    [Fact]
    public async Task Each_level_adds_the_power_its_row_gives_over_the_level_before()
    {
        var first = await Exchange(new ResearchSkillLevelUpImmediately { ResearchSkillDataKey = Gathering });
        // The gain is counted from 0, so after one level it equals that level's row.
        Assert.Equal(40, Server.Player.LordState.ResearchPowerGained);
        var second = await Exchange(new ResearchSkillLevelUpImmediately { ResearchSkillDataKey = Gathering });

        Assert.Equal((2, 80L), (Academy.LevelOf(Gathering), Server.Player.LordState.ResearchPowerGained));
        // The replies hold a running total rather than the gain, so the second level's 40 shows as
        // the difference between them.
        Assert.Equal(40, Assert.Single(second.PowerDataRecords).ResearchSkillPower - Assert.Single(first.PowerDataRecords).ResearchSkillPower);
    }

    [Fact]
    public async Task A_prior_skill_met_opens_the_next_skill()
    {
        // Gathering is still at level 0 here, so Farming's requisite is not met.
        Assert.True((await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Farming })).Error);
        // Researching at once raises Gathering and leaves the academy idle; a timed level-up would
        // still occupy it when Farming is asked for.
        await Exchange(new ResearchSkillLevelUpImmediately { ResearchSkillDataKey = Gathering });

        Assert.False((await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Farming })).Error);
    }

    [Fact]
    public async Task The_defense_category_opens_once_the_academy_reaches_level_3()
    {
        Assert.DoesNotContain(Server.Player.ResearchCategories(), c => c.DataKey == 4003);
        // Two raises take the academy from level 1 to the 3 that the category asks.
        Server.Player.Construction.RaiseBuilding(SampleAcademy.BuildingInstanceId);
        Server.Player.Construction.RaiseBuilding(SampleAcademy.BuildingInstanceId);

        // The category is looked for only after a request, since the buildings were raised
        // directly on the state and not through an exchange.
        await Exchange(new KingdomGameData());

        Assert.Contains(Server.Player.ResearchCategories(), c => c.DataKey == 4003);
    }

    [Theory]
    [InlineData(Refused.UnknownSkill, RefusalCodes.NotOwned)]
    [InlineData(Refused.AlreadyResearching, RefusalCodes.AlreadyDoing)]
    [InlineData(Refused.PriorSkillShort, RefusalCodes.RequisiteNotMet)]
    [InlineData(Refused.Mastered, RefusalCodes.MaxLevel)]
    [InlineData(Refused.ItemsShort, RefusalCodes.NotEnoughItems)]
    [InlineData(Refused.ImmediatelyWhileResearching, RefusalCodes.AlreadyDoing)]
    [InlineData(Refused.FinishOfAnIdleSkill, RefusalCodes.NotDoing)]
    [InlineData(Refused.SpeedUpOfNone, RefusalCodes.QuantityOutOfRange)]
    [InlineData(Refused.SpeedUpOfTooMany, RefusalCodes.NotEnoughItems)]
    [InlineData(Refused.SpeedUpWithABuildItem, RefusalCodes.NotUsable)]
    [InlineData(Refused.CancelOfAnotherSkill, RefusalCodes.NotDoing)]
    public async Task A_refused_request_changes_nothing(Refused kind, string code)
    {
        // Level 10 is Gathering's last, so asking for another meets the level limit.
        if (kind == Refused.Mastered)
        {
            Academy.SetLevel(Gathering, 10);
        }
        // With every other requisite met, the 3 tomes held against the 5 asked are what is left to
        // refuse.
        if (kind == Refused.ItemsShort)
        {
            // Study and Thrift at level 1 and the academy at level 2 meet Mastery's requisites.
            Academy.SetLevel(400002, 1);
            Academy.SetLevel(400003, 1);
            Server.Player.Construction.RaiseBuilding(SampleAcademy.BuildingInstanceId);
        }
        // The kinds listed need an idle academy; the others need Gathering under way, either to be
        // in the way of a new research or to be the target of a speed-up or cancel.
        if (kind is not (Refused.UnknownSkill or Refused.PriorSkillShort or Refused.Mastered or Refused.ItemsShort or Refused.FinishOfAnIdleSkill))
        {
            await Exchange(new ResearchSkillLevelUp { ResearchSkillDataKey = Gathering });
        }
        // ToList reads the quantities now. A query left unrun would be read after the request and
        // compare the state with itself.
        var points = Server.Player.Points().Select(static p => p.Quantity).ToList();
        var items = Server.Player.Items().Select(static i => i.Quantity).ToList();
        var academy = Server.Player.Academy();

        // AlreadyResearching and PriorSkillShort send the same request, and Gathering is at level
        // 0 in both. Only the running research differs, so the busy academy is reported ahead of
        // the unmet requisite. SpeedUpOfTooMany asks for 6 of the 5 held, and the last arm cancels
        // Farming's id while Gathering runs.
        Packet request = kind switch
        {
            Refused.UnknownSkill => new ResearchSkillLevelUp { ResearchSkillDataKey = 999 },
            Refused.AlreadyResearching => new ResearchSkillLevelUp { ResearchSkillDataKey = Farming },
            Refused.PriorSkillShort => new ResearchSkillLevelUp { ResearchSkillDataKey = Farming },
            Refused.Mastered => new ResearchSkillLevelUp { ResearchSkillDataKey = Gathering },
            Refused.ItemsShort => new ResearchSkillLevelUp { ResearchSkillDataKey = Mastery },
            Refused.ImmediatelyWhileResearching => new ResearchSkillLevelUpImmediately { ResearchSkillDataKey = 400001 },
            Refused.FinishOfAnIdleSkill => new ResearchSkillLevelUpFinish { ResearchSkillInstanceId = GatheringId },
            Refused.SpeedUpOfNone => new ResearchSkillLevelUpSpeedUp { ResearchSkillInstanceId = GatheringId, StackableInstanceId = ResearchSpeedUp, UseQuantity = 0 },
            Refused.SpeedUpOfTooMany => new ResearchSkillLevelUpSpeedUp { ResearchSkillInstanceId = GatheringId, StackableInstanceId = ResearchSpeedUp, UseQuantity = 6 },
            Refused.SpeedUpWithABuildItem => new ResearchSkillLevelUpSpeedUp { ResearchSkillInstanceId = GatheringId, StackableInstanceId = BuildSpeedUp, UseQuantity = 1 },
            _ => new ResearchSkillLevelUpCancel { ResearchSkillInstanceId = 4815 },
        };
        var reply = await Exchange(request);

        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal(points, Server.Player.Points().Select(static p => p.Quantity));
        Assert.Equal(items, Server.Player.Items().Select(static i => i.Quantity));
        // Equivalent compares the records by their members, so a newly built record with the same
        // contents passes.
        Assert.Equivalent(academy, Server.Player.Academy());
    }
}
