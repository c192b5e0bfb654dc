/*
 * Checks which tiles a rampart covers, the wider domain around it, and how its towers report to
 * it. Held publishes one rampart with id 5, and Tower builds records that point to a rampart by
 * id. Tower records go through their own manager, and the rampart's tower centre tells of changes
 * only when the managers publish.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class RampartTests : IDisposable
{
    private static readonly Hex Anchor = new(100, 200);

    private readonly MarchesHost _host = new();

    private Managers Managers => _host.Managers;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(100, 200, true)]
    [InlineData(100, 201, true)]
    [InlineData(99, 201, true)]
    [InlineData(99, 200, true)]
    [InlineData(101, 200, false)]
    [InlineData(100, 199, false)]
    public void A_rampart_covers_its_anchor_and_the_tiles_north_and_west_of_it(int x, int y, bool covered)
    {
        var rampart = Held();

        // The lookup must return the rampart on its four tiles and null elsewhere: anchor 100,200
        // covers x 99..100 and y 200..201.
        Assert.Equal(covered ? rampart : null, Managers.RampartManager.FindByHex(new Hex(x, y)));
    }

    [Fact]
    public void A_ramparts_domain_is_the_footprint_and_one_ring_and_its_focus_is_the_north_west_tile()
    {
        var rampart = Held();

        var domain = rampart.DomainHices.ToList();

        // The 2 by 2 footprint at 99..100, 200..201 and the ring around it: the 4 by 4 square at 98..101, 199..202.
        Assert.Equal(
            [
                new Hex(98, 199), new Hex(98, 200), new Hex(98, 201), new Hex(98, 202),
                new Hex(99, 199), new Hex(99, 200), new Hex(99, 201), new Hex(99, 202),
                new Hex(100, 199), new Hex(100, 200), new Hex(100, 201), new Hex(100, 202),
                new Hex(101, 199), new Hex(101, 200), new Hex(101, 201), new Hex(101, 202),
            ],
            domain.OrderBy(static hex => hex.X).ThenBy(static hex => hex.Y));
        // Uses the order as given, not the sorted copy above: the domain must start at its lowest
        // corner and end at its highest.
        Assert.Equal((new Hex(98, 199), new Hex(101, 202)), (domain[0], domain[^1]));
        Assert.All(rampart.Hices, tile => Assert.Contains(tile, domain));
        Assert.Equal(new Hex(99, 201), rampart.FocusHex);
    }

    [Theory]
    [InlineData(false, 0L, false)]
    [InlineData(false, 7L, true)]
    [InlineData(true, 7L, false)]
    [InlineData(true, 0L, false)]
    public void A_tower_is_held_by_a_player_only_when_no_monster_holds_it(bool monster, long user, bool byUser)
    {
        // With id 1 the helper puts the tower on 110,200, the tile looked up below.
        Managers.RampartTowerManager.Upsert([Tower(1, rampart: 5, monster, user)]);

        Assert.Equal(byUser, Managers.RampartTowerManager.FindByHex(new Hex(110, 200))!.OccupiedByUser);
    }

    [Fact]
    public void A_tower_batch_tells_each_held_rampart_once_and_a_removed_tower_leaves_its_ramparts_list()
    {
        var rampart = Held();
        var told = 0;
        rampart.RampartTowerCenter.OnOccupyingStateUpdated += _ => told++;

        // Two towers belong to rampart 5, which must still be told only once. Tower 3 names
        // rampart 9, which is not held, and must not disturb the batch.
        Managers.RampartTowerManager.Upsert([Tower(1, rampart: 5), Tower(2, rampart: 5), Tower(3, rampart: 9)]);
        _host.Shout();
        Assert.Equal(1, told);
        // Kept and read again after the removal, so the list has to follow changes and not be a
        // snapshot.
        var towers = rampart.RampartTowerCenter.All;
        Assert.Equal([1L, 2L], towers.Select(static t => t.Record.InstanceId).Order());

        var removed = new List<RampartTower>();
        Managers.RampartTowerManager.OnRemove += gone => removed.AddRange(gone);
        // Destroyed is what removes a tower. The rampart is told a second time, and the tower
        // leaves the list, the manager's events and its tile.
        Managers.RampartTowerManager.Upsert([new RampartTowerDataRecord { InstanceId = 1, RampartInstanceId = 5, Hex = new Hex(110, 200), Destroyed = true }]);
        _host.Shout();

        Assert.Equal(2, told);
        Assert.Equal([2L], towers.Select(static t => t.Record.InstanceId));
        Assert.Equal([1L], removed.Select(static t => t.Record.InstanceId));
        Assert.Null(Managers.RampartTowerManager.FindByHex(new Hex(110, 200)));
    }

    private Rampart Held()
    {
        Managers.RampartManager.Upsert([new RampartDataRecord { InstanceId = 5, Hex = Anchor }]);
        _host.Shout();
        return Managers.RampartManager.FindByInstanceId(5)!;
    }

    /// <summary>
    /// The tile comes from the id, so towers never share one: id 1 stands on 110,200 and id 2 on
    /// 111,200.
    /// </summary>
    private static RampartTowerDataRecord Tower(long id, long rampart, bool monster = false, long user = 0) =>
        new() { InstanceId = id, RampartInstanceId = rampart, Hex = new Hex(109 + (int)id, 200), OccupiedByMonster = monster, OccupiedUserInstanceId = user };
}
