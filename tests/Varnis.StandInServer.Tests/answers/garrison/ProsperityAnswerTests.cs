using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Garrison;

/// <summary>
/// The prosperity repairs over the sample castle (640 of the level-1 wall's 1,000; a free repair restores 200 and
/// waits an hour; 10 prosperity per gold) and the sample player's 500 gold.
/// </summary>
public sealed class ProsperityAnswerTests
{
    [Theory]
    // requests in order ("free", "gold", "+1h" moves the clock): the last request's refusal or "", prosperity, gold spent
    [InlineData("free", "", 840L, 0L)]
    [InlineData("free,free", "NotFinished", 840L, 0L)]
    [InlineData("free,+1h,free", "", 1000L, 0L)]
    [InlineData("free,+1h,free,+1h,free", "AlreadyMaxQuantity", 1000L, 0L)]
    [InlineData("gold", "", 1000L, 36L)]
    [InlineData("free,gold", "", 1000L, 16L)]
    [InlineData("gold,gold", "AlreadyMaxQuantity", 1000L, 36L)]
    [InlineData("gold,free", "AlreadyMaxQuantity", 1000L, 36L)]
    public async Task RepairsRestoreUpToTheWallsMaximum_TheFreeOneOncePerWait_ThePaidOneForTheMissingShare(string steps, string refusal, long prosperity, long goldSpent)
    {
        await using var server = await CityServer.StartAsync();
        var gold = server.Point(ItemKey.Point.Gold);
        MyGameDataReply? last = null;

        foreach (var step in steps.Split(','))
        {
            if (step == "+1h")
            {
                server.Clock.Advance(TimeSpan.FromHours(1));
                continue;
            }

            last = await server.Exchange(step == "free" ? new UserProsperityRecoveryFree() : new UserProsperityRecoveryByGold());
        }

        Assert.Equal(refusal.Length > 0 ? refusal : null, last!.Error ? last.Result : null);
        Assert.Equal(prosperity, server.Player.Prosperity().Prosperity);
        Assert.Equal(gold - goldSpent, server.Point(ItemKey.Point.Gold));
    }

    [Fact]
    public async Task AFreeRepair_StartsTheWaitForTheNext_InItsReply()
    {
        await using var server = await CityServer.StartAsync();

        var reply = await server.Exchange(new UserProsperityRecoveryFree());

        var record = Assert.Single(reply.UserProsperityDataRecords);
        Assert.Equal((840L, server.Now.AddHours(1)), (record.Prosperity, record.NextFreeRecoveryTime));
    }
}
