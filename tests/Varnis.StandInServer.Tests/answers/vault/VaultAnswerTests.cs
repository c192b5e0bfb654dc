/*
 * Follows a vault deposit from the gold being taken to its return, by cancelling early or by
 * taking it once its term has ended. The product's bounds, the player's gold and the manual clock
 * decide which requests are accepted. The player has at most one deposit at a time, and a vault
 * DataKey of 0 means none is held. Gold is read from the server before and after, so the tests
 * check what moved as well as the reply.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Vault;

/// <summary>The vault answers over the sample products (1: one day, privileged; 2: three days at 5%, 200 to 20,000) and the sample player's 500 gold.</summary>
public sealed class VaultAnswerTests
{
    /// <summary>
    /// For product 2, 200 is the lowest amount taken and 199 is just under it. 600 is within the
    /// product's bounds but above the 500 gold held. The privileged product 1 is refused with the
    /// same code as product 9.
    /// </summary>
    [Theory]
    // product, amount: the refusal, or "" when the deposit is taken
    [InlineData(2L, 400L, "")]
    [InlineData(2L, 200L, "")]
    [InlineData(2L, 199L, "InvalidQuantity")]
    [InlineData(2L, 600L, "NotEnoughGold")]
    [InlineData(1L, 200L, "NotExistData")]
    [InlineData(9L, 200L, "NotExistData")]
    public async Task ADeposit_IsTakenWithinTheProductsBounds_AndTheGoldHeld(long product, long amount, string refusal)
    {
        await using var server = await CityServer.StartAsync();
        var before = server.Point(ItemKey.Point.Gold);

        var reply = await server.Exchange(new VaultDeposit { DataKey = product, Gold = amount });

        Assert.Equal(refusal.Length > 0, reply.Error);
        // Both sides become null on success, so the code is compared only when there is a refusal.
        Assert.Equal(refusal.Length > 0 ? refusal : null, reply.Error ? reply.Result : null);
        Assert.Equal(refusal.Length > 0 ? before : before - amount, server.Point(ItemKey.Point.Gold));
        if (refusal.Length == 0)
        {
            var vault = Assert.Single(reply.VaultDataRecords);
            Assert.Equal((product, amount, server.Now.AddDays(3)), (vault.DataKey, vault.Gold, vault.EndTime));
        }
    }

    /// <summary>
    /// The three-day term is 72 hours, and a deposit exactly that old already counts as ended: it
    /// can be taken and no longer cancelled. Taking pays 400 + 5% = 420, while cancelling returns
    /// the bare 400.
    /// </summary>
    [Theory]
    // hours after the deposit, request: the refusal or "", the gold back
    [InlineData(1, "cancel", "", 400L)]
    [InlineData(1, "take", "NotFinished", 0L)]
    [InlineData(72, "take", "", 420L)]
    [InlineData(72, "cancel", "NotDoing", 0L)]
    public async Task ARunningDepositIsCancelledWithoutInterest_AndAFinishedOneTakenWithIt(int hours, string request, string refusal, long back)
    {
        await using var server = await CityServer.StartAsync();
        Assert.False((await server.Exchange(new VaultDeposit { DataKey = 2, Gold = 400 })).Error);
        // Read after the deposit, when the 400 gold is already gone, so back is the whole amount
        // returned and not just the interest.
        var before = server.Point(ItemKey.Point.Gold);
        server.Clock.Advance(TimeSpan.FromHours(hours));

        var reply = await server.Exchange(request == "take" ? new VaultTaking { InstanceId = SampleVault.InstanceId } : new VaultCancel { InstanceId = SampleVault.InstanceId });

        Assert.Equal(refusal.Length > 0 ? refusal : null, reply.Error ? reply.Result : null);
        Assert.Equal(before + back, server.Point(ItemKey.Point.Gold));
        // A refused request leaves the deposit of product 2 in place; a successful one empties the
        // vault.
        Assert.Equal(refusal.Length > 0 ? 2 : 0, server.Player.Vault().DataKey);
    }

    [Fact]
    public async Task ASecondDeposit_IsRefusedWhileOneIsHeld()
    {
        await using var server = await CityServer.StartAsync();
        Assert.False((await server.Exchange(new VaultDeposit { DataKey = 2, Gold = 200 })).Error);

        // 300 of the 500 gold is left, so the running deposit and not a lack of gold is what
        // refuses this one.
        var reply = await server.Exchange(new VaultDeposit { DataKey = 3, Gold = 200 });

        Assert.Equal((true, "AlreadyDoing"), (reply.Error, reply.Result));
    }

    // The three-day product, begun two days before the server's start.
    [Fact]
    public async Task ADepositTheCityStartsWith_RunsFromBeforeTheStart_AndIsTakenWithItsInterestOnceItEnds()
    {
        // The TimeSpan is the time still to run, not the time passed: one day left of a three-day
        // term puts the start two days back.
        await using var server = await CityServer.StartAsync(static c => c.VaultDeposit = (2, 400, TimeSpan.FromDays(1)));
        var (start, before) = (server.Now, server.Point(ItemKey.Point.Gold));

        var signIn = await server.Exchange(new FirstGameData());
        var early = await server.Exchange(new VaultTaking { InstanceId = SampleVault.InstanceId });
        server.Clock.Advance(TimeSpan.FromDays(1));
        var taken = await server.Exchange(new VaultTaking { InstanceId = SampleVault.InstanceId });

        var vault = Assert.Single(signIn.VaultDataRecords);
        Assert.Equal((2L, 400L, start.AddDays(-2), start.AddDays(1)), (vault.DataKey, vault.Gold, vault.StartTime, vault.EndTime));
        // An accepted request has an empty Result, so the second value shows that the taking
        // succeeded.
        Assert.Equal(("NotFinished", ""), (early.Result, taken.Result));
        Assert.Equal(before + 420, server.Point(ItemKey.Point.Gold));
    }
}
