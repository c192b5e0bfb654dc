/*
 * Sends a holding march to an empty tile, moves the world's time to its arrival and follows the
 * camp from its pitching to its removal. BareTileNearHome picks the tile, and the march's own end
 * time tells how far to advance. The camp is read through the outpost manager and through its
 * tile, which must agree both while it stands and after it is struck.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Shared.HexLibrary;
using static Varnis.Integration.Tests.Features.Marches.MarchSession;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// A march sent from the client to hold a bare tile of the demo world pitches its camp there on arrival: the client
/// holds the camp on the tile, its panel offers calling it home, and the call home strikes it.
/// </summary>
public sealed class CampsAgainstTheWorldTests : IAsyncLifetime
{
    private MarchSession _session = null!;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _session = await MarchSession.StartAsync(footmen: 10, readsTheTerrain: true);
        _world = _session.World;
    }

    public async Task DisposeAsync() => await _session.DisposeAsync();

    [Fact]
    public void The_holding_march_pitches_its_camp_on_arrival_and_calling_it_home_strikes_it()
    {
        _world.Harness.Client.Enter();
        var tile = BareTileNearHome();
        Assert.True(_world.End(_session.Play<TileDeploy>(Managers.TileManager.FindByHex(tile), My.User, 0L, 0L)));
        var march = Managers.HeroSquadManager.All.Single(s => !s.Record.Serverless && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Occupation && s.Record.UserInstanceId == My.UserInstanceId);
        // No camp may stand while the march is still on its way, so the one found later comes from
        // the arrival.
        Assert.Null(Managers.OutpostManager.FindByHex(tile));

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        var camp = Managers.OutpostManager.FindByHex(tile);
        Assert.NotNull(camp);
        Assert.Equal((march.Record.InstanceId, My.UserInstanceId), (camp.Record.HeroSquadInstanceId, camp.Record.UserInstanceId));
        // The tile has to hold the very object the manager holds, not a second copy.
        Assert.Same(camp, Managers.TileManager.FindByHex(tile)!.OutpostCenter.Active);
        Assert.Equal([OccupationInfo.WithdrawButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.TroopInfoButton], OccupationInfo.ButtonsFor(My.GetTeamType(camp)));

        Assert.True(_world.End(_session.Play<OccupationWithdraw>(Managers.HeroSquadManager.FindByInstanceId(march.Record.InstanceId))));
        _world.Settle();

        Assert.Null(Managers.OutpostManager.FindByHex(tile));
        Assert.Null(Managers.TileManager.FindByHex(tile)!.OutpostCenter.Active);
        // Striking the camp does not remove the march: it is still held under the same id, now on
        // its way home.
        Assert.Equal(HeroSquadStateType.Returning, Managers.HeroSquadManager.FindByInstanceId(march.Record.InstanceId)!.Record.HeroSquadState);
    }

    /// <summary>
    /// Searches one row eastward by X, three below the castle's Y, from 5 to 39 tiles away. From a
    /// home at (100, 50) it tries (105, 47) first and (139, 47) last. A tile with a camp, castle,
    /// resource site, stronghold or monsters is passed over, and the search throws rather than
    /// return an unsuitable tile.
    /// </summary>
    private static Hex BareTileNearHome()
    {
        var home = My.Castle!.Hex;
        for (var d = 5; d < 40; d++)
        {
            var hex = new Hex(home.X + d, home.Y - 3);
            if (Managers.TileManager.FindByHex(hex) is { Valid: true } tile && tile.OutpostCenter.Active is null
                && GridIndexer.Find<Castle>(hex) is null && GridIndexer.Find<Treasure>(hex) is null && GridIndexer.Find<Stronghold>(hex) is null
                && GridIndexer.Find<MonsterSquad>(hex) is null)
            {
                return hex;
            }
        }
        throw new InvalidOperationException("No bare tile near the castle.");
    }
}
