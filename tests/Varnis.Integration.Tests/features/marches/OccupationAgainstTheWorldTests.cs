/*
 * Sends a march from the client at a tile of the demo world and compares the outcome with what the
 * window is said to have seen there. InitializeAsync starts the world and selects ten troops. The
 * theory then picks a tile by its target text and hands TileDeploy the remembered outpost id and
 * alliance. An empty refusal text is the case that must succeed and leave one occupation march;
 * otherwise the last window message and an unchanged march count are checked.
 */
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>Marches sent from the client to occupy tiles of the demo seed's world, each refusal of the checks told.</summary>
public sealed class OccupationAgainstTheWorldTests : IAsyncLifetime
{
    private const long Footman = 1001;

    private MarchWorld _world = null!;

    private static Managers Managers => MarchWorld.Managers;

    public async Task InitializeAsync()
    {
        _world = await MarchWorld.StartAsync();
        _world.Session.Harness.Client.Enter();
        My.User!.HeroSquadBuilderCenter.UpdateHaveCount();
        My.User.HeroSquadBuilderCenter.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 10 }]);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData("an empty tile", "")]
    [InlineData("an outpost", "")]
    [InlineData("an outpost", "another outpost there now")]
    [InlineData("an empty tile", "an outpost there when the window opened")]
    [InlineData("a castle's tile", TileDeploy.UnableKey)]
    public void A_tile_is_occupied_when_it_is_as_the_window_saw_it(string target, string refusal)
    {
        _world.Session.Harness.Client.Enter();
        var home = My.User!.CastleCenter.Active!.Hex;
        long before = 0;
        long alliance = 0;
        Hex tile;
        switch (target)
        {
            case "an outpost":
                var outpost = Managers.OutpostManager.All.Where(o => o.UserCenter.Active is not null).OrderBy(o => Hex.GetLineDistance(o.Hex, home)).First();
                tile = outpost.Hex;
                // The id the window remembers: the outpost's own id lets the march go, while 123
                // stands for a different outpost, so the check answers with InfoChangedKey.
                before = refusal.Length == 0 ? outpost.Record.InstanceId : 123;
                alliance = outpost.UserCenter.Active!.Record.AllianceInstanceId;
                break;
            case "a castle's tile":
                // The remembered id and alliance both stay 0 here, so the refusal comes from the
                // castle on the tile.
                tile = Managers.CastleManager.All.First(c => c.Record.UserInstanceId != My.UserInstanceId).Record.Hex;
                break;
            default:
                tile = EmptyTileNear(home);
                // Zero means no outpost was seen; 123 claims there was one, which no longer fits
                // the empty tile.
                before = refusal.Length == 0 ? 0 : 123;
                break;
        }
        var marches = Managers.HeroSquadManager.All.Count;

        var ok = _world.Run<TileDeploy>(new Tile(tile), My.User, before, alliance);

        Assert.Equal(refusal.Length == 0, ok);
        if (ok)
        {
            // Single also fails on a second occupation march, and Serverless being false shows
            // that the march is no longer only the client's prediction.
            var march = Managers.HeroSquadManager.All.Single(static m => m.ScheduleCenter.OccupationPurpose);
            Assert.Equal((tile, false), (march.Record.TargetEventHex, march.Record.Serverless));
            return;
        }

        Assert.Equal("message " + (refusal == TileDeploy.UnableKey ? TileDeploy.UnableKey : TileDeploy.InfoChangedKey), _world.Windows.Last());
        Assert.Equal(marches, Managers.HeroSquadManager.All.Count);
    }

    /// <summary>
    /// Walks diagonally from three steps out until neither the tile nor its north-west neighbour is
    /// in the grid index: from (100, 100) it tries (103, 97), then (104, 96). The loop has no upper
    /// bound and ends only on a free pair.
    /// </summary>
    private static Hex EmptyTileNear(Hex home)
    {
        for (var d = 3; ; d++)
        {
            var tile = new Hex(home.X + d, home.Y - d);
            if (!GridIndexer.Has(tile) && !GridIndexer.Has(tile.NeighborNorthWest))
            {
                return tile;
            }
        }
    }
}
