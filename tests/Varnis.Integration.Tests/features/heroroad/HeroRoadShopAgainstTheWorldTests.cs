/*
 * Tests the hero-coin shop under two separate switches: the client's development build flag and
 * the server's developer mode. InTheCity boots a game with both set as asked, and Open brings up
 * the shop window. A purchase runs in two steps, first a CheatPointQuantity that takes the coins
 * and then a CheatStackable that grants the item. The tests hold back or script replies to look
 * between those steps, and read the server's recorded requests to prove what was not sent.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.HeroRoad;

/// <summary>The developers' fixed hero-coin shop against the stand-in world; its first offer is a high gacha ticket for 100,000 hero coins.</summary>
public sealed class HeroRoadShopAgainstTheWorldTests
{
    private const long Ticket = 500002;

    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task OutsideADeveloperBuild_TheShopDoesNotOpen()
    {
        // The server is in developer mode here, so the client's build flag is the one thing that
        // can keep the shop shut.
        await using var game = await InTheCity(developerMode: true, developerBuild: false);
        game.Enter();

        Ui.Open<HeroRoadShopPopup>();
        game.RunFrames(5);

        Assert.False(Ui.IsVisible<HeroRoadShopPopup>());
    }

    [Fact]
    public async Task InADeveloperBuild_APurchaseTakesTheCoinsAndGivesTheItems_CompleteOnlyOnTheGrant()
    {
        await using var game = await InTheCity(developerMode: true, developerBuild: true);
        var shop = Open(game);
        shop.OnPurchaseItem(0);
        Assert.True(game.RunUntil(() => Ui.IsVisible<NoticeMessage>() && UiParameterContainer.LocaleStringKey == HeroRoadShopPopup.InsufficientKey), "20 coins buy nothing");
        Assert.DoesNotContain(game.Server.Requests.Snapshot(), static r => r.Packet is CheatStackable);

        // Raises the balance from 20 to 200,020, enough for two tickets at 100,000, so that a
        // second press cannot be turned down for lack of coins.
        shop.SendContinue(new CheatPointQuantity { PointInstanceId = My.User!.PointCenter.Find(ItemKey.Point.HeroCoin)!.Record.InstanceId, Quantity = 200_000 });
        Assert.True(game.RunUntil(() => My.User!.PointCenter.HeroCoin == 200_020));
        // A player without the ticket may have no entry for it, which counts as zero.
        var held = My.User!.StackableCenter.Of(Ticket)?.Quantity ?? 0;
        var grant = new ReplyHold();
        // Holding the grant keeps the purchase halfway, with the coins gone and the item not yet
        // given, for as long as the test needs.
        game.Server.Script.Enqueue<CheatStackable>(ScriptedReply.Held(grant));

        shop.OnPurchaseItem(0);
        Assert.True(game.RunUntil(() => grant.Reached.IsCompleted && My.User!.PointCenter.HeroCoin == 100_020));
        Assert.False(PurchaseCompleteShown());

        // The coins still pay for a second ticket, but a press while the grant is on its way buys nothing.
        shop.OnPurchaseItem(0);
        grant.Release();

        // Both senders must be idle with empty queues; a second purchase still waiting to go out
        // would otherwise slip past the count below.
        Assert.True(game.RunUntil(() => PurchaseCompleteShown() && NothingOnItsWay()), "the purchase completes on the server's answer");
        // The quantity is part of the match because the 200,000 top-up used the same packet type.
        Assert.Single(game.Server.Requests.Snapshot(), static r => r.Packet is CheatPointQuantity { Quantity: -100_000 });
        Assert.Equal((100_020L, held + 1), (My.User!.PointCenter.HeroCoin, My.User!.StackableCenter.Of(Ticket)!.Quantity));
    }

    [Fact]
    public async Task AServerOutOfDeveloperMode_RefusesTheCoinChange_AndNoItemIsAskedFor()
    {
        await using var game = await InTheCity(developerMode: false, developerBuild: true);
        var shop = Open(game);
        // This server refuses coin changes, so the balance is put into the client by a scripted
        // reply: 100,020 covers one ticket, and the purchase gets past the client's own check.
        game.Server.Script.Enqueue<CheatPointQuantity>(ScriptedReply.Packet(new MyGameDataReply { PointDataRecords = [new Shared.DataRecords.PointDataRecord { InstanceId = My.User!.PointCenter.Find(ItemKey.Point.HeroCoin)!.Record.InstanceId, UserInstanceId = My.User!.Record.InstanceId, Key = ItemKey.Point.HeroCoin, Quantity = 100_020 }] }));
        shop.SendContinue(new CheatPointQuantity());
        Assert.True(game.RunUntil(() => My.User!.PointCenter.HeroCoin == 100_020));

        shop.OnPurchaseItem(0);

        // The first of the two is the scripted top-up and the second is the purchase's own coin
        // request. Waiting for it proves that the purchase really began before the missing item
        // request is checked.
        Assert.True(game.RunUntil(() => game.Server.Requests.Snapshot().Count(static r => r.Packet is CheatPointQuantity) == 2));
        game.RunFrames(10);
        Assert.DoesNotContain(game.Server.Requests.Snapshot(), static r => r.Packet is CheatStackable);
        Assert.False(PurchaseCompleteShown());
    }

    private static bool NothingOnItsWay() =>
        NetworkSystem.Instance is { SenderA: { Free: true, QueuedCount: 0 }, SenderB: { Free: true, QueuedCount: 0 } };

    private static bool PurchaseCompleteShown() =>
        Ui.IsVisible<NoticeMessage>() && UiParameterContainer.LocaleStringKey?.StartsWith("Purchased", StringComparison.Ordinal) == true;

    private static HeroRoadShopPopup Open(BootedGame game)
    {
        game.Enter();
        Ui.Open<HeroRoadShopPopup>();
        Assert.True(game.RunUntil(() => Ui.IsVisible<HeroRoadShopPopup>()));
        return Ui.All.OfType<HeroRoadShopPopup>().Single();
    }

    private static async Task<BootedGame> InTheCity(bool developerMode, bool developerBuild)
    {
        var game = await BootedGame.CreateAsync(new StandInServerOptions { DeveloperMode = developerMode });
        game.Start();
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        // Set once the city is up and before the shop is opened, which is when the flag is needed.
        game.Facts.IsDevelopmentBuild = developerBuild;
        return game;
    }
}
