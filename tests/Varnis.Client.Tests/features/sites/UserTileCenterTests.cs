using Varnis.Client.Tests.Support;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class UserTileCenterTests : IDisposable
{
    private readonly ClientHost _client = new();

    public UserTileCenterTests() =>
        TerrainMap.Initialize(new Engine.Graphics.Texture2D("terrain", 1, 1, [0, 255, 0, 255]));

    public void Dispose() => _client.Dispose();

    [Fact]
    public void AFreeTileOfBuildableGround_IsPlaceable_AndAnObjectABossDomainOrBadTerrainIsNot()
    {
        Assert.True(UserTileCenter.IsPlaceableHex(Hex.Center));
        Assert.False(UserTileCenter.IsPlaceableHex(new Hex(500, 502)));

        DecorationMap.AddUntiled(Hex.Center);
        Assert.False(UserTileCenter.IsPlaceableHex(Hex.Center));
        DecorationMap.RemoveUntiled(Hex.Center);
        GridIndexer.Add(Hex.Center, "castle");
        Assert.False(UserTileCenter.IsPlaceableHex(Hex.Center));
        GridIndexer.Remove(Hex.Center, "castle");
        Assert.True(UserTileCenter.IsPlaceableHex(Hex.Center));
    }
}
