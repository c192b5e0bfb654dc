/*
 * Checks the troop totals of a division, its pace without troops, and the manager's lookups by
 * owner. The constructor enters the city and imports two troop rows with known load and type, and
 * the tests build divisions from those keys. Totals are read from the division's troop center,
 * while the lookups go through the division manager, which tells the owner of a division from its
 * current owner.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Battles;

public sealed class DivisionTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly TroopData _footman;
    private readonly TroopData _archer;

    public DivisionTests()
    {
        _game.EnterCity();
        var caches = DataManager.Instance!.DataCaches;
        // Infantry is the kind counted as defence and ranged the kind counted as attack in the
        // totals below.
        TableRows.Import(
            caches.Troop,
            TableRows.Row<TroopData>(9001, "<Loadage>3</Loadage><SquadMovingTilePerMinute>4</SquadMovingTilePerMinute><Tier>1</Tier><TroopCategory>Infantry</TroopCategory><TroopType>InfantryLight</TroopType>"),
            TableRows.Row<TroopData>(9002, "<Loadage>2</Loadage><SquadMovingTilePerMinute>6</SquadMovingTilePerMinute><Tier>2</Tier><TroopCategory>Ranged</TroopCategory><TroopType>RangedArcher</TroopType>"));
        _footman = caches.Troop.Find(9001)!;
        _archer = caches.Troop.Find(9002)!;
    }

    private DivisionManager Divisions => _game.Game.Managers.DivisionManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADivisionsTotals_SplitIntoDefenceAndAttack_CountingItsLosses()
    {
        // The third troop's key has no row in the table, which shows how the totals treat troops
        // without data.
        var troops = Divide(
            new DivisionTroop { DataKey = _footman.Key, Count = 100, WoundedCount = 10, DeathCount = 5 },
            new DivisionTroop { DataKey = _archer.Key, Count = 60, WoundedCount = 20, DeathCount = 0 },
            new DivisionTroop { DataKey = 987654321, Count = 7, WoundedCount = 1, DeathCount = 1 }).TroopCenter;

        // Joined is 100 + 60 + 7 = 167, and current is 167 - 31 wounded - 6 dead = 130. Defence
        // holds only the footmen: 100 joined, 100 - 10 - 5 = 85 current. The troop without a row
        // falls to attack: 60 + 7 = 67 joined, and (60 - 20) + (7 - 1 - 1) = 45 current.
        Assert.Equal(
            (167L, 31L, 6L, 130L, 100L, 67L, 85L, 45L),
            (troops.TotalJoinedCount, troops.TotalWoundedCount, troops.TotalDeathCount, troops.TotalCurrentCount,
             troops.TotalJoinedDefenceCount, troops.TotalJoinedAttackCount, troops.TotalCurrentDefenceCount, troops.TotalCurrentAttackCount));
        // Load is counted on joined troops, losses included: 100 × 3 + 60 × 2 = 420. The troop
        // without a row adds nothing.
        Assert.Equal((100L * _footman.Loadage) + (60L * _archer.Loadage), troops.TotalLoadage);
        Assert.True(troops.ContainCategory(_archer.TroopCategory));
        Assert.True(troops.ContainTier(_footman.Tier));
        Assert.False(troops.ContainTier(-1));
    }

    [Fact]
    public void ADivisionWithoutTroops_CountsNothing_AndMarchesAtNoPace()
    {
        // The troop entry exists but its count is zero, whereas the second division below has no
        // entries at all; both must give a zero pace, the latter even with a null kingdom.
        var division = Divide(new DivisionTroop { DataKey = _footman.Key, Count = 0 });

        Assert.Equal(0, division.TroopCenter.TotalJoinedCount);
        Assert.Equal(TimeSpan.Zero, division.GetPace(My.Kingdom, SchedulePlayPurposeType.Harvest));
        Assert.Equal(TimeSpan.Zero, Divide().GetPace(null, SchedulePlayPurposeType.CastleBattle));
    }

    [Fact]
    public void DivisionsAreFoundByTheirOwners()
    {
        // Division 2 is owned by march 60 but currently held by building 70; division 3 is the
        // reverse case, owned by march 61 and currently held by march 60.
        Divisions.Upsert(
        [
            new DivisionDataRecord { InstanceId = 1, OwnerType = DivisionOwnerType.Castle, OwnerInstanceId = 50, CurrentOwnerType = DivisionOwnerType.Castle, CurrentOwnerInstanceId = 50 },
            new DivisionDataRecord { InstanceId = 2, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 60, CurrentOwnerType = DivisionOwnerType.AllianceBuilding, CurrentOwnerInstanceId = 70 },
            new DivisionDataRecord { InstanceId = 3, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 61, CurrentOwnerType = DivisionOwnerType.HeroSquad, CurrentOwnerInstanceId = 60 },
        ]);

        Assert.Equal([1L], Divisions.FindCastleDivisions(50).Select(d => d.Record.InstanceId));
        Assert.Equal(2, Divisions.FindHeroSquad(60)!.Record.InstanceId);
        // The plural lookup accepts a match on either owner: division 2 matches 60 by its owner,
        // division 3 by its current owner.
        Assert.Equal([2L, 3L], Divisions.FindHeroSquads(60).Select(d => d.Record.InstanceId));
        // This lookup goes by the current owner, since 70 appears nowhere as an owner id.
        Assert.Equal(2, Divisions.FindByOwnerInstanceIdAndType(70, DivisionOwnerType.AllianceBuilding)!.Record.InstanceId);
    }

    private Division Divide(params DivisionTroop[] troops)
    {
        // The count grows with every division added, so a test that calls this twice gets two ids
        // and does not overwrite its first division.
        var id = Divisions.All.Count + 100;
        Divisions.Upsert([new DivisionDataRecord { InstanceId = id, UserInstanceId = GameHost.LocalUser, Troops = troops }]);
        return Divisions.FindByInstanceId(id)!;
    }
}
