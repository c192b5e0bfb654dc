/*
 * Checks the builder that puts a march together: choosing heroes, filling in troops, keeping to
 * the march limit, and working out travel time, power and the start request. Each test gets a
 * fresh MarchFixture, puts troops on hand with WithTroops, which also makes the builder read its
 * limit, and then drives the builder as a screen would. Results are read back as counts per troop
 * kind through Chosen, as totals, or as the argument sent to start the march. State the builder
 * depends on, such as marches already out or the hall's level, has to be set before the call that
 * reads it.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Client.Tests.Features.Heroes.MarchFixture;

namespace Varnis.Client.Tests.Features.Heroes;

public sealed class MarchBuilderTests : IDisposable
{
    private const long Selina = 11;
    private const long Rowan = 12;
    private const long Tara = 13;
    private const long Wren = 14;

    private readonly MarchFixture _march = new();

    public MarchBuilderTests()
    {
        TableRows.Import(
            Tables.Unit,
            Unit(Selina, basePower: 1000),
            Unit(Rowan, basePower: 800),
            Unit(Tara, basePower: 600),
            Unit(Wren, basePower: 400));
    }

    public void Dispose() => _march.Dispose();

    private static string Unit(long key, long basePower) =>
        TableRows.Row<UnitData>(key, $"<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity><BasePower>{basePower}</BasePower>");

    /// <summary>
    /// The first hero added is the captain and at most three are kept, so the fourth is ignored.
    /// Removing an aide closes the gap, while removing the captain drops the remaining aide too,
    /// with a single event of count 0. The seven calls raise six events, so the add and the removal
    /// of the hero who never got in raise just one between them.
    /// </summary>
    [Fact]
    public void TheSelection_TakesACaptainAndTwoAides_AndRemovingTheCaptainClearsIt()
    {
        var builder = _march.Builder;
        var seen = new List<int>();
        builder.OnChangeHero += heroes => seen.Add(heroes.Count);
        var (a, b, c, d) = (_march.Hero(Selina), _march.Hero(Rowan), _march.Hero(Tara), _march.Hero(Wren));

        Assert.Equal((false, false), (builder.HeroFull, builder.OpenedAide1Slot));
        builder.AddSelectedHero(a);
        builder.AddSelectedHero(b);
        builder.AddSelectedHero(c);
        builder.AddSelectedHero(d);
        Assert.Equal((true, true), (builder.HeroFull, builder.OpenedAide2Slot));
        Assert.Equal([a, b, c], builder.SelectedHeroList);

        builder.RemoveSelectedHero(d);
        builder.RemoveSelectedHero(b);
        Assert.Equal([a, c], builder.SelectedHeroList);
        builder.RemoveSelectedHero(a);

        Assert.Empty(builder.SelectedHeroList);
        Assert.Equal([1, 2, 3, 3, 2, 0], seen);
    }

    /// <summary>
    /// Lists are compared by hero kind and position, not by instance. The imitated heroes have the
    /// same keys as the chosen ones, so the original objects stay and no event is raised. The
    /// handler is attached after InitializeHeroList so that the first fill is not counted.
    /// </summary>
    [Fact]
    public void UpdatingTheHeroList_WithTheSameKindsInOrder_ChangesNothing_AnotherOrderReplacesIt()
    {
        var builder = _march.Builder;
        var (a, b) = (_march.Hero(Selina), _march.Hero(Rowan));
        builder.InitializeHeroList([a, b]);
        var raised = 0;
        builder.OnChangeHero += _ => raised++;

        builder.UpdateHeroList([ImitatedOf(Selina), ImitatedOf(Rowan)]);
        Assert.Equal((0, a), (raised, builder.SelectedHeroList[0]));

        builder.UpdateHeroList([b, a]);
        Assert.Equal((1, b), (raised, builder.SelectedHeroList[0]));
    }

    private Hero ImitatedOf(long unit) => new(new HeroDataRecord { InstanceId = -5, Key = unit }, null);

    /// <summary>
    /// TrySetValue returns the count it really set, the smallest of the wish, the stock and the
    /// space left by other tiers. With 900 riders chosen, a wish for 2000 footmen is cut to 1000 -
    /// 900 = 100, although 1500 are on hand. The expected column leaves the riders out, and the
    /// assertion takes them into account.
    /// </summary>
    [Theory]
    [InlineData(500, 200, 500)]
    [InlineData(2000, 0, 1000)]
    [InlineData(2000, 900, 1000)]
    [InlineData(50, 0, 50)]
    public void SettingATier_IsHeldToItsTroopsAndTheFreeMarchSpace(long value, long others, long expected)
    {
        var builder = _march.WithTroops((Footman, 1500), (Rider, 1000));
        builder.TrySetValue(TroopCategory.Rider, 1, others);

        var set = builder.TrySetValue(TroopCategory.Infantry, 1, value);

        Assert.Equal(Math.Min(expected, 1000 - others), set);
        Assert.True(builder.TotalCurrentTroopCount <= builder.MarchLimit);
    }

    /// <summary>
    /// The handler is attached after the first set, so it hears only the repeated one.
    /// </summary>
    [Fact]
    public void SettingATierToItsCount_RaisesNoChange()
    {
        var builder = _march.WithTroops((Footman, 100));
        builder.TrySetValue(TroopCategory.Infantry, 1, 40);
        var raised = 0;
        builder.OnChange += () => raised++;

        builder.TrySetValue(TroopCategory.Infantry, 1, 40);

        Assert.Equal(0, raised);
    }

    /// <summary>
    /// Each kind gets limit × own stock ÷ total stock: 600 × 1000 ÷ 1500 = 400 footmen and 200
    /// riders. When the stock is smaller than the limit, as with 150 troops against 1000, it is
    /// taken whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(RatioCases))]
    public void TheRatioFill_SharesTheLimitByTroopsOnHand(long limit, (long, long)[] stock, long[] expected)
    {
        var builder = _march.WithTroops(stock);
        // This must follow WithTroops, which sets the limit from the hall and would overwrite the
        // value.
        builder.MarchLimit = limit;

        builder.SetTroopRatio();

        Assert.Equal(expected, stock.Select(troop => Chosen(builder, troop.Item1)));
    }

    /// <summary>
    /// The expected counts are in the order of the stock pairs, because the test reads them back by
    /// going through the stock.
    /// </summary>
    public static TheoryData<long, (long, long)[], long[]> RatioCases() => new()
    {
        { 600, [(Footman, 1000), (Rider, 500)], [400, 200] },
        // Each category's share of 2 rounds to 1: the third troop, above the limit, is taken back from the first category.
        { 2, [(Footman, 1), (Rider, 1), (Archer, 1)], [0, 1, 1] },
        { 0, [(Footman, 10), (Rider, 10)], [0, 0] },
        { 1000, [(Footman, 100), (Rider, 50)], [100, 50] },
    };

    /// <summary>
    /// Three marches are allowed, so with none out the stock is split by three: 3 × 300 ÷ 3 = 300,
    /// and 3 × 900 ÷ 3 = 900. With two out, one march is free and its share of 2700 is cut to the
    /// limit of 1000. With none free, or one more out than allowed, the stock is not divided and
    /// the limit alone holds it.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 300)]
    [InlineData(0, 900, 900)]
    [InlineData(2, 900, 1000)]
    [InlineData(3, 900, 1000)]
    [InlineData(4, 900, 1000)]
    public void TheEqualShare_IsTheTroopsOnHandPerFreeMarch_NeverAboveTheLimit_AndWithNoFreeMarchTheWholeShare(int marchesOut, long perCategory, long expectedTotal)
    {
        _march.MarchesOut(marchesOut);
        var builder = _march.WithTroops((Footman, perCategory), (Rider, perCategory), (Archer, perCategory));
        builder.MarchLimit = 1000;

        builder.SetTroopEqualityRatio();

        Assert.Equal(expectedTotal, builder.TotalCurrentTroopCount);
    }

    /// <summary>
    /// Power per troop runs catapult 8, knight 6, rider 4, footman 3. The limit of 1000 takes 200
    /// catapults and 300 knights, which leaves room for 500 of the 900 riders and for no footmen.
    /// </summary>
    [Fact]
    public void ThePowerFill_TakesTheStrongestFirst_AndASecondPressAddsNothing()
    {
        var builder = _march.WithTroops((Footman, 900), (Knight, 300), (Catapult, 200), (Rider, 900));

        builder.SetTroopByPower();
        var first = (Chosen(builder, Catapult), Chosen(builder, Knight), Chosen(builder, Rider), Chosen(builder, Footman));
        builder.SetTroopByPower();

        Assert.Equal((200L, 300L, 500L, 0L), first);
        Assert.Equal(first, (Chosen(builder, Catapult), Chosen(builder, Knight), Chosen(builder, Rider), Chosen(builder, Footman)));
    }

    /// <summary>
    /// A knight carries 30, a footman 10 and an archer 0. The count is the wanted load divided by
    /// the load of one troop, which gives no usable number for archers.
    /// </summary>
    [Fact]
    public void TheCapacityFill_TakesTheTroopsThatCarryMostFirst_AndSkipsTroopsThatCarryNothing()
    {
        var builder = _march.WithTroops((Knight, 900), (Footman, 900), (Archer, 900));

        builder.SetAutoSettingTroopByCapacity(10_000);

        // 10,000 ÷ 30 rounds up to 334 knights; the rest is then below 0 and no other tier is touched.
        Assert.Equal((334L, 0L, 0L), (Chosen(builder, Knight), Chosen(builder, Footman), Chosen(builder, Archer)));
    }

    [Fact]
    public void TheCapacityFill_WithOnlyTroopsThatCarryNothing_ChoosesNone()
    {
        var builder = _march.WithTroops((Archer, 900));

        builder.SetAutoSettingTroopByCapacity(10_000);

        Assert.Equal(0, builder.TotalCurrentTroopCount);
    }

    /// <summary>
    /// Level 2 lowers the limit here, as its table row holds 800 against 1000 for level 1. The
    /// excess of 200 is taken by share of the 1000 chosen: 60% or 120 from the footmen and 40% or
    /// 80 from the knights.
    /// </summary>
    [Fact]
    public void ALowerLimit_TakesTheExcessFromEachTierByItsShare()
    {
        var builder = _march.WithTroops((Footman, 600), (Knight, 400));
        builder.TrySetValue(TroopCategory.Infantry, 1, 600);
        builder.TrySetValue(TroopCategory.Infantry, 2, 400);

        // This only changes the building record; the builder reads the new limit and trims its
        // counts in the next call.
        _march.HallLevel(2);
        builder.UpdateMarchLimitCount();

        Assert.Equal((800L, 480L, 320L), (builder.MarchLimit, Chosen(builder, Footman), Chosen(builder, Knight)));
    }

    /// <summary>
    /// The march's own limit is a further cap on the hall's 1000: 5000 changes nothing, while 300
    /// takes effect.
    /// </summary>
    [Fact]
    public void TheLimitOfTheMarchsOwn_NeverExceedsThePlayers()
    {
        var builder = _march.WithTroops((Footman, 100));

        builder.UpdateMarchLimitCount(5000);
        var above = builder.MarchLimit;
        builder.UpdateMarchLimitCount(300);

        Assert.Equal((1000L, 300L), (above, builder.MarchLimit));
    }

    [Fact]
    public void WithoutAHall_TheLimitIs0()
    {
        // This fixture replaces the shared one for the test and is disposed when the method ends,
        // before the field is.
        using var march = new MarchFixture(withHall: false);

        Assert.Equal(0, march.Builder.MarchTroopLimitQuantity);
    }

    /// <summary>
    /// The tile (105, 105) is 5 tiles from the castle, and 5 tiles at 10 a minute take 30 seconds;
    /// 6 tiles take 36. If only the chosen knights counted, at 12 a minute, the first case would
    /// take 25 seconds.
    /// </summary>
    [Theory]
    [InlineData(105, 105, 30)]
    [InlineData(106, 106, 36)]
    [InlineData(100, 100, 0)]
    public void TheTravelTime_IsTheDistanceAtTheSlowestChosenCategory_RoundedUpToTheSecond(int x, int y, double seconds)
    {
        var builder = _march.WithTroops((Footman, 10), (Knight, 10));
        builder.TrySetValue(TroopCategory.Infantry, 2, 10);

        // The unchosen tier-1 footmen (10 tiles a minute) set the pace of the whole category.
        Assert.Equal(10f, builder.DefaultMoveSpeed);
        Assert.Equal(TimeSpan.FromSeconds(seconds), builder.GetMovingSpeed(new Hex(x, y), IsPvE: false));
    }

    /// <summary>
    /// Troops are on hand but none is chosen. Against players the speed falls back to 1 tile a
    /// minute, so 5 tiles take 5 minutes, while marches on monsters and harvests give zero.
    /// </summary>
    [Fact]
    public void AnEmptyMarch_MovesAtOneTileAMinuteAgainstPlayers_AndTakesNoTimeAgainstMonsters()
    {
        var builder = _march.WithTroops((Footman, 10));

        Assert.Equal(TimeSpan.FromMinutes(5), builder.GetMovingSpeed(new Hex(105, 105), IsPvE: false));
        Assert.Equal(TimeSpan.Zero, builder.GetMovingSpeed(new Hex(105, 105), IsPvE: true));
        Assert.Equal(TimeSpan.Zero, builder.GetHarvestMovingSpeed(new Hex(105, 105)));
    }

    /// <summary>
    /// Footmen are chosen so that the march has a speed and lacks only the tile it starts from.
    /// </summary>
    [Fact]
    public void ACastleOffTheMapOrNone_GivesNoTravelTime()
    {
        using var march = new MarchFixture(withCastle: false);
        var builder = march.WithTroops((Footman, 10));
        builder.TrySetValue(TroopCategory.Infantry, 1, 10);

        Assert.Equal(TimeSpan.Zero, builder.GetMovingSpeed(new Hex(105, 105), IsPvE: false));
    }

    /// <summary>
    /// The level follows from enemy power ÷ own power. Hard begins at exactly 1.25, normal still
    /// holds at 0.66, and 0.31 is easy. With no power of one's own the answer is very hard, even
    /// against an enemy of 0, so there is no division by zero to deal with.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "$str_ui_difficulty_very_hard")]
    [InlineData(100, 200, "$str_ui_difficulty_very_hard")]
    [InlineData(100, 125, "$str_ui_difficulty_hard")]
    [InlineData(100, 124, "$str_ui_difficulty_normal")]
    [InlineData(100, 66, "$str_ui_difficulty_normal")]
    [InlineData(100, 31, "$str_ui_difficulty_easy")]
    // 0.3 in single precision lies a little above 0.3, so 30 is already very easy.
    [InlineData(100, 30, "$str_ui_difficulty_very_easy")]
    public void TheDifficulty_ComparesTheEnemysPowerWithTheTroopsPower(long own, long enemy, string key) =>
        Assert.Equal(key, UserHeroSquadBuilderCenter.GetDifficulty(own, enemy));

    /// <summary>
    /// Both conditions are needed: the switch on and the state Reserved. Otherwise the id and the
    /// power are both 0. The level row stores 1500 while GuardianPower gives 1, so the stored
    /// number is not passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(GuardianStateType.Reserved, true, 4501L, 1L)]
    [InlineData(GuardianStateType.Reserved, false, 0L, 0L)]
    [InlineData(GuardianStateType.Moving, true, 0L, 0L)]
    public void TheGuardian_GoesAlongOnlyWhileSwitchedOnAndAtHome(GuardianStateType state, bool on, long guardianId, long guardianPower)
    {
        TableRows.Import(Tables.GuardianLevel, TableRows.Row<GuardianLevelData>(1, "<Level>1</Level><Power>1500</Power>"));
        _march.Managers.GuardianManager.Upsert([new GuardianDataRecord { InstanceId = 4501, UserInstanceId = Me, Level = 1, GuardianState = state }]);
        var builder = _march.WithTroops((Footman, 10));
        builder.GuardianChecked = on;

        Assert.Equal((guardianId, guardianPower), (builder.TroopsArgument.GuardianInstanceId, builder.GuardianPower));
    }

    /// <summary>
    /// The empty place between the heroes is left out of the ids, and the first hero is the leader.
    /// Troops are ordered by tier within a category, so knights of tier 2 come before footmen, and
    /// the riders follow after the infantry.
    /// </summary>
    [Fact]
    public void TheRequest_CarriesTheHeroesInOrder_TheLeader_AndTheChosenTroopsHighestTierFirst()
    {
        var builder = _march.WithTroops((Footman, 10), (Knight, 20), (Rider, 5));
        var (a, b) = (_march.Hero(Selina), _march.Hero(Rowan));
        builder.InitializeHeroList([b, null, a]);
        builder.TrySetValue(TroopCategory.Infantry, 1, 10);
        builder.TrySetValue(TroopCategory.Infantry, 2, 20);
        builder.TrySetValue(TroopCategory.Rider, 1, 5);

        var argument = builder.TroopsArgument;

        Assert.Equal([b.Record.InstanceId, a.Record.InstanceId], argument.HeroInstanceIds ?? []);
        Assert.Equal(b.Record.InstanceId, argument.LeaderHeroInstanceId);
        Assert.Equal([(Knight, 20L), (Footman, 10L), (Rider, 5L)], argument.HeroSquadTroops!.Select(static troop => (troop.TroopDataKey, troop.TroopCount)));
    }

    /// <summary>
    /// Each case breaks one condition: three marches out use up the three slots although troops are
    /// chosen, and two out leave a slot but no troop is chosen.
    /// </summary>
    [Theory]
    [InlineData(3, 10, ClientExceptionCode.NoMoreTickets, "$str_ui_BattleError_NoWaitingKnights")]
    [InlineData(2, 0, ClientExceptionCode.ZeroQuantity, "$str_ui_ParticipationImpossible_TroopZero")]
    public void AMarchThatCannotStart_IsRefusedWithTheSlotCheckFirst(int marchesOut, long troops, ClientExceptionCode code, string text)
    {
        _march.MarchesOut(marchesOut);
        var builder = _march.WithTroops((Footman, 10));
        builder.TrySetValue(TroopCategory.Infantry, 1, troops);

        var refusal = Assert.Throws<ClientException>(() => builder.EnsureStart());

        Assert.Equal((code, text), (refusal.Value, refusal.Text));
    }

    /// <summary>
    /// Unlike TrySetValue, this call is not held to the march limit: 1500 footmen stay although the
    /// hall allows 1000. The stock still counts, so 50 riders become the 10 on hand, and a key
    /// without a troop row is passed over without an error.
    /// </summary>
    [Fact]
    public void StoredTroops_AreTakenUpToTheStock_AboveTheLimitToo_AndUnknownKindsSkipped()
    {
        var builder = _march.WithTroops((Footman, 5000), (Rider, 10));

        builder.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 1500 }, new HeroSquadTroop { TroopDataKey = Rider, TroopCount = 50 }, new HeroSquadTroop { TroopDataKey = 999, TroopCount = 7 }]);

        Assert.Equal((1500L, 10L), (Chosen(builder, Footman), Chosen(builder, Rider)));
    }

    /// <summary>
    /// The hero's power is 1000 base, plus 500 for each of the 2 stars above the first and 20 for
    /// each of the 9 levels above the first, so 2180. The 400 footmen add 3 each, or 1200. Their
    /// attack of 2 each gives the 800 in the attack bar. The expected defence and load are lower
    /// than the footmen's plain sums of 400 × 5 = 2000 and 400 × 10 = 4000.
    /// </summary>
    [Fact]
    public void ThePowerAndBars_CountHeroesTroopsAndTheCastleLevelsCaps()
    {
        var builder = _march.WithTroops((Footman, 400));
        builder.InitializeHeroList([_march.Hero(Selina, starClass: 3, level: 10)]);
        builder.TrySetValue(TroopCategory.Infantry, 1, 400);

        Assert.Equal(2180 + 1200, builder.TotalPower);
        Assert.Equal(800 + 1000, builder.TotalAttackPowerForPercentage);
        Assert.Equal(1000, builder.TotalDefensePowerForPercentage);
        Assert.Equal((1000L, 3000L), (builder.TotalLoadagForPercentage, builder.CurrentMaxLoadage));
    }

    /// <summary>
    /// Looks through the entries of all categories and throws if the builder has none for this
    /// kind, so a wrong key fails the test instead of counting as 0.
    /// </summary>
    private static long Chosen(UserHeroSquadBuilderCenter builder, long troopKey) =>
        builder.All.First(entry => entry.TroopData.Key == troopKey).CurrentCount;
}
