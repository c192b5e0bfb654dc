/*
 * Checks that a stronghold's centers pick out the right rows and records from managers and data
 * tables that also hold near misses. The constructor enters the city on a shared host. A test then
 * imports the table rows it needs, places the stronghold through its manager, and reads one
 * center. The reward and troop power lookups are static and are called directly. Each test gets
 * its own host, and Dispose releases it.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

/// <summary>A stronghold's centers over small tables: its combat squads, its guard's row and look, its rallies, rewards and troop power.</summary>
public sealed class StrongholdTests : IDisposable
{
    /// <summary>
    /// Squads and rallies name this id as their owner or target; records with Id + 1 belong to
    /// another stronghold and have to be left out.
    /// </summary>
    private const long Id = 7012;

    private readonly GameHost _game = new();

    public StrongholdTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    private static ClientDataCaches Tables => DataManager.Instance!.DataCaches;

    /// <summary>
    /// Puts the record in through the manager and returns the instance the manager itself holds, so
    /// its centers look up the same managers the tests fill. The id is fixed, so the hex is what
    /// differs between calls.
    /// </summary>
    private Stronghold Place(Hex hex)
    {
        Managers.StrongholdManager.Upsert([SiteRecords.Stronghold(Id, hex)]);
        return Managers.StrongholdManager.FindByInstanceId(Id)!;
    }

    [Fact]
    public void ItsCombatSquads_AreTheSquadsTheServerRunsForIt()
    {
        var stronghold = Place(new Hex(200, 200));
        // The three squads share the owner type, so the owner id alone separates squad 2 from 1
        // and 3.
        Managers.CombatSquadManager.Upsert(
        [
            new CombatSquadDataRecord { InstanceId = 1, OwnerType = CombatSquadOwnerType.Stronghold, OwnerInstanceId = Id },
            new CombatSquadDataRecord { InstanceId = 2, OwnerType = CombatSquadOwnerType.Stronghold, OwnerInstanceId = Id + 1 },
            new CombatSquadDataRecord { InstanceId = 3, OwnerType = CombatSquadOwnerType.Stronghold, OwnerInstanceId = Id },
        ]);

        Assert.Equal([1L, 3L], stronghold.CombatSquadCenter.All.Select(static squad => squad.Record.InstanceId));
    }

    /// <summary>
    /// The four points lie on either side of 500 on each axis: high x and high y take the East
    /// look, low x and high y North, both low West, and high x with low y South.
    /// </summary>
    [Theory]
    [InlineData(600, 600, 41L)]
    [InlineData(400, 600, 42L)]
    [InlineData(400, 400, 43L)]
    [InlineData(600, 400, 44L)]
    public void TheGuard_IsOneSquadRowForEveryStronghold_LookingAsItsQuarterOfTheKingdomHasIt(int x, int y, long look)
    {
        // The look is found through a chain: the squad row under GuardDataKey names visual group
        // 9, the group row gives one visual key per quarter, and that key has to exist in the
        // visual table. For (400, 600) the chain ends at North, 42.
        TableRows.Import(Tables.MonsterSquad, TableRows.Row<MonsterSquadData>(StrongholdMonsterSquadCenter.GuardDataKey, "<VisualGroupKey>9</VisualGroupKey>"));
        TableRows.Import(Tables.MonsterVisualGroup, TableRows.Row<MonsterVisualGroupData>(9, "<East>41</East><North>42</North><West>43</West><South>44</South>"));
        // The visual rows carry nothing but their keys, as the key is all that is compared.
        TableRows.Import(Tables.MonsterVisual, [.. new[] { 41L, 42L, 43L, 44L }.Select(static key => TableRows.Row<MonsterVisualData>(key, string.Empty))]);

        var guard = Place(new Hex(x, y)).MonsterSquadCenter;

        Assert.Equal((StrongholdMonsterSquadCenter.GuardDataKey, look), (guard.GuardData?.Key, guard.VisualData?.Key));
    }

    [Fact]
    public void ItsRallies_AreTheStrongholdAttacksAgainstIt()
    {
        var stronghold = Place(new Hex(200, 200));
        // Each rejected rally fails one condition: 32 has the right target but the wrong type, 33
        // the right type but the wrong target.
        Managers.RallyManager.Upsert(
        [
            new RallyDataRecord { InstanceId = 31, TargetInstanceId = Id, Type = RallyType.StrongholdAttack },
            new RallyDataRecord { InstanceId = 32, TargetInstanceId = Id, Type = RallyType.UserAttack },
            new RallyDataRecord { InstanceId = 33, TargetInstanceId = Id + 1, Type = RallyType.StrongholdAttack },
        ]);

        Assert.Equal([31L], stronghold.RallyCenter.Rallys.Select(static rally => rally.Record.InstanceId));
    }

    [Fact]
    public void TheGuardsRewards_AreTheRowsOfEverySetItsModuleNames_InTableOrder()
    {
        // Modules 1 and 2 share set 5 and name random sets 50 and 52. Row 10 of set 52 stands
        // before row 12 of set 50, so the expected 10, 12 follows the reward table and not the
        // modules' order. Row 11 is reached from set 6 alone.
        TableRows.Import(Tables.RewardModule,
            TableRows.Row<RewardModuleData>(1, "<SetId>5</SetId><RewardRandomSetId>50</RewardRandomSetId>"),
            TableRows.Row<RewardModuleData>(2, "<SetId>5</SetId><RewardRandomSetId>52</RewardRandomSetId>"),
            TableRows.Row<RewardModuleData>(3, "<SetId>6</SetId><RewardRandomSetId>51</RewardRandomSetId>"));
        TableRows.Import(Tables.RewardRandom,
            TableRows.Row<RewardRandomData>(10, "<SetId>52</SetId>"),
            TableRows.Row<RewardRandomData>(11, "<SetId>51</SetId>"),
            TableRows.Row<RewardRandomData>(12, "<SetId>50</SetId>"));

        Assert.Equal([10L, 12L], StrongholdRallyCenter.RewardDataByGuardData(new StrongholdData { RewardModuleSetId = 5 }).Select(static row => row.Key));
        // No module has set 7, which gives an empty result and not an error.
        Assert.Empty(StrongholdRallyCenter.RewardDataByGuardData(new StrongholdData { RewardModuleSetId = 7 }));
    }

    [Fact]
    public void ItsTroops_CountNothing_AndAKindsPowerIsItsFirstPlayerRowsAttack()
    {
        // Row 101 comes first in the table but is passed over. Row 10001 decides the power, 7 * 10
        // = 70, and the 9 of row 10002 is ignored.
        TableRows.Import(Tables.Troop,
            TableRows.Row<TroopData>(101, "<TroopType>InfantryLight</TroopType><AttackPower>1</AttackPower>"),
            TableRows.Row<TroopData>(10001, "<TroopType>InfantryLight</TroopType><AttackPower>7</AttackPower>"),
            TableRows.Row<TroopData>(10002, "<TroopType>InfantryLight</TroopType><AttackPower>9</AttackPower>"));
        var troops = Place(new Hex(200, 200)).TroopCenter;

        Assert.Equal((0L, 0L), (troops.AllTroopCount, troops.GetCurrentTroopAttackPower));
        // A count of zero gives zero, and so does a kind that has no row in the table.
        Assert.Equal((70L, 0L, 0L), (StrongholdTroopCenter.GetTroopPower(TroopType.InfantryLight, 10), StrongholdTroopCenter.GetTroopPower(TroopType.InfantryLight, 0), StrongholdTroopCenter.GetTroopPower(TroopType.RiderCavalry, 10)));
    }

    [Fact]
    public void ItsCenters_TagTheirLinesWithTheStrongholdAndTheirName()
    {
        // The capture has to be in place before the centers write their lines.
        using var log = new EngineLogLines();
        var stronghold = Place(new Hex(200, 200));

        stronghold.MonsterSquadCenter.Logger.WriteWarningLine("x");
        stronghold.RallyCenter.Logger.WriteWarningLine("x");
        stronghold.TileCenter.Logger.WriteWarningLine("x");
        stronghold.TroopCenter.Logger.WriteWarningLine("x");

        // Each name has to appear in exactly one line, such as "7012:StrongholdRallyCenter> x", so
        // a missing or doubled line brings the total below 4.
        Assert.Equal(4, new[] { "StrongholdMonsterSquadCenter", "StrongholdRallyCenter", "StrongholdTileCenter", "StrongholdTroopCenter" }
            .Count(name => log.Containing($"{Id}:{name}> x").Count == 1));
    }
}
