/*
 * Runs store purchases, recoveries and the cash shop's pages in a booted game, comparing the local
 * store's ledger, the packets sent, the player's gold and the windows shown. Play starts a
 * command, confirms the payment sheet when the command is a purchase and records how it ends;
 * Ended waits for that end and clears the record for the next command. Shown gives the reward on
 * display, and OpenShop, Rows and Page find the shop's pages. A store outcome or server reply has
 * to be scripted before the command it is meant for starts.
 */
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Platform;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Shop;

/// <summary>
/// Store purchases of a booted game: the platform's local store charges into a ledger that the stand-in world checks
/// and consumes. Product 15007 is sold once per account for 300 gold and items; 10001 without limit for 110 gold.
/// </summary>
public sealed class StorePurchaseAgainstTheWorldTests : IAsyncLifetime
{
    private const long Bundle = 15007;
    private const long GoldPack = 10001;

    private BootedGame _game = null!;
    /// <summary>
    /// Filled by the handlers a test puts on its command and emptied by Ended, so it holds the ends
    /// of the command under way.
    /// </summary>
    private readonly List<string> _ends = [];

    private static UiSystem Ui => UiSystem.Instance!;

    /// <summary>
    /// Looked up by key on each call, so a test that asks again after a purchase reads the
    /// manager's present record. The key has to be one the manager knows.
    /// </summary>
    private static VendorProduct Product(long key) => GameManager.Instance!.Managers.VendorProductManager.FindByDataKey(key)!;

    /// <summary>
    /// Receipts of this user that were charged but not yet consumed; read anew on each access, so
    /// it can be compared before and after a command.
    /// </summary>
    private IReadOnlyList<StoreReceipt> Unconsumed => _game.Platform.Store.Ledger.Unconsumed(_game.Platform.UserId);

    public async Task InitializeAsync()
    {
        _game = await BootedGame.CreateAsync();
        _game.Start();
        Assert.True(_game.RunUntil(() => _game.InCity && !Ui.IsVisible<OpeningEndCover>()), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    // A purchase asks on the store's payment sheet first: the player confirms it there.
    private void Play<T>(params object?[] args)
        where T : Command
    {
        // The ends are hooked onto the command that ForcedPlay returns, and the sheet is answered
        // after that, so the end of a confirmed purchase is recorded.
        var command = CommandSystem.Instance!.ForcedPlay<T>(args);
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        // Recovery and the free box bring up no sheet; waiting for one there would fail in Answer.
        if (command is VendorProductPurchase)
        {
            Answer(StorePaymentSheet.BuyButton);
        }
    }

    /// <summary>
    /// Single makes this fail when two sheets are open, so it also guards against a purchase being
    /// asked twice.
    /// </summary>
    private void Answer(string button)
    {
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<StorePaymentSheet>()), "the store did not ask first");
        new ScreenPointer(_game).Tap(Ui.All.OfType<StorePaymentSheet>().Single(static w => w.IsOpen), button);
    }

    // Its contents are an item and a resource: a resource has no rarity frame, which is no fault to tell of.
    [Fact]
    public void TheHeroOfferAndTheShop_OpenWithoutAWarning()
    {
        _game.Enter();
        var before = _game.Lines("WARNING").Count;

        Ui.Open<CashRecommandPopupHero>();
        _game.RunFrames(10);
        Ui.Close<CashRecommandPopupHero>();
        OpenShop();
        _game.RunFrames(10);

        var warned = _game.Lines("WARNING").Skip(before).ToList();
        Assert.True(warned.Count == 0, string.Join("\n", warned));
    }

