/*
 * Checks the rules shared by the managers of outposts, strongholds and treasures, and where they
 * differ, on a game that has entered the city. Records go in through Upsert, which updates the
 * lookups used here at once, and Shout then raises the events. An outpost follows its record to a
 * new tile, while a treasure stays indexed under its first one. Strongholds also expire during
 * publishing and stop relaying scene changes once they are let go.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class SiteManagersTests : IDisposable
{
    private static readonly Hex First = new(200, 200);
    private static readonly Hex Second = new(240, 260);

    private readonly GameHost _game = new();

    public SiteManagersTests() => _game.EnterCity();

    private Managers Managers => _game.Game.Managers;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOutpostMovedByARecord_IsFoundOnItsNewTileOnly_AndTakenOffThereWhenDeleted(bool deletedNamingTheOldTile)
    {
        Managers.OutpostManager.Upsert([SiteRecords.Outpost(1, First, march: 70)]);
        Managers.OutpostManager.Upsert([SiteRecords.Outpost(1, Second, march: 70)]);

        Assert.Null(Managers.OutpostManager.FindByHex(First));
        Assert.NotNull(Managers.OutpostManager.FindByHex(Second));

        // By now the outpost stands on the second tile. Even when the deleting record names the
        // first, the tile to free is the one it stands on.
        Managers.OutpostManager.Upsert([SiteRecords.Outpost(1, deletedNamingTheOldTile ? First : Second, deleted: true, march: 70)]);

        Assert.False(GridIndexer.Has(First));
        Assert.False(GridIndexer.Has(Second));
        Assert.Null(Managers.OutpostManager.FindByHeroSquadInstanceId(70));
    }

    [Fact]
    public void TheOutpostsOfOneMarch_AreFoundInHeldOrder_AlsoAfterTheFirstLeaves()
    {
        Managers.OutpostManager.Upsert([SiteRecords.Outpost(1, First, march: 70), SiteRecords.Outpost(2, Second, march: 71)]);
        // Kept to show that the takeover of the other outpost leaves this one as the same object,
        // still found by its march 71.
        var held = Managers.OutpostManager.FindByInstanceId(2)!;

        // A record for the first outpost's march, under a new id, takes the first outpost over.
        Managers.OutpostManager.Upsert([SiteRecords.Outpost(3, First, march: 70)]);

        Assert.Equal([2L, 3L], Managers.OutpostManager.All.Select(static outpost => outpost.Record.InstanceId).Order());
        Assert.Same(held, Managers.OutpostManager.FindByHeroSquadInstanceId(71));
        Assert.Equal(3, Managers.OutpostManager.FindByHeroSquadInstanceId(70)!.Record.InstanceId);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(60, false)]
    public void AStrongholdPublishedPastItsExpiry_ExpiresAndIsRemovedInTheSamePublishing(int minutesLeft, bool expires)
    {
        Managers.StrongholdManager.Upsert([SiteRecords.Stronghold(1, First)]);
        Managers.Shout();
        var heard = new List<string>();
        // Handlers are added after the first publishing, so the list holds only what the second
        // one raises.
        var stronghold = Managers.StrongholdManager.FindByHex(First)!;
        stronghold.OnExpired += _ => heard.Add("expired");
        Managers.StrongholdManager.OnUpsert += _ => heard.Add("upsert");
        Managers.StrongholdManager.OnRemove += _ => heard.Add("remove");

        Managers.StrongholdManager.Upsert([SiteRecords.Stronghold(1, First, expire: TimeHelper.UtcNow.AddMinutes(minutesLeft))]);
        Managers.Shout();

        // Expiry comes first, then the upsert, then the removal, all within one Shout. With 60
        // minutes left only the upsert is heard.
        Assert.Equal(expires ? ["expired", "upsert", "remove"] : ["upsert"], heard);
        // Looks on a neighbouring tile, since a stronghold covers more than its own hex; after
        // expiry that tile must be empty too.
        Assert.Equal(!expires, Managers.StrongholdManager.FindByHex(First.NeighborNorthWest) is not null);
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("reset")]
    public void AStronghold_NoLongerRelaysTheSubSceneChanges_OnceItsManagerLetsGoOfIt(string how)
    {
        Managers.StrongholdManager.Upsert([SiteRecords.Stronghold(1, First)]);
        Managers.Shout();
        var stronghold = Managers.StrongholdManager.FindByInstanceId(1)!;
        var relayed = 0;
        stronghold.OnSubSceneChanged += _ => relayed++;
        GameStateHelper.ChangeSubScene(new FieldSubScene());
        Assert.Equal(1, relayed);

        // Removal needs a publishing to take effect here, while Reset is expected to end the relay
        // by itself. The test keeps its reference and handler, so a relay still attached would
        // raise the count to 2.
        if (how == "removed")
        {
            Managers.StrongholdManager.Upsert([SiteRecords.Stronghold(1, First, deleted: true)]);
            Managers.Shout();
        }
        else
        {
            Managers.StrongholdManager.Reset();
        }

        GameStateHelper.ChangeSubScene(new FieldSubScene());
        Assert.Equal(1, relayed);
    }

    [Fact]
    public void ASiteMovedByARecord_StaysIndexedUnderItsFirstTile_AndHearsItsNewTileOnce()
    {
        Managers.TreasureManager.Upsert([SiteRecords.Treasure(1, First), SiteRecords.Treasure(2, Second)]);
        Managers.Shout();
        var tiles = new List<Hex>();
        Managers.TreasureManager.FindByInstanceId(1)!.KingdomCenter.OnUpdateTileIndex += tiles.Add;
        // NaN marks a call that reached the wrong site. If the move of site 1 also told site 2,
        // the list would hold a second entry.
        Managers.TreasureManager.FindByInstanceId(2)!.KingdomCenter.OnUpdateTileIndex += _ => tiles.Add(Hex.NaN);

        Managers.TreasureManager.Upsert([SiteRecords.Treasure(1, new Hex(1, 1))]);
        Managers.Shout();

        Assert.Equal([new Hex(1, 1)], tiles);
        // The record now says 1,1, yet the lookup still answers on the tile where the site was
        // first held.
        Assert.Equal(1, Managers.TreasureManager.FindByHex(First)!.Record.InstanceId);
    }

    /// <summary>
    /// One live site, one with nothing left and one that expired in 2001. Either lack alone is
    /// enough to make a site not alive.
    /// </summary>
    public static TheoryData<TreasureDataRecord, bool> Sites => new()
    {
        { SiteRecords.Treasure(1, First), true },
        { new TreasureDataRecord { InstanceId = 1, Hex = First, Quantity = 0, ExpireTime = SiteRecords.Later }, false },
        { new TreasureDataRecord { InstanceId = 1, Hex = First, Quantity = 10, ExpireTime = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc) }, false },
    };

    [Theory]
    [MemberData(nameof(Sites))]
    public void AnEmptyOrExpiredSite_IsNotAlive_ButStaysHeldAndIndexed(TreasureDataRecord record, bool alive)
    {
        Managers.TreasureManager.Upsert([record]);

        var site = Managers.TreasureManager.FindByHex(First)!;
        Assert.Equal(alive, site.Alive);
        // Being not alive does not remove a site; that takes a deleting record.
        Assert.Contains(site, Managers.TreasureManager.All);
    }

    [Fact]
    public void ASite_IsFoundByItsGatheringMarch_AndAClearedOneByNothing()
    {
        Managers.TreasureManager.Upsert([SiteRecords.Treasure(1, First, gatherer: 90), SiteRecords.Treasure(2, Second, gatherer: 91)]);

        Assert.Equal(2, Managers.TreasureManager.FindByHeroSquadInstanceId(91)!.Record.InstanceId);

        // The deleting record still names march 91 and its tile, and the site must leave the
        // lookups by march and by tile all the same.
        Managers.TreasureManager.Upsert([SiteRecords.Treasure(2, Second, deleted: true, gatherer: 91)]);

        Assert.Null(Managers.TreasureManager.FindByHeroSquadInstanceId(91));
        Assert.Null(Managers.TreasureManager.FindByHex(Second));
        Assert.Empty(Managers.TreasureManager.FindAllByHex(Second));
    }

    /// <summary>
    /// Resources without a sound of their own, and a missing resource, give null.
    /// </summary>
    [Theory]
    [InlineData("Food", "audio/sfx/resource/resources_food")]
    [InlineData("Wood", "audio/sfx/resource/resources_tree")]
    [InlineData("Gems", null)]
    [InlineData(null, null)]
    public void ASitesSecondTouchSound_FollowsItsResource(string? subType, string? sound) => Assert.Equal(sound, TreasureBehaviour.ResourceSound(subType));
}
