/*
 * Checks how the castle manager turns records into castles that can be found by id, tile and
 * owner, and what it announces about them. Upsert takes the records in, so a castle can be looked
 * up by id straight away, while the events wait for Shout on the managers. The handlers set in the
 * constructor write those events to one list, and the tests compare its exact order. The second
 * class checks another manager, built on its own, which finds shield information by castle id.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class CastleManagerTests : IDisposable
{
    private const long Owner = 8100;

    private readonly GameHost _game = new();
    /// <summary>
    /// Shared by the three handlers below, so it shows the order between upsert, remove and moved
    /// events. Tests clear it after their set-up when only later events matter.
    /// </summary>
    private readonly List<string> _heard = [];

    public CastleManagerTests()
    {
        _game.EnterCity();
        // The owner has to be held before any castle comes in: a castle whose owner is unknown
        // raises no event and is left out of All, so most tests would hear nothing.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Owner }]);
        // An event carries a batch of castles. Writing one entry per castle makes the list count
        // castles, not raised events.
        Castles.OnUpsert += castles => _heard.AddRange(castles.Select(c => "upsert " + c.Record.InstanceId));
        Castles.OnRemove += castles => _heard.AddRange(castles.Select(c => "remove " + c.Record.InstanceId));
        Castles.OnTileIndexChanged += castles => _heard.AddRange(castles.Select(c => "moved " + c.Record.InstanceId));
    }

    private Managers Managers => _game.Game.Managers;

    private CastleManager Castles => Managers.CastleManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ARecordGivenTwiceInABatch_IsPublishedOnce()
    {
        var shouts = 0;
        Castles.Upsert([Record(1, new Hex(100, 100)), Record(1, new Hex(100, 100))]);
        // Subscribed after the upsert and before Shout, so the count of 1 also shows that the
        // change is raised by publishing and not by the upsert itself.
        Castles.FindByInstanceId(1)!.OnRecordChanged += _ => shouts++;

        Managers.Shout();

        Assert.Equal(1, shouts);
        Assert.Equal(["upsert 1"], _heard);
    }

    [Fact]
    public void ARecordEqualToTheHeldOne_LeavesTheHeldRecordInPlace_YetTheCastleIsStillPublished()
    {
        Castles.Upsert([Record(1, new Hex(100, 100))]);
        var castle = Castles.FindByInstanceId(1)!;
        var held = castle.Record;
        Managers.Shout();

        Castles.Upsert([Record(1, new Hex(100, 100))]);
        Managers.Shout();
        // Same compares references. The second record is equal but a different object, so this
        // fails if the manager swaps it in.
        Assert.Same(held, castle.Record);

        var moved = Record(1, new Hex(102, 100));
        Castles.Upsert([moved]);
        Managers.Shout();
        Assert.Same(moved, castle.Record);
        // One upsert for each of the three publishings, including the one with the equal record.
        // Only the last, from 100,100 to 102,100, adds a move; the first placing of a castle is
        // not announced as one.
        Assert.Equal(["upsert 1", "upsert 1", "upsert 1", "moved 1"], _heard);
    }

    [Fact]
    public void AMovedCastle_IsFoundOnItsNewTilesOnly_AndItsMoveIsAnnouncedAfterTheUpsert()
    {
        Castles.Upsert([Record(1, new Hex(100, 100))]);
        Managers.Shout();
        _heard.Clear();

        Castles.Upsert([Record(1, new Hex(300, 40))]);
        Managers.Shout();

        var castle = Castles.FindByInstanceId(1);
        // A castle covers its anchor and the tiles one step up in y and one step down in x: anchor
        // 300,40 gives 299..300 by 40..41.
        Assert.All(new[] { new Hex(300, 40), new Hex(300, 41), new Hex(299, 41), new Hex(299, 40) }, hex => Assert.Same(castle, Castles.FindByHex(hex)));
        // Asks the grid itself and not the castle lookup, so an entry of any type left on the old
        // tiles would show.
        Assert.All(new[] { new Hex(100, 100), new Hex(99, 101), new Hex(100, 101), new Hex(99, 100) }, hex => Assert.False(GridIndexer.Has(hex)));
        Assert.Equal(["upsert 1", "moved 1"], _heard);
    }

    /// <summary>
    /// The deleting record names the held tile, then 0,0, then another tile. In each case the
    /// castle must leave the tiles it stood on, 99..100 by 100..101, and no move is announced even
    /// when the record's tile differs.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(0, 0)]
    [InlineData(250, 250)]
    public void ADeletedCastle_IsPublishedAsChangedThenRemoved_AndStandsOnNoTile_WhereverItsLastRecordPutsIt(int x, int y)
    {
        Castles.Upsert([Record(1, new Hex(100, 100))]);
        Managers.Shout();
        _heard.Clear();
        var castle = Castles.FindByInstanceId(1)!;

        Castles.Upsert([Record(1, new Hex(x, y), deleted: true)]);
        Managers.Shout();

        Assert.Equal(["upsert 1", "remove 1"], _heard);
        Assert.False(castle.Alive);
        Assert.Null(Castles.FindByInstanceId(1));
        Assert.Null(Castles.FindByUser(Owner));
        Assert.All(Castle.Footprint(new Hex(100, 100)).Concat(Castle.Footprint(new Hex(x, y))), hex => Assert.Null(Castles.FindByHex(hex)));
        Assert.DoesNotContain(castle, Castles.All);
    }

    [Fact]
    public void RemovingAnOldCastle_KeepsTheOwnersNewerCastle()
    {
        // Both castles name the same owner, and the owner lookup answers with one castle. Removing
        // castle 1 must not clear that entry, because it belongs to castle 2 by then.
        Castles.Upsert([Record(1, new Hex(100, 100)), Record(2, new Hex(200, 200))]);
        Managers.Shout();

        Castles.Upsert([Record(1, new Hex(100, 100), deleted: true)]);
        Managers.Shout();

        Assert.Same(Castles.FindByInstanceId(2), Castles.FindByUser(Owner));
    }

    [Fact]
    public void ACastleWhoseOwnerIsNotKnown_IsHeldBack_AndComesBackWhenTheOwnerArrives()
    {
        // No user 9999 is held yet. The castle can be found by id and by tile, but it stays out of
        // All and is not announced.
        Castles.Upsert([Record(5, new Hex(50, 50), owner: 9999)]);
        Managers.Shout();

        var castle = Castles.FindByInstanceId(5);
        Assert.NotNull(castle);
        Assert.DoesNotContain(castle, Castles.All);
        Assert.Empty(_heard);
        Assert.Same(castle, Castles.FindByHex(new Hex(50, 50)));

        // Only the user arrives here; no castle record is sent again. The held-back castle must be
        // announced by this publishing on its own.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = 9999 }]);
        Managers.Shout();

        Assert.Contains(castle, Castles.All);
        Assert.Equal(["upsert 5"], _heard);
    }

    [Fact]
    public void ARecordForAnUnknownCastle_ThatIsDeletedOrOwnerless_IsIgnored()
    {
        // Castle 6 fails for being deleted and castle 7 for having owner 0. Owner 0 is not treated
        // like an unknown owner: the record is dropped, not held back.
        Castles.Upsert([Record(6, new Hex(60, 60), deleted: true), Record(7, new Hex(70, 70), owner: 0)]);
        Managers.Shout();

        Assert.Null(Castles.FindByInstanceId(6));
        Assert.Null(Castles.FindByInstanceId(7));
        Assert.Empty(_heard);
    }

    [Fact]
    public void ALevelTheHallTableLacks_GivesNoRow_AndSaysSo()
    {
        Castles.Upsert([Record(1, new Hex(100, 100), level: 9999)]);
        // Cleared after the upsert, so the line found below comes from reading CastleData.
        _game.Lines.Clear();

        Assert.Null(Castles.FindByInstanceId(1)!.CastleData);
        Assert.Contains(_game.Lines.Lines, line => line.Contains("NOT EXIST : ", StringComparison.Ordinal));
        // Without a hall row the limit reads as 0 instead of throwing.
        Assert.Equal(0, Castles.FindByInstanceId(1)!.BuildingCenter.SquadTroopLimit);
    }

    [Fact]
    public void AShieldAskedOfAPlayerWhoseCastleIsNotOnTheMap_AnswersNone()
    {
        // The constructor made this player known but no castle was upserted, so each flag has to
        // answer false without a castle to ask.
        var owner = Managers.UserManager.FindByInstanceId(Owner)!;

        Assert.False(owner.CastleCenter.Shield);
        Assert.False(owner.CastleCenter.NewbieShield);
        Assert.False(owner.CastleCenter.ShieldPenalty);
        Assert.False(owner.CastleCenter.ReconnaissanceAvoid);
    }

    // The march limit finds its row by key, the building centre by level: the built-in table must key its rows by level.
    [Theory]
    [InlineData(1, 1500)]
    [InlineData(3, 2500)]
    [InlineData(5, 3500)]
    public void ACastleAtAHallLevelOfTheBuiltInTable_ReadsItsMarchLimitFromThatLevelsRow(int level, long limit)
    {
        // Reads the real hall table from the resources folder beside the test binaries, so the
        // expected limits must follow that file when its values change.
        DataManager.Instance!.DataCaches.Hall.Import(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "BaseData", "Lobby", "HallList.xml")));
        Castles.Upsert([Record(1, new Hex(100, 100), level: level)]);
        var castle = Castles.FindByInstanceId(1)!;

        Assert.Equal(limit, castle.TroopCenter.MarchLimit);
        Assert.Equal(limit, castle.BuildingCenter.SquadTroopLimit);
        Assert.DoesNotContain(_game.Lines.Lines, line => line.Contains("NOT EXIST : HallData", StringComparison.Ordinal));
    }

    [Fact]
    public void ACastlesLookUps_AnswerFromTheOtherManagers_AndALevelWithoutRowsGivesNoneWithALine()
    {
        Castles.Upsert([Record(1, new Hex(100, 100), level: 9999)]);
        // Both divisions name owner id 1, but only division 5 has a castle as its owner type.
        // Matching by id alone could return division 6.
        Managers.DivisionManager.Upsert(
        [
            new DivisionDataRecord { InstanceId = 5, OwnerType = Varnis.Data.DivisionOwnerType.Castle, OwnerInstanceId = 1 },
            new DivisionDataRecord { InstanceId = 6, OwnerType = Varnis.Data.DivisionOwnerType.HeroSquad, OwnerInstanceId = 1 },
        ]);
        var castle = Castles.FindByInstanceId(1)!;
        _game.Lines.Clear();

        Assert.Equal(5, castle.DivisionCenter.Active!.Record.InstanceId);
        Assert.Equal(0, castle.TroopCenter.MarchLimit);
        Assert.Empty(castle.LevelRewardCenter.Rewards);
        Assert.Contains(_game.Lines.Lines, line => line.Contains("NOT EXIST : HallData KEY 9999", StringComparison.Ordinal));
        Assert.Contains(_game.Lines.Lines, line => line.Contains("NOT EXIST LevelReward Level : 9999", StringComparison.Ordinal));
    }

    /// <summary>
    /// The defaults give a live level 1 castle of the known owner, so each test states only what it
    /// varies.
    /// </summary>
    private static CastleDataRecord Record(long id, Hex hex, long owner = Owner, bool deleted = false, int level = 1) =>
        new() { InstanceId = id, UserInstanceId = owner, Hex = hex, Level = level, Deleted = deleted };
}

public sealed class CastleBuffStackableInformationManagerTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public void ACastlesInformation_IsTheFirstHeldForIt_FoundByTheCastlesId()
    {
        var manager = new CastleBuffStackableInformationManager();
        manager.Upsert(
        [
            new CastleBuffStackableInformationDataRecord { InstanceId = 1, CastleInstanceId = 30, CastleShieldStackableDataKey = 7 },
            new CastleBuffStackableInformationDataRecord { InstanceId = 2, CastleInstanceId = 30, CastleShieldStackableDataKey = 8 },
            new CastleBuffStackableInformationDataRecord { InstanceId = 3, CastleInstanceId = 31 },
        ]);
        // Updates entry 1 from key 7 to 9. Castle 30 has entries 1 and 2, so reading 9 and not 8
        // shows that the first one held answers, and that an update does not cost it its place.
        manager.Upsert([new CastleBuffStackableInformationDataRecord { InstanceId = 1, CastleInstanceId = 30, CastleShieldStackableDataKey = 9 }]);

        Assert.Equal(9, manager.FindByCastleInstanceId(30)!.Record.CastleShieldStackableDataKey);
        Assert.Equal(3, manager.FindByCastleInstanceId(31)!.Record.InstanceId);
        Assert.Null(manager.FindByCastleInstanceId(32));
        manager.Reset();
        Assert.Null(manager.FindByCastleInstanceId(30));
    }
}
