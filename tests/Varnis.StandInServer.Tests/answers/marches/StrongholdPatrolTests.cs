/*
 * Checks stronghold patrols as a client sees them: the route and times of the first squad, its
 * replacement by one walking back when the leg ends, and whether a viewport request carries a
 * squad near the camera. The server runs on the manual clock given to it in the options, so a test
 * moves time on first and then sends a request to see what changed.
 */
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Answers;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Marches;

public sealed class StrongholdPatrolTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    /// <summary>
    /// Each read builds new options, but they share the one clock, so advancing it moves the
    /// server's time.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed, StrongholdPatrols = true };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task The_nearest_stronghold_sends_a_squad_toward_the_castle_and_at_each_leg_end_a_new_one_walks_back()
    {
        var out1 = Assert.Single((await Exchange(new UpdatingGameData())).CombatSquadDataRecords);
        var route = out1.Schedule!;
        var stronghold = Server.World.Map.Sites.Where(s => s.Family == MapFamilies.Stronghold).MinBy(s => Hex.GetLineDistance(s.Hex, Server.Player.CastleTile))!;
        Assert.Equal((false, stronghold.InstanceId, CombatSquadOwnerType.Stronghold), (out1.Deleted, out1.OwnerInstanceId, out1.OwnerType));
        Assert.Equal((stronghold.Hex, Now, Now + StrongholdPatrols.Leg), (route.BeginHex, route.BeginTime, route.EndTime));
        Assert.InRange(Hex.GetLineDistance(route.BeginHex, route.EndHex), 1, 12);
        Assert.True(Hex.GetLineDistance(route.EndHex, Server.Player.CastleTile) < Hex.GetLineDistance(route.BeginHex, Server.Player.CastleTile));

        // One second before the leg ends there is nothing new to send, and the squad already
        // reported is not repeated.
        _clock.Advance(StrongholdPatrols.Leg - TimeSpan.FromSeconds(1));
        Assert.Empty((await Exchange(new UpdatingGameData())).CombatSquadDataRecords);

        _clock.Advance(TimeSpan.FromSeconds(1));
        var turned = (await Exchange(new UpdatingGameData())).CombatSquadDataRecords;

        Assert.Equal(2, turned.Length);
        Assert.True(turned.Single(s => s.InstanceId == out1.InstanceId).Deleted);
        var back = turned.Single(s => s.InstanceId != out1.InstanceId).Schedule!;
        // The new squad starts where the old one stopped, with the two hexes swapped and its start
        // at this very moment.
        Assert.Equal((route.EndHex, route.BeginHex, Now), (back.BeginHex, back.EndHex, back.BeginTime));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(200, 0)]
    public async Task The_map_around_the_camera_carries_the_squad_walking_near_it(int away, int carried)
    {
        var walking = Assert.Single((await Exchange(new UpdatingGameData())).CombatSquadDataRecords).Schedule!;
        // An offset of 0 centres on the squad's starting hex; 200 moves along X, clamped to stay
        // within the map.
        var centre = new Hex(Math.Clamp(walking.BeginHex.X + away, 1, Hex.MaxX - 1), walking.BeginHex.Y);

        var viewport = await Exchange(new ViewportGameData { Hexes = [centre] });

        Assert.Equal(carried, viewport.CombatSquadDataRecords.Length);
    }
}
