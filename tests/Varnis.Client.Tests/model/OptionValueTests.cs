/*
 * Checks the values UserOptionValueCenter works out for one player from table rows, building and
 * castle records and the bonuses in force. The constructor imports the fixed rows and merges the
 * player, who belongs to kingdom 7, whose realm row is 3. Bonus then adds a buff row and a buff
 * record on that kingdom, and the tests read the result through Values. The tables are reached
 * through the static DataManager.Instance, and the class joins a collection, whose tests xUnit
 * runs one after another. Some tests also check when the ability calculator behind these values is
 * kept and when it is built again.
 */
using System.Globalization;
using System.Text;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

/// <summary>Option values of a player whose bonuses all come from kingdom buffs over fixed buff, realm and building rows.</summary>
[Collection(RecordMergesCollection.Name)]
public sealed class OptionValueTests : IDisposable
{
    private const long Me = 1;
    private const long KingdomId = 7;

    private readonly ModelHost _host = new(logRecords: false);
    /// <summary>
    /// Grows with each Bonus call, because the buff table is imported from the whole list each
    /// time.
    /// </summary>
    private readonly List<string> _buffRows = [];
    /// <summary>
    /// Serves as both the key of the buff row and the id of the buff record, so each bonus in a
    /// test is a buff of its own.
    /// </summary>
    private long _nextBuff = 1;

