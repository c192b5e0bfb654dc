/*
 * Checks the RoamingLords option from both ends: the number of users the kingdom holds once
 * started, and what a client's nickname search gets back. The count test starts a server of its
 * own for each case because the asked number varies, while the search test uses the session's
 * server with sixty lords.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests;

/// <summary>The lords without a castle a stand-in can be asked to hold, for a nickname search to find.</summary>
public sealed class RoamingLordsTests : ServerSession
{
    /// <summary>
    /// Sixty is above the fifty records a search returns, so the limit shows.
    /// </summary>
    protected override StandInServerOptions Options => new() { TimeProvider = new ManualTimeProvider(Start), RoamingLords = 60 };

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(StandInServerOptions.MaxRoamingLords, StandInServerOptions.MaxRoamingLords)]
    [InlineData(StandInServerOptions.MaxRoamingLords + 1, StandInServerOptions.MaxRoamingLords)]
    public async Task The_kingdom_holds_as_many_as_asked_up_to_the_most(int asked, int held)
    {
        await using var server = await StandInGameServer.StartAsync(new StandInServerOptions { TimeProvider = new ManualTimeProvider(Start), RoamingLords = asked });

        // With none asked the count is 0, so the sample player is not part of it.
        Assert.Equal(held, server.World.Map.People.UserCount);
    }

    [Fact]
    public async Task A_search_finds_them_by_name_in_the_players_kingdom_at_most_fifty()
    {
        await Exchange(new FirstGameData());

        var all = await Exchange(new UserListing { Nickname = StandInServerOptions.RoamingLordName });
        var some = await Exchange(new UserListing { Nickname = "Roamer 5" });

        Assert.Equal(50, all.UserDataRecords.Length);
        Assert.All(all.UserDataRecords, user => Assert.Equal(SamplePlayer.KingdomInstanceId, user.KingdomInstanceId));
        // The text matches as a prefix: 5 itself and 50 to 59 make eleven, well under the limit.
        // Sorting both sides leaves the reply's own order unchecked.
        Assert.Equal(["Roamer 5", "Roamer 50", "Roamer 51", "Roamer 52", "Roamer 53", "Roamer 54", "Roamer 55", "Roamer 56", "Roamer 57", "Roamer 58", "Roamer 59"],
            some.UserDataRecords.Select(static user => user.NickName!).Order(StringComparer.Ordinal));
    }
}
