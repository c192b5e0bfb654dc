/*
 * Checks the tiles that TileManager hands out and what a tile reports about itself. The first
 * class uses a bare TileManager for identity, indexes off the map and path node behaviour. The
 * second needs a running game, because a tile's occupying march and its validity depend on the
 * squad records and the terrain picture. There a test changes those first, then asks the game's
 * own TileManager for the tile.
 */
using Core;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Kingdom;

public sealed class TileManagerTests
{
    private readonly TileManager _tiles = new();

    [Fact]
    public void ATileIsHandedOutOnce_ByIndexHexOrCoordinate_UntilAReset()
    {
        var tile = _tiles.FindByHex(new Hex(12, 34));

        Assert.Same(tile, _tiles.FindByIndex(new Hex(12, 34).Index));
        // The coordinate goes to the nearest tile: 12.4 comes down to 12 and 33.5 goes up to 34.
        Assert.Same(tile, _tiles.FindByCoordinate2D(new Vector2df(12.4f, 33.5f)));
        Assert.Equal(new Hex(12, 34).Index, tile.Data.Key);
        Assert.True(tile.Data is { Visitable: true, Dockable: false, SpotNumber: 0 });
        _tiles.Reset();
        Assert.NotSame(tile, _tiles.FindByHex(new Hex(12, 34)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1003, -5, 1)]
    [InlineData(5000, 20000, 2)]
    public void AnyIndex_YieldsATile_OffTheMapToo(int x, int y, int _)
    {
        // The index must keep negative and oversized coordinates apart, since the tile's Hex is
        // compared with the very pair the index was made from.
        var tile = _tiles.FindByIndex(new Hex(x, y).Index);

        Assert.Equal(new Hex(x, y), tile.Hex);
    }

    [Fact]
    public void AsAPathNode_ATilesNeighboursAreTheEightAround_AtACostOfFive()
    {
        var tile = _tiles.FindByHex(new Hex(10, 10));

        Assert.True(tile.IsNeighborNode(_tiles.FindByHex(new Hex(11, 11))));
        Assert.False(tile.IsNeighborNode(_tiles.FindByHex(new Hex(12, 10))));
        Assert.False(tile.IsNeighborNode(tile));
        // A diagonal step counts as one, so 3 across and 2 down make a distance of 3, not 5.
        Assert.Equal(3, tile.GetNodeDistance(_tiles.FindByHex(new Hex(13, 8))));
        Assert.Equal(5f, tile.NodeVisitCost);
        Assert.Equal("X:10 Y:10", tile.Coordinate2DString);
    }
}

public sealed class TileCentersTests : IDisposable
{
    private readonly GameHost _game = new();

    public TileCentersTests() => _game.EnterCity();

    private Managers Managers => _game.Game.Managers;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheOccupyingMarch_IsTheFirstThatOccupiesTheTile_AndOthersAimingThereDoNotCount()
    {
        var target = new Hex(300, 300);
        // Squad 1 has the right purpose but is still moving, and squad 2 has arrived but only
        // harvests. Squad 3 meets both conditions and must win over squad 4, which comes later in
        // the list.
        Managers.HeroSquadManager.Upsert(
        [
            Squad(1, target, SchedulePlayPurposeType.Occupation, HeroSquadStateType.Moving),
            Squad(2, target, SchedulePlayPurposeType.Harvest, HeroSquadStateType.Deploying),
            Squad(3, target, SchedulePlayPurposeType.Occupation, HeroSquadStateType.Deploying),
            Squad(4, target, SchedulePlayPurposeType.OccupationBatte, HeroSquadStateType.Deploying),
        ]);

        Assert.Equal(3, Managers.TileManager.FindByHex(target).OccupationSquadCenter.Active?.Record.InstanceId);
        Assert.Null(Managers.TileManager.FindByHex(new Hex(301, 300)).OccupationSquadCenter.Active);
    }

    [Fact]
    public void ATileOnUnplaceableTerrain_IsNotValid_ThoughInsideTheKingdom()
    {
        // Two pixels: the black one under tile (499, 501), the green one under (500, 501).
        TerrainMap.Initialize(new Engine.Graphics.Texture2D("terrain", 2, 1, [0, 0, 0, 255, 0, 255, 0, 255]));

        Assert.False(Managers.TileManager.FindByHex(new Hex(499, 501)).Valid);
        Assert.True(Managers.TileManager.FindByHex(new Hex(500, 501)).Valid);
        // Tile (1, 1) lies outside the two-pixel picture, so it has no placeable ground either.
        Assert.False(Managers.TileManager.FindByHex(new Hex(1, 1)).Valid);
    }

    private static HeroSquadDataRecord Squad(long id, Hex target, SchedulePlayPurposeType purpose, HeroSquadStateType state) => new()
    {
        InstanceId = id,
        UserInstanceId = GameHost.LocalUser,
        TargetEventHex = target,
        HeroSquadPurpose = purpose,
        HeroSquadState = state,
        StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
    };
}
