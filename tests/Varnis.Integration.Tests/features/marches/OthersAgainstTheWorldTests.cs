using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// Another player of the demo world gathers at the free resource site nearest the sample castle: the client sees its
/// march come and hold the site, whose panel then offers scouting the gatherer, and sees the site free again after it.
/// </summary>
public sealed class OthersAgainstTheWorldTests : IAsyncLifetime
{
    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed);
        _world.ShowAroundTheCastle();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void Another_players_gatherer_holds_the_nearest_free_site_for_its_stay_and_leaves_it_free()
    {
        _world.Harness.Client.Enter();
        _world.Harness.Server.World.ScriptGathererNearSamplePlayer();
        _world.Ping();
        _world.Settle();

        var march = Managers.HeroSquadManager.All.Single(s => s.Record.UserInstanceId != My.UserInstanceId && s.Record.HeroSquadPurpose == SchedulePlayPurposeType.Harvest);
        var site = Managers.TreasureManager.All.Single(t => t.Hex == march.Record.TargetEventHex);
        Assert.Equal(TeamType.Neutrality, My.GetTeamType(march));

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        Assert.Equal(march.Record.InstanceId, site.Record.OwnerHeroSquadInstanceId);
        Assert.Same(march, site.HeroSquadCenter.Active);
        Assert.Equal([FieldDepotInfo.GatherButton, FieldDepotInfo.ScoutButton, MapSiteInfoWindow.BookmarkButton, MapSiteInfoWindow.ProfileButton], FieldDepotInfo.ButtonsFor(My.GetTeamType(site.HeroSquadCenter.Active)));

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        Assert.Equal(0, site.Record.OwnerHeroSquadInstanceId);
        Assert.Equal(HeroSquadStateType.Returning, march.Record.HeroSquadState);
    }
}
