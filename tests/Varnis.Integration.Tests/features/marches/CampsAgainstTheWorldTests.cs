using Engine.Objects;
using Engine.Audio;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// A march sent from the client to hold a bare tile of the demo world pitches its camp there on arrival: the client
/// holds the camp on the tile, its panel offers calling it home, and the call home strikes it.
/// </summary>
public sealed class CampsAgainstTheWorldTests : IAsyncLifetime
{
    private const long Footman = 1001;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed);
        _world.Harness.Client.Enter();
        StartUpServices.Add<AudioSystem>();

        // The map scene, which reads the shipped terrain picture, does not run here; a tile's placeability needs it.
        TerrainMap.Initialize(KingdomResources.Instance.TerrainMap);
        _world.ShowAroundTheCastle();
        My.User!.HeroSquadBuilderCenter.UpdateHaveCount();
        My.User!.HeroSquadBuilderCenter.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = 10 }]);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void The_holding_march_pitches_its_camp_on_arrival_and_calling_it_home_strikes_it()
    {
        _world.Harness.Client.Enter();
        var tile = BareTileNearHome();
        Assert.True(_world.End(_world.Harness.Client.Enter().Commands.Play<TileDeploy>(Managers.TileManager.FindByHex(tile), My.User, 0L, 0L)!));
        var march = Managers.HeroSquadManager.All.Single(s => !s.Record.Serverless && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Occupation && s.Record.UserInstanceId == My.UserInstanceId);
        Assert.Null(Managers.OutpostManager.FindByHex(tile));

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        var camp = Managers.OutpostManager.FindByHex(tile);
        Assert.NotNull(camp);
        Assert.Equal((march.Record.InstanceId, My.UserInstanceId), (camp.Record.HeroSquadInstanceId, camp.Record.UserInstanceId));
        Assert.Same(camp, Managers.TileManager.FindByHex(tile)!.OutpostCenter.Active);
        Assert.Equal([OccupationInfo.WithdrawButton, MapSiteInfoWindow.BookmarkButton], OccupationInfo.ButtonsFor(My.GetTeamType(camp)));

        Assert.True(_world.End(_world.Harness.Client.Enter().Commands.Play<OccupationWithdraw>(Managers.HeroSquadManager.FindByInstanceId(march.Record.InstanceId))!));
        _world.Settle();

        Assert.Null(Managers.OutpostManager.FindByHex(tile));
        Assert.Null(Managers.TileManager.FindByHex(tile)!.OutpostCenter.Active);
        Assert.Equal(HeroSquadStateType.Returning, Managers.HeroSquadManager.FindByInstanceId(march.Record.InstanceId)!.Record.HeroSquadState);
    }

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
