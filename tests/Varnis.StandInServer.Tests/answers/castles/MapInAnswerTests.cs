/*
 * Starts a session whose player was built with the castle already driven off the map, then sends
 * MapIn to bring it back. CastleTile remembers the place while the castle record's Hex is NaN, and
 * the tests compare these two with the user's MapOutReason and with the sites the map index finds.
 */
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Castles;

/// <summary>The sample castle driven off the map as the world starts, and put back on it by the map-out notice's request.</summary>
public sealed class MapInAnswerTests : ServerSession
{
    /// <summary>
    /// CastleMapOut is set before the server starts, so no attack has to be played out to get the
    /// castle off the map.
    /// </summary>
    private static readonly SamplePlayerBuilder Builder = new() { CastleMapOut = MapOutReason.NormalDefenseFail };

    protected override StandInServerOptions Options => new() { Seed = StandInServerOptions.DemoSeed, TimeProvider = new ManualTimeProvider(Start), Player = Builder.Build() };

    [Fact]
    public void By_default_the_castle_stands_on_its_tile()
    {
        // Built apart from the session's player, which starts without its castle on the map.
        var player = new SamplePlayerBuilder().Build();

        Assert.Equal(player.CastleTile, player.Castle().Hex);
        Assert.Equal(MapOutReason.__None, player.User().MapOutReason);
    }

    [Fact]
    public async Task A_castle_driven_off_shows_on_no_tile_with_its_reason_until_it_is_put_back_on_the_tile_it_stood_on()
    {
        var tile = Server.Player.CastleTile;
        Assert.Equal((Hex.NaN, MapOutReason.NormalDefenseFail), (Server.Player.Castle().Hex, Server.Player.User().MapOutReason));

        var reply = await Exchange(new MapIn());
        // Sent when the castle is already back: the request is then harmless and still answers
        // with the castle's record, at the same tile.
        var again = await Exchange(new MapIn());

        Assert.False(reply.Error, reply.Result);
        Assert.Equal(tile, Assert.Single(reply.CastleDataRecords).Hex);
        Assert.Equal(MapOutReason.__None, Assert.Single(reply.UserDataRecords).MapOutReason);
        Assert.Contains(SitesAt(tile), site => site.InstanceId == SamplePlayer.CastleInstanceId);
        // A castle on the map stays where it stands.
        Assert.Equal(tile, Assert.Single(again.CastleDataRecords).Hex);
    }

    private List<MapSite> SitesAt(Hex hex)
    {
        var found = new List<MapSite>();
        Server.World.Map.Tiles.FindWithin(hex, 0, found);
        return found;
    }
}
