/*
 * Follows the player's live mode through one cycle: the list is read before switching on, while
 * on, and after switching off. The switches reply with the player's own live record, and the list
 * shows whether the server kept it.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Kingdom;

/// <summary>The sample player's live mode on the kingdom overview: switched on, listed, switched off.</summary>
public sealed class WorldMapLiveAnswerTests
{
    [Fact]
    public async Task TheLiveList_HoldsThePlayerOnlyWhileTheLiveModeIsOn()
    {
        await using var server = await CityServer.StartAsync();

        // The order of the five requests is the test: each list is read in the state that the
        // switch before it left.
        var before = await server.Exchange(new WorldMapLiveInformation());
        var on = await server.Exchange(new WorldMapLiveOn());
        var listed = await server.Exchange(new WorldMapLiveInformation());
        var off = await server.Exchange(new WorldMapLiveOff());
        var after = await server.Exchange(new WorldMapLiveInformation());

        Assert.Empty(before.UserLiveDataRecords);
        Assert.Equal([(SamplePlayer.UserInstanceId, SamplePlayer.KingdomInstanceId, false)], on.UserLiveDataRecords.Select(static live => (live.UserInstanceId, live.KingdomInstanceId, live.Deleted)));
        Assert.Equal([SamplePlayer.UserInstanceId], listed.UserLiveDataRecords.Select(static live => live.UserInstanceId));
        // Switching off returns the record flagged Deleted, so the client can drop it, while the
        // list read afterwards no longer holds it.
        Assert.True(Assert.Single(off.UserLiveDataRecords).Deleted);
        Assert.Empty(after.UserLiveDataRecords);
    }
}
