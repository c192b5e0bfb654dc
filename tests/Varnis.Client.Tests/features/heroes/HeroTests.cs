/*
 * Sets up a small client with four unit rows, one rarity row and one piece item, signs a player
 * in, and checks what heroes report about star costs, ownership and levelling. The constructor
 * does the shared set-up, and xUnit makes a new instance for each case, so no records carry over
 * from one case to the next. A test upserts hero and item records through the managers, then looks
 * the hero up and reads the result from its PieceCenter, LevelCenter or UserCenter, or from the
 * player's HeroCenter.
 */
using System.Text;
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Heroes;

public sealed class HeroTests : IDisposable
{
    private const long Selina = 101;
    private const long Rowan = 102;
    private const long Orphan = 103;
    private const long Wolf = 900;
    private const long SelinaPiece = 240001;

    private readonly ItemsHost _host = new();

    public HeroTests()
    {
        // The mob sits between the hero rows so that a list of heroes taken from this table must
        // leave it out. Orphan's rarity, Unique, gets no row in the HeroRarity table below.
        Import(_host.Tables.Unit,
            Row<UnitData>(("Key", Selina), ("Rarity", "Rare"), ("UnitCategory", "Hero"), ("NeedPointKey", SelinaPiece)),
            Row<UnitData>(("Key", Wolf), ("Rarity", "Rare"), ("UnitCategory", "Mob")),
            Row<UnitData>(("Key", Rowan), ("Rarity", "Rare"), ("UnitCategory", "Hero")),
            Row<UnitData>(("Key", Orphan), ("Rarity", "Unique"), ("UnitCategory", "Hero")));
        Import(_host.Tables.HeroRarity, Row<HeroRarityData>(
            ("Key", 1), ("Rarity", "Rare"), ("MaxStarQuantity", 3), ("UpgradeCostArray", "<long>5</long><long>10</long><long>20</long>")));
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", SelinaPiece), ("Type", "Fragment")));
        // The dummies stand for the hero units in the table, so the unit rows must be imported
        // before this call.
        _host.Managers.HeroManager.BuildDummies();
        _host.SignIn();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The cost is the entry of UpgradeCostArray at the current star class: class 0 costs 5, class
    /// 1 costs 10, class 2 costs 20. At the maximum of 3, or above it, the cost is 0 and the hero
    /// still cannot star up, however many pieces there are. A rarity without a row costs 1000.
    /// Having exactly the cost is enough: 20 pieces at class 2 pass.
    /// </summary>
    [Theory]
    [InlineData(Selina, 0, 0, 5f, false)]
    [InlineData(Selina, 0, 5, 5f, true)]
    [InlineData(Selina, 1, 9, 10f, false)]
    [InlineData(Selina, 2, 20, 20f, true)]
    [InlineData(Selina, 3, 100, 0f, false)]
    [InlineData(Selina, 4, 100, 0f, false)]
    [InlineData(Orphan, 0, 100, 1000f, false)]
    public void TheNextStarClass_TakesTheRaritysPieceCost_OfTheOwnersPieces(long unit, int starClass, long pieces, float required, bool canStarUp)
    {
        _host.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 7, Key = unit, StarClass = starClass, UserInstanceId = Me }]);
        _host.Managers.StackableManager.Upsert([Item(8, SelinaPiece, pieces)]);
        var hero = _host.Managers.HeroManager.FindByInstanceId(7)!;

        Assert.Equal((required, canStarUp), (hero.PieceCenter.RequirePieceCount, hero.PieceCenter.CanStarUp));
    }

    /// <summary>
    /// The player holds 50 of Selina's pieces, yet the dummy reports 0 because it has no owner to
    /// count them for. Its cost of 5 is the one for star class 0.
    /// </summary>
    [Fact]
    public void ADummyHero_HasNoOwnerNoPieces_AndCostsWhatGainingTheHeroCosts()
    {
        _host.Managers.StackableManager.Upsert([Item(8, SelinaPiece, 50)]);
        var dummy = _host.Managers.HeroManager.FindByDataKeyInDummies(Selina)!;

        Assert.Equal(((User?)null, 0L, 5f), (dummy.UserCenter.Active, dummy.PieceCenter.Quantity, dummy.PieceCenter.RequirePieceCount));
    }

    /// <summary>
    /// Another player's Selina does not count as owned, so her dummy (instance id 0) still appears.
    /// The dummies follow the order of the unit table, without the mob.
    /// </summary>
    [Fact]
    public void APlayersHeroes_AreTheOwnedOnes_ThenTheDummiesOfTheOtherHeroUnits()
    {
        _host.Managers.HeroManager.Upsert([
            new HeroDataRecord { InstanceId = 8, Key = Rowan, UserInstanceId = Me },
            new HeroDataRecord { InstanceId = 9, Key = Selina, UserInstanceId = Other }]);
        var heroes = My.User!.HeroCenter;

        Assert.Equal([(8L, Rowan), (0L, Selina), (0L, Orphan)], heroes.All.Select(static hero => (hero.Record.InstanceId, hero.Record.Key)));
        Assert.Equal([8L], heroes.Owned.Select(static hero => hero.Record.InstanceId));
        Assert.Equal([Selina, Orphan], heroes.UnOwned.Select(static hero => hero.Record.Key));
    }

    // Levels start at 0, 100 and 300 experience; the hero is at level 1 with 40, so 60 finish the level. An item's
    // first value is the experience it gives; the second must not count.
    [Theory]
    [InlineData(30, 1000, 2, true)]
    [InlineData(20, 1000, 2, false)]
    [InlineData(59, 0, 1, false)]
    [InlineData(60, 0, 1, true)]
    public void CanLevelUp_CountsEachExperienceItemsGivenExperience(int value1, int value2, long quantity, bool canLevelUp)
    {
        // The table is given by column, so values at the same position belong together: level 2
        // starts at 100 experience.
        DataManager.Instance!.RangeTables.HeroExp.Import(Encoding.UTF8.GetBytes(
            """
            <ArrayOfTableColumn>
              <TableColumn><IsKey>true</IsKey><Name>exp</Name><Values><double>0</double><double>100</double><double>300</double></Values></TableColumn>
              <TableColumn><IsKey>false</IsKey><Name>level</Name><Values><double>1</double><double>2</double><double>3</double></Values></TableColumn>
            </ArrayOfTableColumn>
            """));
        // With Value2 at 1000, the case of 20 × 2 = 40 experience would wrongly pass if the second
        // value were counted.
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", 500001), ("Type", "GainExp"), ("SubType", "Hero"), ("Value1", value1), ("Value2", value2)));
        _host.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = 7, Key = Selina, Level = 1, Exp = 40, UserInstanceId = Me }]);
        _host.Managers.StackableManager.Upsert([Item(8, 500001, quantity)]);

        Assert.Equal(canLevelUp, _host.Managers.HeroManager.FindByInstanceId(7)!.LevelCenter.CanLevelUp);
    }
}
