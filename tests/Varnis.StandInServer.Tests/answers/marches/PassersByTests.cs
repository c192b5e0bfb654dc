using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// The gatherers that pass the sample castle every ten minutes in the seeded kingdom, the player in the alliance
/// nearest its castle: each goes from the nearest castle outside the alliance to a site beyond the sample castle, and
/// the next leaves only once the last is off the map.
/// </summary>
public sealed class PassersByTests : ServerSession
{
    private static readonly TimeSpan Every = TimeSpan.FromMinutes(10);

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true, PassersByEvery = Every };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    [Fact]
    public async Task A_gatherer_from_outside_the_alliance_sets_out_for_a_site_beyond_the_castle_past_which_its_way_leads()
    {
        var passer = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);

        Assert.Equal((SchedulePlayPurposeType.Harvest, HeroSquadStateType.Moving), (passer.HeroSquadPurpose, passer.HeroSquadState));
        Assert.NotEqual(Server.Player.Alliance.InstanceId, Server.World.AllianceOf(passer.UserInstanceId));
        var (from, to) = (passer.LastHex, passer.TargetEventHex);
        Assert.True(Hex.GetLineDistance(Home, to) >= OthersScript.PasserReach - 2, $"the site at {to} lies close by");
        Assert.True(Hex.GetLineDistance(from, to) > Hex.GetLineDistance(from, Home), "the site lies before the castle, not beyond it");
        Assert.Contains((await Exchange(new ViewportGameData { Hexes = [Home] })).SquadDataRecords, m => m.InstanceId == passer.InstanceId);
    }

    [Fact]
    public async Task The_next_passer_waits_for_its_turn_and_until_the_last_is_off_the_map()
    {
        var first = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        var march = Server.World.Others.Marches.Find(first.InstanceId)!;

        _clock.Advance(Every);
        await Exchange(new UpdatingGameData());
        Assert.Equal([first.InstanceId], Server.World.Others.Marches.All.Select(static m => m.InstanceId));

        for (var i = 0; i < 4 && Server.World.Others.Marches.All.Contains(march); i++)
        {
            _clock.Advance(march.LegEnd - Now);
            await Exchange(new UpdatingGameData());
        }

        _clock.Advance(Every);
        await Exchange(new UpdatingGameData());
        Assert.DoesNotContain(first.InstanceId, Server.World.Others.Marches.All.Select(static m => m.InstanceId));
        Assert.Single(Server.World.Others.Marches.All, static m => m.Purpose == SchedulePlayPurposeType.Harvest);
    }
}
