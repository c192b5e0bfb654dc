/*
 * Drives the castle, outpost, stronghold and treasure spawners through OnUpdate and checks which
 * sites get a view, which views are handed on and when the pool grows. A test writes site records
 * into the game's managers, calls OnUpdate with a centre hex, then reads the spawner's container:
 * its Objects are the sites that hold a view, its Count the size of the pool. Records upserted
 * directly are followed by Managers.Shout before the next OnUpdate. The constructor enters the
 * city and adds the sites' owner first, and the helpers at the end hide the four concrete spawner
 * types behind IEntitySpawner.
 */
using Engine.Objects;
using Varnis.Client.EntitySpawners;
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class SiteSpawnerTests : IDisposable
{
    /// <summary>
    /// Sites are placed as offsets from this hex, so whether one is in view depends on its offset
    /// and on the centre passed to OnUpdate.
    /// </summary>
    private static readonly Hex Near = new(300, 300);

    private readonly GameHost _game = new();
    private readonly SceneObject _root;

    public SiteSpawnerTests()
    {
        _game.EnterCity();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = SiteRecords.Owner }]);
        Managers.Shout();
        _root = new SceneObject("kingdom_entity_spawner");
    }

    /// <summary>
    /// These words are matched in Spawner, where "treasure" is the default arm: a misspelt kind
    /// would run as a treasure without failing.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "castle", "outpost", "stronghold", "treasure" };

    private Managers Managers => _game.Game.Managers;

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheSitesInView_GetAView_ThoseGoneFromTheMapGiveItBack_AndAPooledViewIsUsedAgain(string kind)
    {
        var spawner = Spawner(kind);
        SiteRecords.Put(Managers, kind, 1, Near + new Hex(4, 0));
        // 40 hexes from the centre against 4 for the first site, so site 2 must stay without a
        // view and Mapped must give 1.
        SiteRecords.Put(Managers, kind, 2, Near + new Hex(40, 0));

        spawner.OnUpdate(Near);
        // Taken after the first update, when the pool has been filled. The same number after the
        // second update shows that site 3 was served from the pool and that no view was added.
        var pooled = Count(spawner);

        Assert.Equal(1, Mapped(spawner));
        // Deleting site 1 and adding site 3 before a single update makes the spawner release and
        // assign in the same pass.
        SiteRecords.Put(Managers, kind, 1, Near + new Hex(4, 0), deleted: true);
        SiteRecords.Put(Managers, kind, 3, Near + new Hex(-3, 2));
        spawner.OnUpdate(Near);

        Assert.Equal([3L], Ids(spawner));
        Assert.Equal(pooled, Count(spawner));
    }

    [Theory]
    [InlineData(true, 8, 30)]
    [InlineData(false, 0, 60)]
    public void APoolShortOfViews_EvictsOutOfViewViewsForTheNewcomers_AndGrowsByAChunkOnlyWhenNoneIsOutOfView(bool newcomersElsewhere, int evicted, int pooled)
    {
        // The 30 sites form a block six wide and five deep (i = 29 lands on offset 5, 4) and take
        // up all 30 views. Eight newcomers at 600, 600 leave that block out of view, so eight
        // views change hands and the pool stays at 30. Eight newcomers on row 7 beside the block
        // leave nothing to evict, so the pool grows by 30 to 60.
        var spawner = new TreasureSpawner(_root, null);
        for (var i = 0; i < 30; i++)
        {
            Managers.TreasureManager.Upsert([SiteRecords.Treasure(100 + i, Near + new Hex(i % 6, i / 6))]);
        }

        Managers.Shout();
        spawner.OnUpdate(Near);
        var centre = newcomersElsewhere ? new Hex(600, 600) : Near;
        for (var i = 0; i < 8; i++)
        {
            Managers.TreasureManager.Upsert([SiteRecords.Treasure(300 + i, centre + new Hex(i, 7))]);
        }

        Managers.Shout();
        // Read before the second update, since Except below needs the earlier holders to tell
        // which of them lost their view.
        var before = Ids(spawner);
        spawner.OnUpdate(centre);

        Assert.Equal(pooled, spawner.Container.Count);
        // The first sites have ids 100 to 129 and the newcomers 300 to 307, so the id alone
        // separates them.
        Assert.Equal(8, Ids(spawner).Count(id => id >= 300));
        Assert.Equal(evicted, before.Except(Ids(spawner)).Count());
    }

    [Fact]
    public void AnEvictionTakesTheFarthestFirst()
    {
        // Outposts 100 to 114 stand in a row at offsets 0 to 14. Seen from offset -30, outpost 114
        // is 44 hexes away and outpost 100 is 30, so the view that newcomer 500 needs must come
        // from 114 while 100 keeps its own.
        var spawner = new OutpostSpawner(_root, null);
        for (var i = 0; i < 15; i++)
        {
            Managers.OutpostManager.Upsert([SiteRecords.Outpost(100 + i, Near + new Hex(i, 0))]);
        }

        Managers.Shout();
        // Centred on the middle of the row, which leaves no outpost more than 7 hexes away, so
        // that all 15 get a view.
        spawner.OnUpdate(Near + new Hex(7, 0));
        Managers.OutpostManager.Upsert([SiteRecords.Outpost(500, Near + new Hex(-30, 0))]);
        Managers.Shout();

        spawner.OnUpdate(Near + new Hex(-30, 0));

        Assert.DoesNotContain(114L, Ids(spawner));
        Assert.Contains(100L, Ids(spawner));
    }

    [Fact]
    public void ASelectedCastleScrolledOutAndBack_IsSelectedAgain_AndItsViewRaisesItsRing()
    {
        var spawner = new CastleSpawner(_root, null);
        SiteRecords.Put(Managers, "castle", 1, Near);
        spawner.OnUpdate(Near);
        var castle = Managers.CastleManager.FindByInstanceId(1)!;
        KingdomObjectSelectionHelper.Select(castle);
        var selects = 0;
        // Attached after the first Select, so the count takes in just the selection raised when
        // the view comes back.
        castle.OnEnemySelect += _ => selects++;
        // Clear takes the view away without a Deselect, as scrolling out does, so the castle is
        // still the selected one at the next update.
        spawner.Clear();

        spawner.OnUpdate(Near);

        var view = spawner.Container.Find(castle)!;
        Assert.Equal(1, selects);
        Assert.True(view.SelectEffect.SelectionListener.Selected);
    }

    // The farm's view comes first in the pool, so only the kind test hands the quarry's view to the next quarry.
    [Fact]
    public void ASiteComingIntoView_TakesAFreeViewHoldingItsModel_AndTheViewShowsThatSiteAlone()
    {
        ImportFarmAndQuarryRows();
        var spawner = new TreasureSpawner(_root, null);
        Managers.TreasureManager.Upsert([SiteRecords.Treasure(1, Near), OfKind(SiteRecords.Treasure(2, Near + new Hex(1, 0)), 102)]);
        Managers.Shout();
        spawner.OnUpdate(Near);
        var quarry = Managers.TreasureManager.FindByInstanceId(2)!;
        var quarryView = spawner.Container.Find(quarry)!;
        // Waits for both, because two missing models would also pass as the same one below, and
        // the board is checked after the handover.
        Assert.True(_game.RunUntil(() => quarryView.Actor?.Model is not null && quarryView.LevelBoard is not null, 20), "the quarry's model or board never came");
        var model = quarryView.Actor!.Model;
        // One batch frees the farm's and the quarry's views and brings in site 3, so both are on
        // offer when it needs one. Site 3 has data key 103 and not 102: the match has to come from
        // the model that the two Stone rows share, not from an equal key.
        Managers.TreasureManager.Upsert([
            SiteRecords.Treasure(1, Near, deleted: true),
            OfKind(SiteRecords.Treasure(2, Near + new Hex(1, 0), deleted: true), 102),
            OfKind(SiteRecords.Treasure(3, Near + new Hex(2, 0)), 103)]);
        Managers.Shout();

        spawner.OnUpdate(Near);

        var next = Managers.TreasureManager.FindByInstanceId(3)!;
        var view = spawner.Container.Find(next)!;
        Assert.Same(quarryView, view);
        Assert.Same(model, view.Actor!.Model);
        Assert.Same(next, view.Treasure);
        Assert.True(view.LevelBoard!.ActiveSelf);
        // The container is static, so it is emptied first. Selecting the departed quarry must then
        // leave it null, which shows that the reused view no longer listens to its former site.
        UiParameterContainer.Treasure = null;
        quarry.Select();
        Assert.Null(UiParameterContainer.Treasure);
        next.Select();
        Assert.Same(next, UiParameterContainer.Treasure);
    }

    // Farms and quarries in turn fill the pool; the quarries coming into view elsewhere evict quarries, not the farthest.
    [Fact]
    public void APoolShortOfViews_EvictsOutOfViewViewsOfTheNewcomersKind_SoNoViewChangesItsModel()
    {
        ImportFarmAndQuarryRows();
        var spawner = new TreasureSpawner(_root, null);
        for (var i = 0; i < 30; i++)
        {
            // Even i gives data key 101, a farm, and odd i gives 102, a quarry: 15 of each, taking
            // turns through the block.
            Managers.TreasureManager.Upsert([OfKind(SiteRecords.Treasure(100 + i, Near + new Hex(i % 6, i / 6)), 101 + (i % 2))]);
        }

        Managers.Shout();
        spawner.OnUpdate(Near);
        // Remembers each view's model path by the view itself, to compare once the views have
        // changed sites.
        var paths = spawner.Container.Behaviours.ToDictionary(view => view, view => view.Actor!.Path);

        // A site's model also follows its ground: the newcomers stand on the ground of a quarry in view.
        var ground = TerrainMap.GetTerrain(Near + new Hex(1, 0));
        // Tries 400 places on a 20 by 20 grid with steps of 9 (i = 21 gives 609, 609) for four
        // hexes in a row on that ground. First throws when there is none, so the test cannot go on
        // with a different model.
        var centre = Enumerable.Range(0, 400).Select(i => new Hex(600 + (i % 20 * 9), 600 + (i / 20 * 9)))
            .First(hex => Enumerable.Range(0, 4).All(i => TerrainMap.GetTerrain(hex + new Hex(i, 0)) == ground));
        for (var i = 0; i < 4; i++)
        {
            Managers.TreasureManager.Upsert([OfKind(SiteRecords.Treasure(300 + i, centre + new Hex(i, 0)), 102)]);
        }

        Managers.Shout();
        var before = spawner.Container.Objects.ToList();

        spawner.OnUpdate(centre);

        Assert.Equal(30, spawner.Container.Count);
        // 101 is an instance id here, not the data key: that site was made with i = 1 and so is a
        // quarry.
        var quarryPath = Managers.TreasureManager.FindByInstanceId(101)!.PrefabPath;
        // Confirms the setup before the eviction is judged: newcomers and old quarries must really
        // share one model path.
        Assert.Equal(quarryPath, Managers.TreasureManager.FindByInstanceId(300)!.PrefabPath);
        Assert.All(before.Except(spawner.Container.Objects), site => Assert.Equal(quarryPath, site.PrefabPath));
        Assert.All(spawner.Container.Behaviours, view => Assert.Equal(paths[view], view.Actor!.Path));
    }

    /// <summary>
    /// The levels differ on purpose while the group repeats, so 102 and 103 are different rows of
    /// one kind.
    /// </summary>
    private static void ImportFarmAndQuarryRows() =>
        DataManager.Instance!.DataCaches.Treasure.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfTreasureData><TreasureData><Key>101</Key><Level>2</Level><Group>Food</Group></TreasureData>"
            + "<TreasureData><Key>102</Key><Level>5</Level><Group>Stone</Group></TreasureData>"
            + "<TreasureData><Key>103</Key><Level>7</Level><Group>Stone</Group></TreasureData></ArrayOfTreasureData>"));

    /// <summary>
    /// Changes the record it is given and returns that same record, so it can be used inside a list
    /// of records.
    /// </summary>
    private static TreasureDataRecord OfKind(TreasureDataRecord record, long dataKey)
    {
        record.DataKey = dataKey;
        return record;
    }

    /// <summary>
    /// Ids of the sites that hold a view, in ascending order, so that a comparison does not depend
    /// on the order of the pool. The container is reached through each concrete type; any other
    /// spawner gives an empty array.
    /// </summary>
    private static long[] Ids(IEntitySpawner spawner) => spawner switch
    {
        CastleSpawner s => [.. s.Container.Objects.Select(o => o.Record.InstanceId).Order()],
        OutpostSpawner s => [.. s.Container.Objects.Select(o => o.Record.InstanceId).Order()],
        StrongholdSpawner s => [.. s.Container.Objects.Select(o => o.Record.InstanceId).Order()],
        TreasureSpawner s => [.. s.Container.Objects.Select(o => o.Record.InstanceId).Order()],
        _ => [],
    };

    private static int Mapped(IEntitySpawner spawner) => Ids(spawner).Length;

    /// <summary>
    /// Size of the pool, free views included: it reads 60 where 38 sites are shown.
    /// </summary>
    private static int Count(IEntitySpawner spawner) => spawner switch
    {
        CastleSpawner s => s.Container.Count,
        OutpostSpawner s => s.Container.Count,
        StrongholdSpawner s => s.Container.Count,
        TreasureSpawner s => s.Container.Count,
        _ => 0,
    };

    private IEntitySpawner Spawner(string kind) => kind switch
    {
        "castle" => new CastleSpawner(_root, null),
        "outpost" => new OutpostSpawner(_root, null),
        "stronghold" => new StrongholdSpawner(_root, null),
        _ => new TreasureSpawner(_root, null),
    };
}
