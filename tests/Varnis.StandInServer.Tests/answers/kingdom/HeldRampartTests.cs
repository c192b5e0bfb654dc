/*
 * Checks who holds the towers of the rampart beside the sample castle when the world starts. One
 * view request at the castle's tile brings the rampart, its towers and the users seen there; the
 * test then matches the towers to their tiles and holders in instance id order.
 */
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Kingdom;

/// <summary>The rampart a world starts with beside the sample castle in the seeded kingdom, the player in the alliance nearest its castle.</summary>
public sealed class HeldRampartTests : ServerSession
{
    /// <summary>
    /// Both flags are needed: one places the rampart, the other puts the player in the alliance
    /// that the ally's tower is checked against.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), Seed = StandInServerOptions.DemoSeed, AllianceMember = true, RampartBesideCastle = true };

    [Fact]
    public async Task Its_towers_are_held_by_monsters_by_an_ally_and_by_the_player_and_one_by_nobody_and_the_allys_lord_comes_with_the_view()
    {
        var view = await Exchange(new ViewportGameData { Hexes = [Server.Player.CastleTile] });

        // The view may hold other ramparts, so the one under test is picked by its distance from
        // the castle.
        var rampart = Assert.Single(view.RampartDataRecords, r => Hex.GetLineDistance(r.Hex, Server.Player.CastleTile) < 20);
        var towers = view.RampartTowerDataRecords.Where(t => t.RampartInstanceId == rampart.InstanceId).OrderBy(static t => t.InstanceId).ToList();
        // Instance ids follow the order of the rampart's tower tiles, which lets the lists below
        // name towers by position.
        Assert.Equal([.. rampart.Hex.GetAllRampartTowerHices()], towers.Select(static t => t.Hex));
        Assert.Equal([true, false, false, false], towers.Select(static t => t.OccupiedByMonster));
        // The ally's id is taken from the second tower and then checked by its alliance. A tower
        // held by monsters or by nobody has the user id 0.
        var ally = towers[1].OccupiedUserInstanceId;
        Assert.Equal(Server.Player.Alliance.InstanceId, Server.World.AllianceOf(ally));
        Assert.Equal([0, ally, SamplePlayer.UserInstanceId, 0], towers.Select(static t => t.OccupiedUserInstanceId));
        Assert.Contains(view.UserDataRecords, u => u.InstanceId == ally);
    }
}