    // The hero offer opens in the city's first frame, under a pointer that was tapping the tutorial's last line.
    [Fact]
    public void AnOfferOpenedUnderThePointer_TakesNoTapInItsFirstMoment_AndATapOnceItIsSeenAsksTheStoreFirst()
    {
        _game.Enter();
        var offer = Ui.Open<CashRecommandPopupHero>()!;
        var buy = offer.SceneObject.FindControl<Engine.UI.RectTransform>(RecommendSide.One.PurchaseButton)!;
        // The taps go straight into the input state with no waiting for the window, so that they
        // land in the first frames after it opens.
        var input = Engine.Inputs.InputState.Current;
        for (var tap = 0; tap < 2; tap++)
        {
            input.MoveMouse(buy.GetScreenRect().Center);
            input.PressMouseButton();
            // Press and release each get a step of their own, or the game would not see the button
            // go down and come up again.
            _game.Host.Step();
            input.ReleaseMouseButton();
            _game.Host.Step();
        }

        // Gives a purchase the taps might have started time to show, and brings the offer past its
        // first moment for the tap that follows.
        _game.RunFrames(10);
        Assert.False(Ui.IsVisible<StorePaymentSheet>(), "a tap in the offer's first moment started a purchase");
        Assert.DoesNotContain(_game.Platform.Journal, static line => line.StartsWith("store purchase", StringComparison.Ordinal));

        new ScreenPointer(_game).Tap(offer, RecommendSide.One.PurchaseButton);
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<StorePaymentSheet>()), "a tap once the offer was seen did not ask the store");
        Assert.Empty(Unconsumed);
    }

    // The sheet is declined by its cancel button or by the back key, which reaches it while the purchase waits for it.
    [Theory]
    [InlineData("close_button")]
    [InlineData("the back key")]
    public void APurchase_AsksFirst_NamingTheProductAndItsPrice_AndACancelChargesAndSendsNothing(string decline)
    {
        _game.Enter();
        var gold = My.User!.PointCenter.GoldQuantity;

        // Played directly rather than through Play, which would confirm the sheet by itself; here
        // the sheet must stay open to be read and declined.
        CommandSystem.Instance!.ForcedPlay<VendorProductPurchase>(Product(24002), My.User).OnCancel += _ => _ends.Add("cancel");

        Assert.True(_game.RunUntil(static () => Ui.IsVisible<StorePaymentSheet>()), "the store did not ask first");
        var sheet = Ui.All.OfType<StorePaymentSheet>().Single(static w => w.IsOpen);
        Assert.Equal(
            (LocaleStringSystem.Text(Product(24002).Data.DisplayName!), "$19.99"),
            (sheet.Find<Engine.UI.TextLabel>(StorePaymentSheet.ProductText)!.Text, sheet.Find<Engine.UI.TextLabel>(StorePaymentSheet.PriceText)!.Text));
        Assert.Empty(Unconsumed);

        if (decline == "close_button")
        {
            Answer(decline);
        }
        else
        {
            new ScreenPointer(_game).PressKey(Engine.Inputs.Key.Escape);
        }

        Ended("cancel");
        Assert.False(Ui.IsVisible<StorePaymentSheet>());

        Assert.False(Ui.IsVisible<WarningMessage>());
        Assert.Empty(Unconsumed);
        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), static r => r.Packet is Packets.VendorProductPurchase);
        Assert.Equal(gold, My.User!.PointCenter.GoldQuantity);
    }

    /// <summary>
    /// Waits for the first end and demands that it is the single one recorded; clearing the list
    /// lets one test play several commands in turn.
    /// </summary>
    private void Ended(string end)
    {
        Assert.True(_game.RunUntil(() => _ends.Count > 0), "the command did not end");
        Assert.Equal([end], _ends);
        _ends.Clear();
    }

    /// <summary>
    /// The container's reward is read while the result window is up and counts as null otherwise,
    /// so a reward left from before is not taken for a new one.
    /// </summary>
    private static Reward? Shown => Ui.IsVisible<CashShopWindowResult>() ? UiParameterContainer.Reward : null;

    [Fact]
    public void ABundleBought_IsGrantedConsumedAndShown_AndCannotBeBoughtAgain()
    {
        _game.Enter();
        var gold = My.User!.PointCenter.GoldQuantity;

        Play<VendorProductPurchase>(Product(Bundle), My.User);
        Ended("ok");

        Assert.True(_game.RunUntil(() => Shown is not null));
        Assert.Equal((RewardReasonType.VendorProductPurchase, Bundle), (Shown!.Record.Reason, Shown.Record.CauseInstanceId));
        Assert.Equal((1, false), (Product(Bundle).Record.BuyCount, Product(Bundle).Available));
        Assert.Equal(gold + 300, My.User!.PointCenter.GoldQuantity);
        Assert.Empty(Unconsumed);
    }

    [Fact]
    public void AChargeWhoseAnswerIsLost_IsDeliveredOnce_ByTheNextRecovery()
    {
        _game.Enter();
        var gold = My.User!.PointCenter.GoldQuantity;
        // The store charges but its reply does not arrive: the command ends as cancelled with a
        // warning, no purchase packet goes out, and the receipt stays in the ledger for a
        // recovery.
        _game.Platform.Store.Script(StoreOutcome.ChargedReplyLost);

        Play<VendorProductPurchase>(Product(GoldPack), My.User);
        Ended("cancel");
        Assert.True(Ui.IsVisible<WarningMessage>());
        Assert.Single(Unconsumed);
        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), static r => r.Packet is Packets.VendorProductPurchase);

        Play<VendorProductRecovery>();
        Ended("ok");
        Assert.True(_game.RunUntil(() => Shown is not null && My.User!.PointCenter.GoldQuantity == gold + 110));
        Assert.Equal((RewardReasonType.VendorProductRecovery, GoldPack), (Shown!.Record.Reason, Shown.Record.CauseInstanceId));
        Assert.Empty(Unconsumed);

        // With nothing left to recover the command still ends ok, but sends no packet and adds no
        // gold; the count of recovery packets stays at 1 from the run before.
        Play<VendorProductRecovery>();
        Ended("ok");
        _game.RunFrames(5);
        Assert.Equal(gold + 110, My.User!.PointCenter.GoldQuantity);
        Assert.Single(_game.Server.Requests.Snapshot(), static r => r.Packet is Packets.VendorProductRecovery);
    }

    [Theory]
    [InlineData(StoreOutcome.Cancelled, false)]
    [InlineData(StoreOutcome.SocketError, true)]
    [InlineData(StoreOutcome.Failed, true)]
    public void AStoreFailure_SendsNothing_WarningUnlessThePlayerCancelled(StoreOutcome outcome, bool warned)
    {
        _game.Enter();
        // Each of these outcomes leaves no charge, so nothing may stay unconsumed; they differ in
        // whether a warning is shown.
        _game.Platform.Store.Script(outcome);

        Play<VendorProductPurchase>(Product(GoldPack), My.User);
        Ended("cancel");

        Assert.Equal(warned, Ui.IsVisible<WarningMessage>());
        Assert.Empty(Unconsumed);
        Assert.DoesNotContain(_game.Server.Requests.Snapshot(), static r => r.Packet is Packets.VendorProductPurchase);
    }

    [Theory]
    [InlineData(3, "ok")]
    [InlineData(4, "cancel")]
    public void TheServersRetries_GetTheSamePacketThreeTimes_ThenTheFailureNamesThePayment(int retries, string end)
    {
        _game.Enter();
        var gold = My.User!.PointCenter.GoldQuantity;
        // Queues that many failing replies that ask for a retry; once they are used up the world
        // answers as usual.
        _game.Server.Script.Enqueue<Packets.VendorProductPurchase>([.. Enumerable.Repeat(ScriptedReply.Packet(new Packets.MyGameDataReply { Error = true, Retry = true }), retries)]);

        Play<VendorProductPurchase>(Product(GoldPack), My.User);
        Ended(end);

        var sent = _game.Server.Requests.Snapshot().Select(static r => r.Packet).OfType<Packets.VendorProductPurchase>().ToList();
        // With 3 failing replies the fourth packet succeeds: min(3 + 1, 4) = 4. With 4 the fourth
        // fails as well and no fifth is sent: min(4 + 1, 4) = 4.
        Assert.Equal(Math.Min(retries + 1, 4), sent.Count);
        // One access token over the four packets shows that a retry repeats the same request and
        // does not start a new purchase.
        Assert.Single(sent.Select(static p => p.AccessToken).Distinct());
        var paymentSeq = sent[0].PaymentSeq!;
        if (end == "ok")
        {
            Assert.True(_game.RunUntil(() => Shown is not null));
            Assert.Equal(gold + 110, My.User!.PointCenter.GoldQuantity);
        }
        else
        {
            // The player has paid without getting the goods, so the message carries the payment's
            // number in brackets, and the receipt stays unconsumed under that same number.
            Assert.Contains(Texts<OkMessage>(), text => text.Contains("(" + paymentSeq + ")", StringComparison.Ordinal));
            Assert.Equal([paymentSeq], Unconsumed.Select(static r => r.PaymentSeq));
            Assert.Equal(gold, My.User!.PointCenter.GoldQuantity);
        }
    }

    /// <summary>
    /// Collects the body texts of the active message windows; a window without the body label gives
    /// an empty string instead of breaking the search.
    /// </summary>
    private static List<string> Texts<T>()
        where T : MessageWindow =>
        [.. Ui.All.OfType<T>().Where(static w => w.SceneObject.ActiveInHierarchy).Select(static w => w.Find<Engine.UI.TextLabel>(MessageWindow.BodyLabel)?.Text ?? string.Empty)];

    [Fact]
    public void TheShop_OpensOnItsFirstBundleTab_InPriorityOrder_WithEachChainsFirstProductOnSale()
    {
        _game.Enter();
        // Null stands for no tab asked for, so the shop has to choose its first tab itself. The
        // container is static and could carry a choice over from elsewhere.
        UiParameterContainer.CashShopTabInfo = null;

        var page = OpenShop();

        Assert.Equal(
            [(CashShopCategoryType.UniversalVendor, 1L), (CashShopCategoryType.UniversalVendor, 2L), (CashShopCategoryType.DayShop, 0L), (CashShopCategoryType.DailyClaim, 0L)],
            Ui.All.OfType<CashShopWindow>().Single().Tabs.Select(static tab => (tab.TabInfo!.CashShopCategoryType, tab.TabInfo.DataKey)));
        // Product 15008 follows 15007 in its chain and must not be listed yet.
        Assert.Equal([Bundle, 24002L], Rows(page));
        Assert.Equal(My.User!.PointCenter.GoldQuantity.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Ui.All.OfType<CashShopWindowCommonInfo>().Single().Find<Engine.UI.TextLabel>(CashShopWindow.GoldText)!.Text);
    }

    [Fact]
    public void ABundleBoughtFromItsRow_IsShown_AndItsChainOffersTheNextProduct()
    {
        _game.Enter();
        var page = OpenShop();
        var row = page.Entries.Single(static r => r.VendorProduct!.Data.Key == Bundle);

        row.Click(CashShopWindowBundleEntry.PurchaseButton);
        // The second click stands for a hurried double tap; a single sheet and a single purchase
        // packet must come of it.
        row.Click(CashShopWindowBundleEntry.PurchaseButton);
        Answer(StorePaymentSheet.BuyButton);

        Assert.True(_game.RunUntil(() => Shown is { } reward && reward.Record.CauseInstanceId == Bundle));
        Assert.True(_game.RunUntil(() => Rows(page).SequenceEqual([15008L, 24002L])), string.Join(",", Rows(page)));
        Assert.Single(_game.Server.Requests.Snapshot(), static r => r.Packet is Packets.VendorProductPurchase);
    }

    [Fact]
    public void APaymentWhoseAnswerWasLost_IsDeliveredWhenTheShopOpens()
    {
        _game.Enter();
        var gold = My.User!.PointCenter.GoldQuantity;
        _game.Platform.Store.Script(StoreOutcome.ChargedReplyLost);
        Play<VendorProductPurchase>(Product(GoldPack), My.User);
        Ended("cancel");
        Ui.CloseAll<WarningMessage>();

        // The test plays no recovery itself here; opening the shop has to start it.
        OpenShop();

        Assert.True(_game.RunUntil(() => Shown is not null && My.User!.PointCenter.GoldQuantity == gold + 110));
        Assert.Equal(RewardReasonType.VendorProductRecovery, Shown!.Record.Reason);
        Assert.Empty(Unconsumed);
    }

    [Fact]
    public void TheBackKey_ClosesTheShopWithItsPageAndGold()
    {
        _game.Enter();
        OpenShop();
        // Opening the shop starts a recovery command, so the key is held back until no command is
        // active.
        Assert.True(_game.RunUntil(static () => CommandSystem.Instance is { Active: false }));

        // The key stays down for one whole frame, so the game sees it pressed before it is
        // released.
        Engine.Inputs.InputState.Current.PressKey(Engine.Inputs.Key.Escape);
        _game.RunFrames(1);
        Engine.Inputs.InputState.Current.ReleaseKey(Engine.Inputs.Key.Escape);
        _game.RunFrames(2);

        Assert.DoesNotContain(Ui.All, static w => w.SceneObject.ActiveInHierarchy && w is CashShopWindow or CashShopWindowPageBundles or CashShopWindowCommonInfo);
    }

    /// <summary>
    /// Waits for a bundle page that is active and has entries, since the page may be filled some
    /// frames after the window opens; Single then demands that just one page is up.
    /// </summary>
    private CashShopWindowPageBundles OpenShop()
    {
        Ui.Open<CashShopWindow>();
        Assert.True(_game.RunUntil(() => Ui.IsVisible<CashShopWindow>() && Ui.All.OfType<CashShopWindowPageBundles>().Any(static p => p.SceneObject.ActiveInHierarchy && p.Entries.Count > 0)), "no bundles shown");
        return Ui.All.OfType<CashShopWindowPageBundles>().Single(static p => p.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Hidden rows are left out, so the result is what the player sees, in the order the page
    /// keeps.
    /// </summary>
    private static List<long> Rows(CashShopWindowPageBundles page) =>
        [.. page.Entries.Where(static r => r.SceneObject.ActiveInHierarchy).Select(static r => r.VendorProduct!.Data.Key)];

    [Fact]
    public void TheDayShopsFreeBox_IsTakenOncePerUtcDay()
    {
        _game.Enter();
        var gold = My.User!.PointCenter.GoldQuantity;
        Assert.False(My.User.RewardFlagCenter.GotDayshopFreeReward);

        Play<CmdDayshopFreeBox>();
        Ended("ok");
        Assert.True(_game.RunUntil(() => Shown is { Record.Reason: RewardReasonType.DayShopDailyFreeReward }));
        Assert.Equal(gold + 20, My.User.PointCenter.GoldQuantity);
        Assert.True(My.User.RewardFlagCenter.GotDayshopFreeReward);

        // The same day's second try ends as a cancel with a message, and the gold stays at the 20
        // added before.
        Play<CmdDayshopFreeBox>();
        Ended("cancel");
        Assert.Contains(Texts<OkMessage>(), static text => text.Contains("the free box", StringComparison.Ordinal));
        Assert.Equal(gold + 20, My.User.PointCenter.GoldQuantity);
    }

    [Fact]
    public void TheDayShopTab_ShowsTodaysProduct_AndItsFreeBoxIsTakenFromThePage()
    {
        _game.Enter();
        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.DayShop, 0);
        Ui.Open<CashShopWindow>();
        Assert.True(_game.RunUntil(() => Page<CashShopWindowPageDayshop>() is { Entries.Count: > 0 }));
        var page = Page<CashShopWindowPageDayshop>()!;
        Assert.Equal([30001L], page.Entries.Select(static row => row.VendorProduct!.Data.Key));
        // The closed picture is up before the box is taken and must go once it has been.
        Assert.True(page.IsActive<Engine.Objects.SceneObject>(CashShopWindowPageDayshop.ClosedImage));

        // The shop's delivery of unconsumed payments runs first: the box is not taken over it.
        Assert.True(_game.RunUntil(static () => CommandSystem.Instance is { Active: false }));
        page.Click(CashShopWindowPageDayshop.FreeBoxButton);

        Assert.True(_game.RunUntil(() => Shown is { Record.Reason: RewardReasonType.DayShopDailyFreeReward }));
        Assert.True(_game.RunUntil(() => !page.IsActive<Engine.Objects.SceneObject>(CashShopWindowPageDayshop.ClosedImage)));
        Assert.False(Ui.All.OfType<CashShopWindow>().Single().Tabs.Single(static t => t.TabInfo!.CashShopCategoryType == CashShopCategoryType.DayShop).IsActive<Engine.Objects.SceneObject>(CashShopWindowTab.RedDotImage));
    }

    [Fact]
    public void TheGoldTab_ListsTheGoldPacks_WithTheirBonus()
    {
        _game.Enter();
        UiParameterContainer.CashShopTabInfo = CashShopWindow.GoldTab;
        Ui.Open<CashShopWindow>();
        Assert.True(_game.RunUntil(() => Page<CashShopWindowPageGolds>() is { Entries.Count: > 0 }));

        var row = Page<CashShopWindowPageGolds>()!.Entries.Single();

        Assert.Equal((GoldPack, "+10"), (row.VendorProduct!.Data.Key, row.Find<Engine.UI.TextLabel>(CashShopWindowGoldEntry.BonusCurrencyText)!.Text));
    }

    [Fact]
    public void ASubscriptionBought_ReceivesTodaysClaim_ThenWaitsForTheNextUtcDay()
    {
        _game.Enter();
        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.DailyClaim, 0);
        Ui.Open<CashShopWindow>();
        Assert.True(_game.RunUntil(() => Page<CashShopWindowPageDailyContents>() is { Entries.Count: > 0 } && CommandSystem.Instance is { Active: false }));
        var row = Page<CashShopWindowPageDailyContents>()!.Entries.Single();
        Assert.False(row.AlreadyBuy);
        row.Click(CashShopWindowBundleEntry.PurchaseButton);
        Answer(StorePaymentSheet.BuyButton);
        Assert.True(_game.RunUntil(() => Shown is { Record.Reason: RewardReasonType.VendorProductPurchase } && row.Available));
        // Closed so that Shown falls back to null; the wait after the claim must see the daily
        // claim's reward, not the purchase's.
        Ui.CloseAll<CashShopWindowResult>();
        // The gold the purchase brought redraws the shop, which delivers unconsumed payments first.
        Assert.True(_game.RunUntil(() => row.IsActive<Engine.Objects.SceneObject>(CashShopWindowDailyClaimEntry.ReceiveButton) && CommandSystem.Instance is { Active: false }));

        row.Click(CashShopWindowDailyClaimEntry.ReceiveButton);

        Assert.True(_game.RunUntil(() => Shown is { Record.Reason: RewardReasonType.DailyClaim }));

        // A resynchronisation asked for after the purchase may be answered after the receipt, with today's claim still
        // open; the next one closes it again, so the closed claim is waited for as a whole.
        Assert.True(_game.RunUntil(() => row.IsActive<Engine.Objects.SceneObject>(CashShopWindowDailyClaimEntry.ReceiveDisabledButton)
            && !row.Available && !My.User!.DailyClaimCenter.Receivable), "today's claim is not closed");
    }

    /// <summary>
    /// Gives null while no such page is active, which the property patterns in the waits take as
    /// not yet ready.
    /// </summary>
    private static T? Page<T>()
        where T : UiBehaviour => Ui.All.OfType<T>().FirstOrDefault(static p => p.SceneObject.ActiveInHierarchy);
}
