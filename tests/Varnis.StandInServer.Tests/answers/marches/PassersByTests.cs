using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>
/// The hunters that pass the sample castle every ten minutes in the seeded kingdom, the player in the alliance nearest
/// its castle: each march goes from the nearest castle outside the alliance to a monster beyond the sample castle and
/// turns home there, and the next leaves only once the last is no longer on its way.
/// </summary>
public sealed class PassersByTests : ServerSession
{
    private static readonly TimeSpan Every = TimeSpan.FromMinutes(10);

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, AllianceMember = true, PassersByEvery = Every };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    [Fact]
    public async Task Hunters_from_outside_the_alliance_set_out_for_a_monster_beyond_the_castle_past_which_their_way_leads()
    {
        var passer = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);

        Assert.Equal((SchedulePlayPurposeType.MonsterBattle, HeroSquadStateType.Moving), (passer.HeroSquadPurpose, passer.HeroSquadState));
        Assert.NotEqual(Server.Player.Alliance.InstanceId, Server.World.AllianceOf(passer.UserInstanceId));
        var (from, to) = (passer.LastHex, passer.TargetEventHex);
        Assert.True(Hex.GetLineDistance(Home, to) >= OthersScript.PasserReach - 2, $"the monster at {to} lies close by");
        Assert.True(Hex.GetLineDistance(from, to) > Hex.GetLineDistance(from, Home), "the monster lies before the castle, not beyond it");
        Assert.Contains((await Exchange(new ViewportGameData { Hexes = [Home] })).SquadDataRecords, m => m.InstanceId == passer.InstanceId);
    }

    [Fact]
    public async Task The_next_passer_waits_for_its_turn_and_until_the_last_is_no_longer_on_its_way()
    {
        var first = Assert.Single((await Exchange(new UpdatingGameData())).SquadDataRecords);
        var march = Server.World.Others.Marches.Find(first.InstanceId)!;

        _clock.Advance(TimeSpan.FromMinutes(1));
        await Exchange(new UpdatingGameData());
        Assert.Equal([first.InstanceId], Server.World.Others.Marches.All.Select(static m => m.InstanceId));

        _clock.Advance(march.LegEnd - Now);
        await Exchange(new UpdatingGameData());
        Assert.Equal(HeroSquadStateType.Returning, march.State);
        Assert.Equal([first.InstanceId], Server.World.Others.Marches.All.Select(static m => m.InstanceId));

        _clock.Advance(Every);
        await Exchange(new UpdatingGameData());
        var next = Assert.Single(Server.World.Others.Marches.All, m => m.InstanceId != first.InstanceId && m.State == HeroSquadStateType.Moving);
        Assert.Equal(SchedulePlayPurposeType.MonsterBattle, next.Purpose);
    }
}
