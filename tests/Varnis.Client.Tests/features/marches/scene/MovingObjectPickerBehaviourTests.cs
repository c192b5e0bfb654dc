/*
 * Checks which object SelectOn picks when several kinds stand on one tile. Each case puts its
 * objects there through the managers and the grid index, calls SelectOn once, and reads the
 * outcome back from the static last selections of KingdomObjectSelectionHelper. The expected order
 * is castle, monster, stronghold, treasure.
 */
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Scene;

public sealed class MovingObjectPickerBehaviourTests : IDisposable
{
    private static readonly Hex Tile = new(400, 400);

    private readonly MarchesHost _host = new();

    public void Dispose() => _host.Dispose();

    // What stands beneath a walker is picked in a fixed order; a resource site alone is picked too.
    [Theory]
    [InlineData(new[] { "treasure", "stronghold", "monster", "castle" }, "castle")]
    [InlineData(new[] { "treasure", "stronghold", "monster" }, "monster")]
    [InlineData(new[] { "treasure", "stronghold" }, "stronghold")]
    [InlineData(new[] { "treasure" }, "treasure")]
    [InlineData(new string[0], "nothing")]
    public void A_tap_on_a_walker_selects_what_stands_beneath_it(string[] standing, string selected)
    {
        foreach (var kind in standing)
        {
            Place(kind);
        }

        var picked = MovingObjectPickerBehaviour.SelectOn(Tile);

        // Only the empty row expects false: with nothing placed, SelectOn must report no pick and
        // all four last selections must be null.
        Assert.Equal(selected != "nothing", picked);
        Assert.Equal(selected, Selected());
    }

    /// <summary>
    /// Asks in the expected picking order, so if a castle and a monster were both set, this would
    /// answer "castle".
    /// </summary>
    private static string Selected() =>
        KingdomObjectSelectionHelper.LastSelectedCastle is not null ? "castle"
        : KingdomObjectSelectionHelper.LastSelectedMonsterSquad is not null ? "monster"
        : KingdomObjectSelectionHelper.LastSelectedStronghold is not null ? "stronghold"
        : KingdomObjectSelectionHelper.LastSelectedTreasure is not null ? "treasure"
        : "nothing";

    /// <summary>
    /// Upserts one object at Tile under an id fixed for its kind. A kind without a case of its own
    /// falls to the default and becomes a treasure.
    /// </summary>
    private void Place(string kind)
    {
        var managers = _host.Managers;
        object placed;
        switch (kind)
        {
            case "castle":
                managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 10, UserInstanceId = MarchesHost.Other, Hex = Tile }]);
                placed = managers.CastleManager.FindByInstanceId(10)!;
                break;
            case "monster":
                // Expires an hour after the host's present time, so the squad is still current
                // when it is picked.
                managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 20, DataKey = 1, Hex = Tile, ExpireTime = _host.Now.AddHours(1) }]);
                placed = managers.MonsterSquadManager.FindByInstanceId(20)!;
                break;
            case "stronghold":
                managers.StrongholdManager.Upsert([new StrongholdDataRecord { InstanceId = 30, Hex = Tile }]);
                placed = managers.StrongholdManager.FindByInstanceId(30)!;
                break;
            default:
                managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 40, Hex = Tile }]);
                placed = managers.TreasureManager.FindByInstanceId(40)!;
                break;
        }

        _host.Shout();
        // Adds the object only if it is not indexed on the tile by now, so that it is not entered
        // twice.
        if (!GridIndexer.FindAll<object>(Tile).Contains(placed))
        {
            GridIndexer.Add(Tile, placed);
        }
    }
}
