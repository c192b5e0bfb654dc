/*
 * Drives the hero road windows by their buttons in a booted game and checks the results in the
 * windows, the player's data and the requests the server recorded. A test starts with InTheCity,
 * opens the road with OpenRoad, and then either fights through FightFirstStage or goes to the
 * barter shop. Server answers arrive over later frames, so a step that depends on one waits in
 * RunUntil before it asserts. Where a failure is needed, the test queues a scripted reply before
 * the click that sends the request. Each test owns its game and disposes of it at the end.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.HeroRoad;

/// <summary>
/// The sample player's hero road against the stand-in world: no stage started, 20 hero coins; stage 1-1 gives 50 hero
/// coins and a food pack, and with three heroes of the deck its scripted battle leaves 850 of 1,000 troops (three stars).
/// </summary>
public sealed class HeroRoadAgainstTheWorldTests
{
    /// <summary>
    /// Read again on every use, so it follows the game booted by the running test; it is usable
    /// only after that game exists.
    /// </summary>
    private static UiSystem Ui => UiSystem.Instance!;

    [Fact]
    public async Task TheDeckIsSet_AStageIsFought_AndItsRewardIsTaken()
    {
        await using var game = await InTheCity();
        var main = OpenRoad(game);

        main.Click(HeroRoadMain.SelectHeroButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<HeroRoadHeroSet>()));
        Ui.All.OfType<HeroRoadHeroSet>().Single().PlayOk();
        // A non-zero id in the third slot shows that all three heroes have been stored. The
        // pattern is also false while CurrentInfo is null, so the wait covers the time before any
        // info exists.
        Assert.True(game.RunUntil(() => HeroRoadMain.CurrentInfo is { Record.Index3HeroInstanceId: not 0 }), "the best deck of three is stored");
        Ui.Close<HeroRoadHeroSet>();

        var stage = FightFirstStage(game, main);

        // The stars and the reward list are waited for together, because reaching the result state
        // does not by itself promise that the list is filled.
        Assert.True(game.RunUntil(() => stage.Find(HeroRoadStagePopup.ThreeStars)?.ActiveSelf == true && stage.List.GetAllEntries<RewardSlotItem>(HeroRoadStagePopup.RewardList).Count == 2),
            "three stars list the stage's two rewards");
        Assert.Equal(850, stage.Stage!.Record.SurvivorCount);
        Assert.True(stage.Find(HeroRoadStagePopup.NextStageButton)!.ActiveSelf);
        stage.Click(HeroRoadStagePopup.ResultCloseButton);
        Assert.True(game.RunUntil(() => !Ui.IsVisible<HeroRoadStagePopup>() && main.Find(HeroRoadMain.GetAllButton)?.ActiveSelf == true));

        main.Click(HeroRoadMain.GetAllButton);

        Assert.True(game.RunUntil(() => Ui.IsVisible<HeroRoadStageReward>()), "the collected reward is shown");
        // The player starts with 20 hero coins and the stage gives 50, hence 70.
        Assert.Equal(70, My.User!.PointCenter.HeroCoin);
        // The order matters: the 50 coins come first, then the single food pack.
        Assert.Equal([50L, 1L], Ui.All.OfType<HeroRoadStageReward>().Single().List.GetAllEntries<HeroRoadRewardItem>(HeroRoadStageReward.RewardList).Select(static r => r.Quantity));
        // The post is looked up again on every pass, so the check does not depend on an entry
        // fetched before the reward was taken.
        Assert.True(game.RunUntil(() => Post(main, 2).Locked == false), "the second post opens");
    }

    [Fact]
    public async Task AfterAFailedBattleReply_TheStageWindowIsReadyAgain_AndCanBeLeft()
    {
        await using var game = await InTheCity();
        var main = OpenRoad(game);
        // Queued before the fight starts, so that the battle request meets this reply and not the
        // server's ordinary answer.
        game.Server.Script.Enqueue<HeroRoadStageBattle>(ScriptedReply.Packet(new MyGameDataReply { Error = true, Result = "NotOwned" }));

        var stage = FightFirstStage(game, main, waitForResult: false);

        // The error must bring the window back from the battle to Stay with its start button
        // showing; otherwise the player could neither retry nor leave.
        Assert.True(game.RunUntil(() => stage.CurrentState == HeroRoadStagePopup.State.Stay && stage.Find(HeroRoadStagePopup.StartButton)!.ActiveSelf));
        Assert.True(stage.Find<Button>(HeroRoadStagePopup.BackButton)!.Interactable);
        stage.Click(HeroRoadStagePopup.BackButton);
        Assert.True(game.RunUntil(() => !Ui.IsVisible<HeroRoadStagePopup>()));
    }

    [Fact]
    public async Task APurchase_IsCompleteOnlyOnTheServersSuccess()
    {
        await using var game = await InTheCity();
        var main = OpenRoad(game);
        main.Click(HeroRoadMain.ShopButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<HeroRoadBarterPopup>() && Ui.All.OfType<HeroRoadBarterPopup>().Single().ActiveHeroRoadBarterSlotItem is not null));
        var shop = Ui.All.OfType<HeroRoadBarterPopup>().Single();
        // The rows are compared in display order, which is not key order: 4821 comes third.
        Assert.Equal([4822L, 4823L, 4821L, 4824L], shop.AllItems.Select(static row => row.BarterStock!.Data!.Key));
        shop.AllItems.Single(row => row.BarterStock!.Data!.Key == 4823).Select = true;
        game.Server.Script.Enqueue<PurchaseBarterStock>(ScriptedReply.Packet(new MyGameDataReply { Error = true, Result = "NotEnoughBarterStock" }));

        // The second purchase may go out only once the refusal has come back: until then the first is still awaited.
        var refused = false;
        // The flag is or-ed, so a later reply to some other request cannot clear it once the
        // refusal has been seen.
        void OnReceived(long id, ReplyPacket reply) => refused |= reply.RequestPacket is PurchaseBarterStock;
        game.Channel.OnReceived += OnReceived;
        shop.Click(HeroRoadBarterPopup.BuyButton);
        Assert.True(game.RunUntil(() => refused), "the refusal never came back");
        game.Channel.OnReceived -= OnReceived;
        // Ten more frames give a wrongly repeated request or an early completion notice time to
        // appear before both are ruled out.
        game.RunFrames(10);
        Assert.Single(game.Server.Requests.Snapshot(), static r => r.Packet is PurchaseBarterStock);
        Assert.False(PurchaseCompleteShown());

        shop.Click(HeroRoadBarterPopup.BuyButton);

        // The one scripted refusal is used up, so this purchase gets the server's own answer.
        // Offer 4823 takes 10 of the 20 coins, and the 10 left prove that the refused attempt cost
        // nothing.
        Assert.True(game.RunUntil(() => My.User!.PointCenter.HeroCoin == 10 && PurchaseCompleteShown()), "the purchase completes on the server's answer");
    }

    [Fact]
    public async Task TooFewCoins_AreSaidAndSendNothing_AndAChapterLockedOfferNamesTheChapterToClear()
    {
        await using var game = await InTheCity();
        var main = OpenRoad(game);
        main.Click(HeroRoadMain.ShopButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<HeroRoadBarterPopup>() && Ui.All.OfType<HeroRoadBarterPopup>().Single().ActiveHeroRoadBarterSlotItem is not null));
        var shop = Ui.All.OfType<HeroRoadBarterPopup>().Single();
        Assert.Equal(4822, shop.ActiveItem!.BarterStock!.Data!.Key); // 50 coins of the player's 20

        shop.Click(HeroRoadBarterPopup.BuyButton);

        // The key is static and may still hold the text of an earlier message, so it counts only
        // together with a visible notice.
        Assert.True(game.RunUntil(() => Ui.IsVisible<NoticeMessage>() && UiParameterContainer.LocaleStringKey == HeroRoadBarterPopup.InsufficientKey), "no word of the missing coins");
        shop.AllItems.Single(static row => row.BarterStock!.Data!.Key == 4824).Select = true;
        Assert.True(game.RunUntil(() => shop.ActiveItem?.BarterStock?.Data?.Key == 4824));
        Assert.Equal("Clear chapter 1 first", shop.Find<TextLabel>(HeroRoadBarterPopup.DisableText)!.Text);
        Assert.False(shop.Find(HeroRoadBarterPopup.BuyButton)!.ActiveInHierarchy);
        Assert.DoesNotContain(game.Server.Requests.Snapshot(), static r => r.Packet is PurchaseBarterStock);
    }

    /// <summary>
    /// Matches on the start of the text, so the item's name and count do not matter. With a null
    /// key the comparison to true yields false.
    /// </summary>
    private static bool PurchaseCompleteShown() =>
        Ui.IsVisible<NoticeMessage>() && UiParameterContainer.LocaleStringKey?.StartsWith("Purchased", StringComparison.Ordinal) == true;

    private static async Task<BootedGame> InTheCity()
    {
        var game = await BootedGame.CreateAsync();
        game.Start();
        // Being in the city is not enough: the opening cover may still be up, so its closing is
        // awaited too.
        Assert.True(game.RunUntil(() => game.InCity && !Ui.IsVisible<OpeningEndCover>()));
        return game;
    }

    private static HeroRoadMain OpenRoad(BootedGame game)
    {
        game.Enter();
        HeroRoadOpener.Open();
        // Waits for the first post's entry as well as the window, because Post uses Single and
        // would throw on a list that is still empty.
        Assert.True(game.RunUntil(() => Ui.IsVisible<HeroRoadMain>() && Ui.All.OfType<HeroRoadMain>().Single().List.GetAllEntries<HeroRoadMainEntity>(HeroRoadMain.PostPosition(1)).Count == 1));
        return Ui.All.OfType<HeroRoadMain>().Single();
    }

    private static HeroRoadMainEntity Post(HeroRoadMain main, int number) => main.List.GetAllEntries<HeroRoadMainEntity>(HeroRoadMain.PostPosition(number)).Single();

    /// <summary>
    /// Pass false for waitForResult when a failed reply has been scripted: the battle then falls
    /// back to Stay, and waiting for DoResult would fail the test.
    /// </summary>
    private static HeroRoadStagePopup FightFirstStage(BootedGame game, HeroRoadMain main, bool waitForResult = true)
    {
        Post(main, 1).Click(HeroRoadMainEntity.MainButton);
        Assert.True(game.RunUntil(() => Ui.IsVisible<HeroRoadStagePopup>()));
        var stage = Ui.All.OfType<HeroRoadStagePopup>().Single();
        Assert.Equal("1-1", stage.Find<TextLabel>(HeroRoadStagePopup.StageTitleText)!.Text);
        stage.Click(HeroRoadStagePopup.StartButton);
        if (waitForResult)
        {
            Assert.True(game.RunUntil(() => stage.CurrentState == HeroRoadStagePopup.State.DoResult), "the battle plays to its result");
        }

        return stage;
    }
}