    public OptionValueTests()
    {
        var tables = DataManager.Instance!.DataCaches;
        // These numbers are the bases of the expected values below: build speed 2, scout cost 10
        // plus 5 per level, stamina time 301 and 300 free seconds. The research speed of 0 is
        // there for the division case.
        tables.Realm.Import(Table("RealmData",
            "<RealmData><Key>3</Key><BaseBuildSpeed>2</BaseBuildSpeed><BaseResearchSpeed>0</BaseResearchSpeed><BaseScoutCost>10</BaseScoutCost>"
            + "<AddScoutCost>5</AddScoutCost><BaseStaminaRecoverTime>301</BaseStaminaRecoverTime><BaseFreeCompleteSeconds>300</BaseFreeCompleteSeconds></RealmData>"));
        tables.Hall.Import(Table("HallData", "<HallData><Key>1</Key><Level>2</Level><SquadTroopLimit>1000</SquadTroopLimit></HallData>"));
        // The building of this row is merged as locked further down, so its 500 must not appear in
        // the rally limit.
        tables.HallOfWar.Import(Table("HallOfWarData", "<HallOfWarData><Key>1</Key><Level>1</Level><AssembleTroopCountMax>500</AssembleTroopCountMax></HallOfWarData>"));
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = KingdomId }]);
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = KingdomId, RealmDataKey = 3 }]);
        Managers.BuildingManager.Upsert(
        [
            new BuildingDataRecord { InstanceId = 11, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Hall, Level = 2 },
            new BuildingDataRecord { InstanceId = 12, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.HallOfWar, Level = 1, Locked = true },
        ]);
        // Level 10 is the level from which scouting another castle starts to cost more.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Level = 10 }]);
    }

    private Managers Managers => _host.Managers;

    /// <summary>
    /// Looks the player up on each read, so a test sees the current state after a merge.
    /// </summary>
    private UserOptionValueCenter Values => Managers.UserManager.FindByInstanceId(Me)!.OptionValueCenter;

    [Fact]
    public void WithoutBonuses_TheBaseValuesStand()
    {
        // 100 × 60 / 2 = 3000, with 2 being the realm's base build speed.
        Assert.Equal(3000f, Values.BuildingTime(100));
        Assert.Equal(700, Values.BuildingResourceDiscountCost(700, ResourceType.Food));
        Assert.Equal(700, Values.ResearchResourceDiscountCost(700, ResourceType.Food));
        Assert.Equal(700f, Values.TroopUpgradingResourceDiscountCost(700));
        // The realm's base research speed is 0, and the result is 0 rather than infinity.
        Assert.Equal(0f, Values.ResearchSpeed(100));
        Assert.Equal(1000, Values.MarchTroopLimitQuantity);
        Assert.Equal(300, Values.FreeCompleteSeconds);
    }

    /// <summary>
    /// The percentage is applied before the flat amount: 1000 × 0.75 − 50 = 700, whereas the other
    /// order would give 712.5. In the second row 1000 × 0.5 − 900 = −400, which becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, -50f, 1000, ResourceType.Food, 700)]
    [InlineData(-0.5f, -900f, 1000, ResourceType.Wood, 0)]
    [InlineData(-0.25f, -50f, 1000, ResourceType.Gold, 1000)]
    [InlineData(-0.25f, -50f, 1000, ResourceType.ElementalOre, 1000)]
    public void BuildDiscounts_NeverGoBelowZero_AndLeaveOtherResourcesAlone(float percent, float flat, int cost, ResourceType resource, int expected)
    {
        // For gold and elemental ore the food discounts are granted instead, to show that they
        // don't spill over to a resource they aren't meant for.
        var name = resource is ResourceType.Gold or ResourceType.ElementalOre ? "Food" : resource.ToString();
        Bonus(Enum.Parse<OptionType>($"BuildDiscount{name}Percent"), percent);
        Bonus(Enum.Parse<OptionType>($"BuildDiscount{name}Plus"), flat);

        Assert.Equal(expected, Values.BuildingResourceDiscountCost(cost, resource));
    }

    /// <summary>
    /// The price is 10 below the player's own castle level of 10. From there it is 10 + 5 × (target
    /// level − 10 + 1), so level 10 costs 15 and level 13 costs 30.
    /// </summary>
    [Theory]
    [InlineData(9, 10)]
    [InlineData(10, 15)]
    [InlineData(13, 30)]
    public void ScoutingACastle_CostsMorePerLevelFromTheSameLevelOn(int targetLevel, int expected)
    {
        var target = new Castle(new CastleDataRecord { InstanceId = 99, UserInstanceId = 2, Level = targetLevel }, null);

        Assert.Equal(expected, Values.GetScoutCost(target));
        // A negative level still costs the base price of 10.
        Assert.Equal(10, Values.GetEnemyResourceScoutCost(-5));
    }

    [Fact]
    public void LimitsAndSpeeds_CombineTheRowsWithTheBonuses()
    {
        Bonus(OptionType.SquadTroopLimitPlus, 100f);
        Bonus(OptionType.SquadTroopLimitPercent, 0.5f);
        Bonus(OptionType.RallySizePlus, 40f);
        Bonus(OptionType.StaminaRecoverSpeedPercent, 1f);
        Bonus(OptionType.BuildSpeedPercent, 1f);

        // The flat bonus is added before the percentage: (1000 + 100) × 1.5 = 1650. The other
        // order would give 1600.
        Assert.Equal(1650, Values.MarchTroopLimitQuantity);
        // Just the bonus counts, because the hall of war is locked and its row's 500 is left out.
        Assert.Equal(40, Values.RallyTroopLimitQuantity);
        // 301 / (1 + 1) = 150.5, which comes out as 151, so the fraction isn't cut off here.
        Assert.Equal(151, Values.StaminaRecoverySpeed);
        Assert.Equal(1500f, Values.BuildingTime(100));
    }

    [Fact]
    public void TheGroups_SumTheirOptions_WithTruncationWhereTheyTruncate()
    {
        Bonus(OptionType.BuildSpeedPercent, 0.1f);
        Bonus(OptionType.BuildAndResearchSpeedPercent, 0.05f);
        Bonus(OptionType.HardCurrencyBonusPlus, 2.9f);
        Bonus(OptionType.FootmanAttackPower, 0.2f);

        // The build speed bonus and the combined build and research bonus add up: 0.1 + 0.05.
        Assert.Equal(0.15f, Values.CityDevelopmentOption.BuildSpeedRate);
        // The flat bonus of 2.9 is cut to 2, unlike the rates around it, which keep their
        // fraction.
        Assert.Equal(2f, Values.ResourceInfo.HardCurrencyBonusPlus);
        Assert.Equal(0.2f, Values.FootManOption.AttackRate);
        Assert.Equal(0f, Values.RiderOption.AttackRate);
    }

    [Fact]
    public void APinnedCalculator_KeepsItsSources_ButABuffWhoseEndPassesStopsCountingAtOnce()
    {
        var abilities = Managers.UserManager.FindByInstanceId(Me)!.AbilityCenter;
        Bonus(OptionType.RallySizePlus, 40f, TimeSpan.FromSeconds(10));

        // Between TempLock and TempUnlock each read returns the same calculator.
        abilities.TempLock();
        var pinned = abilities.AbilityCalculator;
        Assert.Same(pinned, abilities.AbilityCalculator);
        _host.Advance(TimeSpan.FromSeconds(11));
        // The pinned calculator is unchanged, yet the buff ended a second ago and adds nothing:
        // the end time is checked when summing, not just when the calculator is built.
        Assert.Equal(0f, pinned.SumAll(OptionType.RallySizePlus));
        abilities.TempUnlock();

        // After the unlock the next read gives a different calculator.
        Assert.NotSame(pinned, abilities.AbilityCalculator);
    }

    [Fact]
    public void FieldProductionAndStorage_UseTheFieldsLevelRow_AndTheTotalsSumTheFieldsOfOneResource()
    {
        var tables = DataManager.Instance!.DataCaches;
        // Fields find their row by resource type and level, so the two food fields share the first
        // row and the wood field uses the second.
        tables.Resource.Import(Table("MovableResourceData",
            "<MovableResourceData><Key>1</Key><Level>1</Level><ResourceType>Food</ResourceType><QuantityPerHour>100</QuantityPerHour><MaxQuantity>1000</MaxQuantity></MovableResourceData>",
            "<MovableResourceData><Key>2</Key><Level>1</Level><ResourceType>Wood</ResourceType><QuantityPerHour>70</QuantityPerHour><MaxQuantity>700</MaxQuantity></MovableResourceData>"));
        Managers.MovableResourceManager.Upsert(
        [
            new MovableResourceDataRecord { InstanceId = 1, UserInstanceId = Me, ResourceType = ResourceType.Food, Level = 1 },
            new MovableResourceDataRecord { InstanceId = 2, UserInstanceId = Me, ResourceType = ResourceType.Food, Level = 1 },
            new MovableResourceDataRecord { InstanceId = 3, UserInstanceId = Me, ResourceType = ResourceType.Wood, Level = 1 },
        ]);
        Bonus(OptionType.FarmSpeedFoodPercent, 0.25f);
        Bonus(OptionType.FarmSpeedAllPercent, 0.1f);
        Bonus(OptionType.FarmStorageFoodPercent, 0.5f);
        var field = Managers.MovableResourceManager.FindByInstanceId(1)!;

        // The food bonus and the bonus for all resources are added before multiplying: 100 × (1 +
        // 0.25 + 0.1) = 135. Wood gets just the general one: 70 × 1.1 = 77.
        Assert.Equal(135, Values.GetResourceQuantityPerHour(field));
        Assert.Equal(1500, Values.GetResourceMaxStorageQuantity(field));
        // Two food fields of 135 each. Storage adds up likewise, 2 × 1500, and gold gives 0
        // because the player has no such field.
        Assert.Equal(270, Values.GetResourceTotalSpeedValue(ResourceType.Food));
        Assert.Equal(77, Values.GetResourceTotalSpeedValue(ResourceType.Wood));
        Assert.Equal(3000, Values.GetResourceTotalStorageValue(ResourceType.Food));
        Assert.Equal(0, Values.GetResourceTotalSpeedValue(ResourceType.Gold));
    }

    [Fact]
    public void GatheringAtASite_UsesTheBonusesOfThePlayerPassedIn()
    {
        var tables = DataManager.Instance!.DataCaches;
        tables.Treasure.Import(Table("TreasureData", "<TreasureData><Key>8</Key><PointDataKey>10003</PointDataKey><HarvestQuantityPerSecond>2</HarvestQuantityPerSecond></TreasureData>"));
        tables.Point.Import(Table("PointData", "<PointData><Key>10003</Key></PointData>"));
        // This player belongs to kingdom 99, so buffs attached to kingdom 7 don't reach them.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 2, KingdomInstanceId = 99 }]);
        Bonus(OptionType.GatheringSpeedIronPercent, 0.5f);
        var site = new Treasure(new TreasureDataRecord { InstanceId = 4, DataKey = 8 }, null);
        var other = Managers.UserManager.FindByInstanceId(2)!;

        // The bonus above is for iron, so the site must yield iron for the numbers below to mean
        // anything.
        Assert.Equal(ResourceType.Iron, site.ResourceType);
        // 2 × 1.5 = 3 per second, and 3 × 3600 = 10800 per hour. The other player gets the plain
        // 2, although the call goes through the first player's Values.
        Assert.Equal(3, Values.GetTresureGatheringValuePerSecond(site, Managers.UserManager.FindByInstanceId(Me)!));
        Assert.Equal(10800, Values.GetTresureGatheringValuePerHour(site, Managers.UserManager.FindByInstanceId(Me)!));
        Assert.Equal(2, Values.GetTresureGatheringValuePerSecond(site, other));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Wraps the rows in the ArrayOf root element named after the row type, the form Import is
    /// given here. The rows must be complete XML elements, as nothing is escaped.
    /// </summary>
    private static byte[] Table(string row, params string[] rows) => Encoding.UTF8.GetBytes($"<ArrayOf{row}>{string.Concat(rows)}</ArrayOf{row}>");

    // One kingdom buff per bonus; the buff table is imported again with every row so far.
    [Fact]
    public void SharedValues_SeeARecordMergedMeanwhile_AndABonusThatRanOut()
    {
        // This first read lets a shared value form before the bonus exists, so the next one proves
        // that the merge replaces it.
        Assert.Equal(300, Values.FreeCompleteSeconds);

        Bonus(OptionType.FreeCompleteSecondsPlus, 60f, lasting: TimeSpan.FromMinutes(1));
        Assert.Equal(360, Values.FreeCompleteSeconds);

        // Moves the clock past the bonus's end. The host then takes a step before the value is
        // read, and the sum is back to 300.
        _host.Advance(TimeSpan.FromMinutes(2));
        _host.Client.Host.Step();
        Assert.Equal(300, Values.FreeCompleteSeconds);
    }

    // The buff's row is changed without a merge, so only a calculator built again sees it.
    [Theory]
    [InlineData("boss", 360)]
    [InlineData("minion", 360)]
    [InlineData("building", 420)]
    public void SharedValues_StandThroughMergesOfTheMapsBosses_NotOfTheirSources(string merged, long expected)
    {
        Bonus(OptionType.FreeCompleteSecondsPlus, 60f);
        Assert.Equal(360, Values.FreeCompleteSeconds);
        // Edits the text Bonus wrote, so it depends on that exact form: 60f is written as 60.
        // Calling Bonus again wouldn't do, because it merges a buff record and that alone would
        // refresh the value.
        _buffRows[0] = _buffRows[0].Replace("<OptionValue>60</OptionValue>", "<OptionValue>120</OptionValue>", StringComparison.Ordinal);
        DataManager.Instance!.DataCaches.Buff.Import(Table("BuffData", [.. _buffRows]));

        switch (merged)
        {
            case "boss":
                Managers.BossMonsterAManager.Upsert([new BossMonsterADataRecord { InstanceId = 31, DataKey = 1 }]);
                break;
            case "minion":
                Managers.BossMonsterAMinionManager.Upsert([new BossMonsterAMinionDataRecord { InstanceId = 32, BossMonsterAInstanceId = 31, DataKey = 1 }]);
                break;
            default:
                Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 13, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Academy, Level = 1 }]);
                break;
        }

        // Merging a boss or minion leaves the old 300 + 60 standing. A building is one of the
        // sources, so its merge has the calculator built again and the new row gives 300 + 120 =
        // 420.
        Assert.Equal(expected, Values.FreeCompleteSeconds);
    }

    /// <summary>
    /// Adds one bonus in three steps: a row in the buff list, an import of the whole list, and a
    /// buff record pointing at the row by its key. The import comes first so that the row is there
    /// when the record is merged. The buff is attached to the player's kingdom and ends an hour
    /// ahead unless a test says otherwise.
    /// </summary>
    private void Bonus(OptionType option, float value, TimeSpan? lasting = null)
    {
        var key = _nextBuff++;
        // Invariant formatting keeps a decimal point in values such as 0.25 whatever culture the
        // machine runs in.
        _buffRows.Add(FormattableString.Invariant(
            $"<BuffData><Key>{key}</Key><AttachTarget>Kingdom</AttachTarget><OptionType>{option}</OptionType><OptionValue>{value.ToString(CultureInfo.InvariantCulture)}</OptionValue></BuffData>"));
        DataManager.Instance!.DataCaches.Buff.Import(Table("BuffData", [.. _buffRows]));
        Managers.BuffManager.Upsert(
            [new BuffDataRecord { InstanceId = key, DataKey = key, AttachTargetInstanceId = KingdomId, EndTime = TimeHelper.UtcNow + (lasting ?? TimeSpan.FromHours(1)) }]);
    }
}
