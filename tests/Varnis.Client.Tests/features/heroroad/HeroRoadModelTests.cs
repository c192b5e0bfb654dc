/*
 * Checks how hero-road records become objects and what the player's centers answer from them. A
 * test asks the fixture for a stage, chapter, hero or current info, then reads the resulting
 * object or a center on MyUser. Stage records carry ten times their data key as instance id, so
 * stage 11 is found under 110. The tests lean on chapters 10, 20 and 30, with stages such as 11 to
 * 13, 21 to 23 and 31. Where other table rows are needed they are imported first, because the
 * reward maximum, the barter stand and the deck bonus are read from them.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.HeroRoad;

/// <summary>The hero-road objects, managers and the player's centers over the fixture's chapters and stages.</summary>
public sealed class HeroRoadModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts on its own
    /// fixture and Dispose tears it down before the next one.
    /// </summary>
    private readonly HeroRoadFixture _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void TwoRecordsOfOneStageInAReply_LeaveOneObject_HoldingTheLater()
    {
        var manager = _road.Managers.HeroRoadStageManager;
        var changed = new List<int>();
        // Both records carry instance id 5 and differ only in stars, so the second must overwrite
        // the first instead of adding a second object.
        manager.Upsert([new HeroRoadStageDataRecord { InstanceId = 5, DataKey = 11, BestStarCount = 1 }, new HeroRoadStageDataRecord { InstanceId = 5, DataKey = 11, BestStarCount = 2 }]);
        // The handler is attached after the upsert, so the single entry it collects can only come
        // from Shout. The count passed to it is 1 because changes are gathered per object, not per
        // record received.
        manager.OnUpsert += dirties => changed.Add(dirties.Count);

        manager.Shout();

        Assert.Equal(2, Assert.Single(manager.All).Record.BestStarCount);
        Assert.Equal([1], changed);
    }

    [Fact]
    public void AStageRecordArrivingAgain_KeepsItsObjectAndRows()
    {
        var stage = _road.Stage(11);
        // The rows and the reward center are captured before the same id arrives again. Callers
        // may hold on to a stage object, so a new record has to be swapped in underneath it while
        // these stay equal.
        var rows = (stage.StageData, stage.ChapterData, stage.RewardCenter);

        _road.Managers.HeroRoadStageManager.Upsert([new HeroRoadStageDataRecord { InstanceId = 110, DataKey = 11, Clear = true, UserInstanceId = HeroRoadFixture.Me }]);

        Assert.Same(stage, _road.Managers.HeroRoadStageManager.FindByInstanceId(110));
        Assert.Equal(rows, (stage.StageData, stage.ChapterData, stage.RewardCenter));
        Assert.True(stage.IsCleared);
    }

    /// <summary>
    /// Stage 31 is expected to be battle and boss at once, so the two flags must be worked out
    /// independently. Stage 12 lies between its chapter's first and last and is neither.
    /// </summary>
    [Theory]
    [InlineData(11, true, false)]
    [InlineData(12, false, false)]
    [InlineData(13, false, true)]
    [InlineData(31, true, true)]
    public void TheFirstStageIsTheBattle_AndTheHighestNumberTheBoss(long key, bool battle, bool boss)
    {
        var stage = _road.Stage(key);

        Assert.Equal((battle, boss), (stage.IsBattle, stage.IsBoss));
    }

    /// <summary>
    /// Both conditions count: hit points of 0 with the reward not yet gained. At 5 hit points the
    /// reward stays closed even though it was not gained.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(5, false, false)]
    public void ARewardIsAcquirable_OnceTheMonsterIsDown_UntilTaken(long hp, bool gained, bool acquirable) =>
        Assert.Equal(acquirable, _road.Stage(11, hp: hp, gained: gained).AcquirableReward);

    [Fact]
    public void TheStagesTroops_AreReadFromItsRows()
    {
        var stage = _road.Stage(11);

        // The total is the sum of the three categories, 300 + 0 + 100 = 400, and each rate is a
        // category's share of it: 300 / 400 = 0.75 and 100 / 400 = 0.25. A category without troops
        // gives a rate of 0.
        Assert.Equal((400L, 300L, 0L, 100L), (stage.EnemyTroopCount, stage.EnemyFootmanCount, stage.EnemyRiderCount, stage.EnemyRangeCount));
        Assert.Equal((0.75f, 0f, 0.25f), (stage.EnemyFootmanRate, stage.EnemyRiderRate, stage.EnemyRangeRate));
        // The first three figures count the kinds of troop within a category (two footmen, one
        // rider, one ranged); the last counts the categories that occur, which is 3 and not the 4
        // kinds.
        Assert.Equal((2L, 1L, 1L, 3L), (stage.MyFootmanTypeCount, stage.MyRiderTypeCount, stage.MyRangeTypeCount, stage.MyTroopCategoryCount));
        Assert.Equal(0.5f, stage.MyFirstFootmanRate);
        Assert.Equal(0f, _road.Stage(12).EnemyFootmanRate);
    }

    [Fact]
    public void AStagesRewardView_ShowsAndForgetsItsOwnClearReward()
    {
        var stage = _road.Stage(11);
        var rewards = _road.Managers.RewardManager;
        // The two rewards share a reason and a user and differ in their cause. Only the one caused
        // by instance id 110 belongs to stage 11; the one caused by 999 must neither show nor be
        // removed with it.
        rewards.Upsert(
        [
            new RewardDataRecord { InstanceId = 1, CauseInstanceId = 999, Reason = RewardReasonType.HeroRoadStageClear, Results = [new RewardResult { DataKey = 1 }], UserInstanceId = HeroRoadFixture.Me },
            new RewardDataRecord { InstanceId = 2, CauseInstanceId = 110, Reason = RewardReasonType.HeroRoadStageClear, Results = [new RewardResult { DataKey = 7 }, new RewardResult { DataKey = 8 }], UserInstanceId = HeroRoadFixture.Me },
        ]);

        // Results from the one matching reward are flattened into a list, and the keys are sorted
        // here so that the test does not depend on their order.
        Assert.Equal([7L, 8L], stage.RewardCenter.Results.Select(static r => r.RewardResult.DataKey).Order());
        stage.RewardCenter.RemoveRewards();
        Assert.Empty(stage.RewardCenter.Results);
        // One reward is left in the manager, the one with cause 999, which shows that
        // RemoveRewards reaches the manager's own records and not just the view.
        Assert.Single(rewards.All);
    }

    /// <summary>
    /// The columns are a label, the seconds since the last collection and the seconds until the
    /// booked moment. A negative age stands for no collection at all, and null means that nothing
    /// is booked: with a maximum of 3600, 10 s ago leaves 3590, while 5000 s ago is already past
    /// it.
    /// </summary>
    public static TheoryData<string, int, double?> Bookings => new()
    {
        { "collected 10 s ago", 10, 3590 },
        { "collected long ago", 5000, null },
        { "never collected", -1, null },
    };

    [Theory]
    [MemberData(nameof(Bookings))]
    public void PublishingTheCurrentInfo_BooksTheRewardFullMoment(string when, int secondsAgo, double? ahead)
    {
        // The label only names the case in the test output, and the discard marks it as
        // deliberately unread.
        _ = when;
        // The maximum has to be in the tables before Shout, since the booking is worked out from
        // it at that point.
        ChapterMax(3600);
        var now = TimeHelper.UtcNow;
        var info = _road.CurrentInfo(collected: secondsAgo < 0 ? default : now.AddSeconds(-secondsAgo));

        _road.Managers.HeroRoadCurrentInfoManager.Shout();

        // The booking is found by the info object itself. Rounding to whole seconds absorbs the
        // short time that passes between taking the collection time and reading the device clock.
        Assert.Equal(ahead, Reserver.Find(info) is { } entry ? Math.Round((entry.Time - Engine.Timing.DeviceClock.UtcNow).TotalSeconds) : null);
    }

    [Fact]
    public void ALaterCollection_ReplacesTheBookedMoment()
    {
        ChapterMax(3600);
        var now = TimeHelper.UtcNow;
        var info = _road.CurrentInfo(collected: now.AddSeconds(-10));
        _road.Managers.HeroRoadCurrentInfoManager.Shout();

        // The second info stands for the same record, so the booking is still looked up through
        // the first object. If the old booking survived, 3590 s would be left instead of 3600.
        _road.CurrentInfo(collected: now);
        _road.Managers.HeroRoadCurrentInfoManager.Shout();

        Assert.Equal(3600, Math.Round((Reserver.Find(info)!.Time - Engine.Timing.DeviceClock.UtcNow).TotalSeconds));
    }

    /// <summary>
    /// Stage id 220 is stage 22, whose chapter is 20. With 0 no stage is current, and the answer
    /// falls back to chapter 10 although the only stage record belongs to chapter 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10L)]
    [InlineData(220, 20L)]
    public void TheCurrentChapter_IsTheCurrentStagesOrElseTheLowestNumbered(long stage, long chapter)
    {
        _road.Stage(22);
        _road.CurrentInfo(stage: stage);

        Assert.Equal(chapter, _road.MyUser.HeroRoadChapterCenter.CurrentChapterData?.Key);
    }

    /// <summary>
    /// Within a chapter the number goes up by one, 12 to 13. After a chapter's highest stage the
    /// search moves to the first stage of the following chapter, 13 to 21 and 23 to 31. The records
    /// are made beforehand because a stage without one is not returned.
    /// </summary>
    [Theory]
    [InlineData(12, 13L)]
    [InlineData(13, 21L)]
    [InlineData(23, 31L)]
    public void TheNextStage_IsTheNextNumber_OrTheFirstOfTheNextChapter(long key, long next)
    {
        foreach (var k in new long[] { 12, 13, 21, 23, 31 })
        {
            _road.Stage(k);
        }

        Assert.Equal(next, _road.MyUser.HeroRoadStageCenter.FindNextByInstanceId(key * 10)?.Record.DataKey);
    }

    [Fact]
    public void ThereIsNoNextStage_WithoutItsRecord_OrPastTheLast()
    {
        // The stage after 13 is 21, which has no record here. The result must be null and must not
        // skip ahead to 31, although that one does have a record.
        _road.Stage(13);
        _road.Stage(31);

        Assert.Null(_road.MyUser.HeroRoadStageCenter.FindNextByInstanceId(130));
        Assert.Null(_road.MyUser.HeroRoadStageCenter.FindNextByInstanceId(310));
    }

    /// <summary>
    /// The id 120 only picks the chapter; the place is counted from zero at the chapter's first
    /// stage. Place 0 therefore gives stage 11 and not 12, place 2 gives 13, and place 3 lies
    /// beyond the last and gives null.
    /// </summary>
    [Theory]
    [InlineData(0, 11L)]
    [InlineData(2, 13L)]
    [InlineData(3, null)]
    public void AStageByPlace_CountsFromTheChaptersFirst(int place, long? key)
    {
        foreach (var k in new long[] { 11, 12, 13 })
        {
            _road.Stage(k);
        }

        Assert.Equal(key, _road.MyUser.HeroRoadStageCenter.FindByStageNum(120, place)?.Record.DataKey);
    }

    /// <summary>
    /// The required level itself is enough: 4 is closed and 5 is open.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheHeroRoadOpens_AtTheSettingsCastleLevel(int level, bool open)
    {
        _road.Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 9001, UserInstanceId = HeroRoadFixture.Me, Level = level }]);

        Assert.Equal(open, _road.MyUser.HeroRoadStageCenter.Enable);
    }

    [Fact]
    public void ThePlayedChapters_AreTheRowsUpToTheChapter_AndThePlayersChaptersAmongThem()
    {
        _road.Chapter(20);
        _road.Chapter(30);
        // Empty arrays cannot grow, so the method has to assign new ones through the ref
        // parameters.
        HeroRoadChapter[] list = [];
        HeroRoadChapterData[] rows = [];

        _road.MyUser.HeroRoadChapterCenter.GetPlayedChapters(20, ref list, ref rows);

        // Chapter 10 is in the rows but not in the list because the player has no record for it.
        // Chapter 30 has a record but lies past the requested chapter, so it is in neither.
        Assert.Equal([10L, 20L], rows.Select(static r => r.Key));
        Assert.Equal([20L], list.Select(static c => c.Record.DataKey));
    }

    [Fact]
    public void TheBarterStand_ListsItsStocksByPriority_WithPlaceholdersForOffersWithoutRecords()
    {
        TableRows.Import(
            HeroRoadFixture.Tables.BarterRestock,
            TableRows.Row<BarterRestockData>(1, "<StandTag>HeroRoad</StandTag>"),
            TableRows.Row<BarterRestockData>(2, "<StandTag>HeroRoad</StandTag>"),
            TableRows.Row<BarterRestockData>(3, "<StandTag>HeroRoad</StandTag>"),
            TableRows.Row<BarterRestockData>(4, "<StandTag>Vip</StandTag>"));
        // Sort priorities run against the key order, so sorting by key would fail. Offer 4 has the
        // lowest priority and would come first, but its restock row is tagged for another stand
        // and has to drop out.
        TableRows.Import(
            HeroRoadFixture.Tables.HeroRoadBarterStand,
            TableRows.Row<HeroRoadBarterStandData>(1, "<BarterRestockKey>1</BarterRestockKey><SortPriority>3</SortPriority>"),
            TableRows.Row<HeroRoadBarterStandData>(2, "<BarterRestockKey>2</BarterRestockKey><SortPriority>1</SortPriority>"),
            TableRows.Row<HeroRoadBarterStandData>(3, "<BarterRestockKey>3</BarterRestockKey><SortPriority>2</SortPriority>"),
            TableRows.Row<HeroRoadBarterStandData>(4, "<BarterRestockKey>4</BarterRestockKey><SortPriority>0</SortPriority>"));
        // Placeholders are built from the rows imported above, and the real record for offer 3
        // arrives afterwards. That offer must then show the record's quantity of 4, while the
        // others stay at 0.
        _road.Managers.BarterStockManager.BuildDummies();
        _road.Managers.BarterStockManager.Upsert([new BarterStockDataRecord { InstanceId = 50, DataKey = 3, Quantity = 4, UserInstanceId = HeroRoadFixture.Me }]);

        var stocks = _road.MyUser.HeroRoadBarterCenter.All.ToList();

        Assert.Equal([(2L, 0L), (3L, 4L), (1L, 0L)], stocks.Select(static s => (s.Data!.Key, s.Record.Quantity)));
        // Reading the list again has to give the same placeholder object, so that a caller can
        // keep hold of a stock between reads.
        Assert.Same(stocks[0], _road.MyUser.HeroRoadBarterCenter.All.First());
    }

    /// <summary>
    /// Rarity factor × grade factor × level: 1.5 × 2 × 10 = 30, and 2.999 × 1 × 10 = 29.99, which
    /// is cut to 29 and not rounded to 30. Star class 1 reads the first grade factor.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2f, 10, 30L)]
    [InlineData(2.999f, 1f, 10, 29L)]
    public void AHerosDps_IsItsFactorsTimesItsLevel_Truncated(float rarity, float grade, int level, long dps)
    {
        var rules = new HeroRoadDps([rarity], [grade], [], []);

        Assert.Equal(dps, rules.Single(RarityType.Common, 1, level));
    }

    /// <summary>
    /// With two grade factors only the classes 1 and 2 have an entry. Class 0 and class 7 must give
    /// 0 damage instead of an index error.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AStarClassOutsideTheTable_DealsNothing(int starClass) =>
        Assert.Equal(0, new HeroRoadDps([1f], [1f, 2f], [], []).Single(RarityType.Common, starClass, 10));

    [Fact]
    public void TheBestDeck_TriesSinglesPairsAndTriples_AndKeepsTheFirstOfEqualValues()
    {
        TableRows.Import(HeroRoadFixture.Tables.Unit, Unit(1, "Common"), Unit(2, "Common"), Unit(3, "Rare"));
        TableRows.Import(HeroRoadFixture.Tables.HeroLeadershipBonus, TableRows.Row<HeroLeadershipBonusData>(1, "<HeroKeys><long>1</long><long>3</long></HeroKeys><RarityType>Uncommon</RarityType>"));
        var a = _road.Hero(1, 1, 10);
        var b = _road.Hero(2, 1, 10);
        var c = _road.Hero(3, 1, 10);
        // The arguments are the rarity, grade and set factors, then the leadership bonuses. Common
        // has factor 1 and Rare 2; the bonus for heroes 1 and 3 is of rarity Uncommon and so
        // multiplies a set by 3.
        var rules = new HeroRoadDps([1f, 1f, 2f], [1f], [1f, 3f], HeroRoadFixture.Tables.HeroLeadershipBonus.Values);

        // The set factor applies to the whole sum: a and c give (10 + 20) × 3 = 90, and b joining
        // them gives (10 + 10 + 20) × 3 = 120, although b is not part of the bonus.
        Assert.Equal((10L, 20L, 90L, 120L), (rules.Single(a), rules.Single(c), rules.Set([a, c]), rules.Set([a, b, c])));
        // These comparisons look at order too, so the deck must keep the order in which the heroes
        // were given. Fewer than three heroes give a smaller deck, and none gives an empty one.
        Assert.Equal([a, b, c], rules.FindBest([a, b, c]));
        Assert.Equal([a], rules.FindBest([a]));
        Assert.Equal([a, b], rules.FindBest([a, b]));
        Assert.Empty(rules.FindBest([]));
    }

    [Fact]
    public void TheWindowsDeckFigures_ReadTheLoadedFactors_ForAPairAListAndTheSetFactor()
    {
        // The window's static methods take no factors as arguments, so the settings and tables
        // must be loaded before they are called.
        HeroRoadFixture.Settings(
            HeroRoadFixture.Factors("HeroRoadHeroRarityPercent", 1f, 1f, 2f),
            HeroRoadFixture.Factors("HeroRoadHeroGradePercent", 1f),
            HeroRoadFixture.Factors("HeroRoadHeroSetRarityPercent", 1f, 3f));
        TableRows.Import(HeroRoadFixture.Tables.Unit, Unit(1, "Common"), Unit(2, "Common"), Unit(3, "Rare"));
        TableRows.Import(HeroRoadFixture.Tables.HeroLeadershipBonus, TableRows.Row<HeroLeadershipBonusData>(1, "<HeroKeys><long>1</long><long>3</long></HeroKeys><RarityType>Uncommon</RarityType>"));
        var a = _road.Hero(1, 1, 10);
        var b = _road.Hero(2, 1, 10);
        var c = _road.Hero(3, 1, 10);

        // The bonus is found whatever the order of the heroes and whoever else is in the deck.
        // Without both heroes 1 and 3 the factor is 1, which leaves the sum unchanged.
        Assert.Equal((3f, 3f, 1f), (Client.UI.HeroRoadMain.GetHeroSetRate([a, c]), Client.UI.HeroRoadMain.GetHeroSetRate([c, b, a]), Client.UI.HeroRoadMain.GetHeroSetRate([a, b])));
        Assert.Equal((90L, 20L, 120L), (Client.UI.HeroRoadMain.GetHeroDps(a, c), Client.UI.HeroRoadMain.GetHeroDps(a, b), Client.UI.HeroRoadMain.GetHeroDps([a, b, c])));
    }

    private static string Unit(long key, string rarity) => TableRows.Row<UnitData>(key, $"<Rarity>{rarity}</Rarity><UnitCategory>Hero</UnitCategory>");

    /// <summary>
    /// Sets the longest time for which the chapter reward accrues. It takes two rows: the one for
    /// Vip 0 names ability 1, and ability 1 holds the seconds as its value.
    /// </summary>
    private static void ChapterMax(double seconds)
    {
        TableRows.Import(HeroRoadFixture.Tables.Vip, TableRows.Row<VipData>(1, "<Vip>0</Vip><AbilityKeys><long>1</long></AbilityKeys>"));
        TableRows.Import(HeroRoadFixture.Tables.VipAbility, TableRows.Row<VipAbilityData>(1, $"<OptionType>ChapterMaxRewardTimeCountPlus</OptionType><Value>{seconds}</Value>"));
    }
}
