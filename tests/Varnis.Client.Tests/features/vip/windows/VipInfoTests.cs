/*
 * Drives the VIP window through its level pages, daily gifts, limited boxes and return path. The
 * constructor imports a small set of tables and texts and gives the player 150 points, so the
 * window opens on level 1 unless a test changes that. Points, Taken and LimitedBoxes change the
 * data and Step lets the window redraw, after which the tests find a level's page with Page and
 * read its labels and switches. LimitedBoxes must run before the window or popup that shows the
 * products is opened. The return path and the product key live in the static UiParameterContainer.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Vip.Windows;

/// <summary>A VIP table of levels 0 to 3 (100, 200 and 500 points apart); research speed first comes at level 2, gear craft speed at 3.</summary>
public sealed class VipInfoTests : IDisposable
{
    /// <summary>
    /// Fixed so that each call of Points replaces the same balance record and does not add a second
    /// one.
    /// </summary>
    private const long PointId = 7001;

    private readonly LordHost _host = new(windows: true);

    public VipInfoTests()
    {
        var tables = _host.Items.Tables;
        // Abilities 1 and 2 share an option type and differ only in value. On level 3 the research
        // speed is therefore an improved old ability, and only the gear craft speed is new.
        ItemsHost.Import(tables.VipAbility,
            ItemsHost.Row<VipAbilityData>(("Key", 1), ("OptionType", "ResearchSpeedPercent"), ("Value", 0.05)),
            ItemsHost.Row<VipAbilityData>(("Key", 2), ("OptionType", "ResearchSpeedPercent"), ("Value", 0.1)),
            ItemsHost.Row<VipAbilityData>(("Key", 3), ("OptionType", "GearCraftSpeedPercent"), ("Value", 0.05)));
        // NeedPoint is the distance from the level before, not a total. The levels are reached at
        // 100, 300 and 800 points, so 150 gives level 1, 400 gives level 2 and 900 gives level 3.
        ItemsHost.Import(tables.Vip,
            ItemsHost.Row<VipData>(("Key", 1), ("Vip", 0), ("NeedPoint", 0)),
            ItemsHost.Row<VipData>(("Key", 2), ("Vip", 1), ("NeedPoint", 100)),
            ItemsHost.Row<VipData>(("Key", 3), ("Vip", 2), ("NeedPoint", 200), ("AbilityKeys", "<long>1</long>")),
            ItemsHost.Row<VipData>(("Key", 4), ("Vip", 3), ("NeedPoint", 500), ("AbilityKeys", "<long>2</long><long>3</long>")));
        ItemsHost.Import(tables.Realm, ItemsHost.Row<RealmData>(("Key", LordHost.Realm), ("DailyVipBonus", 100), ("DailyVipContinuousBonus", 20), ("MaxDailyVipContinuousBonus", 150)));
        _host.Items.WithTexts(
            (VipSlotItem.BoughtKey, "Bought"),
            (VipSlotItem.UnlockKey, "from VIP {0}"),
            (VipInfo.RewardGetKey, "Claim"),
            (VipInfo.PrivateBoxKey, "only VIP {0}"),
            ("$str_ui_vip_get_continue_login", "+{0}"));
        _host.Lord(0);
        Points(150);
    }

    public void Dispose() => _host.Dispose();

    private VipInfo Open()
    {
        var window = UiSystem.Instance!.Open<VipInfo>()!;
        Step();
        return window;
    }

    private void Step()
    {
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
    }

    private void Points(long quantity)
    {
        _host.Managers.PointManager.Upsert([ItemsHost.Balance(PointId, ItemKey.Point.VipPoint, quantity)]);
        _host.Publish();
    }

    /// <summary>
    /// Sets when the daily bonus and the daily reward were last taken and how many days were
    /// counted, in one user record. Leaving count out writes 0. It also steps the host, so an open
    /// window already shows the change on return.
    /// </summary>
    private void Taken(DateTime bonus, DateTime reward, int count = 0)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord
        {
            InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId,
            LastVipDailyBonusTime = bonus, LastVipDailyRewardTime = reward, VipDailyBonusCount = count,
        }]);
        _host.Publish();
        Step();
    }

    /// <summary>
    /// Level 0 grants nothing. Level 2 lists one ability, which is new. Level 3 lists two, of which
    /// only the gear craft speed is tagged. The arrows disappear at the two ends of the table.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, false)]
    [InlineData(2, 1, 1, true, true)]
    [InlineData(3, 1, 2, false, true)]
    public void APage_ListsTheAbilitiesNoLowerLevelGrantsFirstAsNew_AndPagesOnlyWithinTheTable(int page, int tagged, int lines, bool next, bool previous)
    {
        var window = Open();
        // The window opens on level 1, so page - 1 is the distance to the wanted page, and -1
        // leads to level 0.
        window.Step(page - 1);
        // Both jumps leave the table and must be ignored, not shortened to the nearest end: from
        // page 2, shortened jumps would go to 3 and then to 0.
        window.Step(5);
        window.Step(-5);
        Step();

        var abilities = Page(window, page).List.GetAllEntries<VipAbilitySlotItem>(VipSlotItem.AbilityList);
        Assert.Equal(page, window.Target!.Vip);
        Assert.Equal((tagged, lines), (abilities.Count(static a => a.IsNew), abilities.Count));
        Assert.True(abilities.SkipWhile(static a => a.IsNew).All(static a => !a.IsNew), "a new ability comes after an old one");
        Assert.All(abilities, a => Assert.Equal(a.IsNew, a.Find(VipAbilitySlotItem.NewTag)!.ActiveSelf));
        Assert.Equal((next, previous), (Shown(window, VipInfo.NextButton), Shown(window, VipInfo.PreviousButton)));
    }

    [Fact]
    public void EveryLevelHasOnePage_InLevelOrder_KeptAcrossRedraws()
    {
        var window = Open();
        // Raises the player to level 3 while the window is open, forcing a redraw that must
        // neither duplicate nor reorder the four pages.
        Points(900);
        Step();

        Assert.Equal([0, 1, 2, 3], window.List.GetAllEntries<VipSlotItem>(VipInfo.PageList).Select(static p => p.Data!.Vip));
        Assert.All(window.List.GetAllEntries<VipSlotItem>(VipInfo.PageList), p => Assert.Same(window, p.Parent));
    }

    /// <summary>
    /// Day -1 means taken yesterday, so the gift is open again; day 0 means taken today, so it is
    /// closed and counts down. The bonus and the reward are tested apart, because taking one must
    /// not close the other.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, true, true, false, false)]
    [InlineData(0, -1, false, true, true, false)]
    [InlineData(-1, 0, true, false, false, true)]
    public void TheDailyGifts_OpenOncePerUtcDay_AndCountDownToMidnight(int bonusDay, int rewardDay, bool bonus, bool reward, bool bonusCountdown, bool rewardCountdown)
    {
        // 2 h 30 min 9.5 s before midnight; the frames that follow take well under half a second off.
        _host.Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(2026, 3, 1, 21, 29, 50, 500, TimeSpan.Zero));
        // Read only after the device clock is set, so that yesterday and today are counted from
        // the fixed date.
        var now = TimeHelper.UtcNow;
        var window = Open();
        Taken(now.AddDays(bonusDay), now.AddDays(rewardDay));
        var own = Page(window, 1);

        Assert.Equal(bonus, window.Find<Button>(VipInfo.BonusButton)!.Interactable);
        Assert.Equal((bonus, !bonus), (Shown(window, VipInfo.ClosedChest), Shown(window, VipInfo.OpenedChest)));
        Assert.Equal((reward, !reward), (Shown(own, VipSlotItem.DailyEnableButton), Shown(own, VipSlotItem.DailyDisableButton)));
        Assert.Equal((reward, !reward), (Shown(own, VipSlotItem.DailyClosed), Shown(own, VipSlotItem.DailyOpened)));
        // The info button must point at whichever chest picture is showing, as the other one is
        // inactive.
        Assert.Same(own.Find<Image>(reward ? VipSlotItem.DailyClosed : VipSlotItem.DailyOpened), own.Find<Button>(VipSlotItem.DailyInfoButton)!.TargetGraphic);
        Assert.Equal((bonusCountdown, rewardCountdown), (IsCountdown(Label(window, VipInfo.BonusText)), IsCountdown(Label(own, VipSlotItem.DailyText))));
        Assert.DoesNotContain(string.Empty, new[] { Label(window, VipInfo.BonusText), Label(own, VipSlotItem.DailyText) });
    }

    [Fact]
    public void AnotherLevelsPage_KeepsItsBoxClosed_AndTheLevelsRiseTurnsToTheNewPage()
    {
        var window = Open();
        // The player is on level 1, so the box of level 2 is disabled and names the level it
        // needs, not a countdown.
        var other = Page(window, 2);
        Assert.Equal((false, true, "only VIP 2"), (Shown(other, VipSlotItem.DailyEnableButton), Shown(other, VipSlotItem.DailyDisableButton), Label(other, VipSlotItem.DailyText)));

        Points(900);
        Step();

        // The window was on level 1 and nobody turned the page: the rise to level 3 alone has to
        // move the target.
        Assert.Equal(3, window.Target!.Vip);
        Assert.True(Shown(Page(window, 3), VipSlotItem.DailyEnableButton));
    }

    // 150 points make VIP 1, 400 VIP 2; products 22001 (level 1) and 22003 (level 3) are sold once each, level 2 names none.
    [Theory]
    [InlineData(150, 1, false, true, false, "$2.99")]
    [InlineData(150, 1, true, false, true, "Bought")]
    [InlineData(150, 3, false, false, false, "from VIP 3")]
    [InlineData(150, 3, true, false, false, "from VIP 3")]
    [InlineData(400, 2, false, false, false, "")]
    public void TheLimitedBox_IsSoldFromItsLevelOnWhileTheProductLasts(long points, int level, bool bought, bool enabled, bool openedInfo, string text)
    {
        Points(points);
        LimitedBoxes();
        // A BuyCount of 1 uses up the single purchase allowed per account. On level 1 the box then
        // reads as bought, but on level 3 the missing level comes first and the text stays the
        // same with or without a purchase.
        if (bought)
        {
            _host.Managers.VendorProductManager.Upsert([new VendorProductDataRecord { InstanceId = 9000 + level, ProductKey = 22000 + level, UserInstanceId = LordHost.Me, BuyCount = 1 }]);
            _host.Publish();
        }

        var page = Page(Open(), level);

        Assert.Equal((enabled, !enabled), (Shown(page, VipSlotItem.LimitedEnableButton), Shown(page, VipSlotItem.LimitedDisableButton)));
        Assert.Equal((openedInfo, !openedInfo), (Shown(page, VipSlotItem.LimitedInfoOpenedButton), Shown(page, VipSlotItem.LimitedInfoButton)));
        Assert.Equal(text, Label(page, VipSlotItem.LimitedText));
    }

    [Fact]
    public void BuyingTheLimitedBox_StartsOneStorePurchase_AndHoldsThePurchaseButtonMeanwhile()
    {
        LimitedBoxes();
        var page = Page(Open(), 1);

        page.Click(VipSlotItem.LimitedEnableButton);
        // Read between the two clicks, so it proves that the first click alone started the
        // purchase command.
        var running = CommandSystem.Instance!.IsActive<VendorProductPurchase>();
        page.Click(VipSlotItem.LimitedEnableButton);

        Assert.True(running);
        Assert.False(page.Find<Button>(VipSlotItem.PurchaseButton)!.Interactable);
    }

    /// <summary>
    /// Product 22001 sells set 500, which has two lines. Key 22002 names no product, so the popup
    /// must not open, while key 0 opens it with an empty list.
    /// </summary>
    [Theory]
    [InlineData(22001L, true, 2)]
    [InlineData(22002L, false, 0)]
    [InlineData(0L, true, 0)]
    public void TheLimitedBoxContents_ListTheProductsSellingLines_AndAKeyWithoutAProductOpensNothing(long key, bool opens, int rows)
    {
        LimitedBoxes();
        // The popup takes its product from this static value, so it has to be set before Open.
        UiParameterContainer.VipVendorKey = key;

        var popup = UiSystem.Instance!.Open<VipVendorInfoPopup>();
        Step();

        Assert.Equal(opens, popup is { IsOpen: true });
        if (popup is { IsOpen: true })
        {
            Assert.Equal(rows, popup.List.GetAllEntries<VipVendorInfoItem>(VipVendorInfoPopup.RewardList).Count);
        }
    }

    [Fact]
    public void TheBackKey_LeavesAnotherWindowOnTheReturnPath_AndClosingEmptiesIt()
    {
        var window = Open();
        var other = UiSystem.Instance!.Open<VipRewardInfoPopup>()!;
        // Stands for a window the player should return to. Back closes only the VIP window and
        // must leave this entry in place, whereas Close clears the whole path.
        UiParameterContainer.PreviousUI.Push(other);

        window.Back();
        Assert.False(window.IsOpen);
        Assert.Same(other, Assert.Single(UiParameterContainer.PreviousUI));

        Open().Close();
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    /// <summary>
    /// Each counted day adds 20 points up to 150: 3 days give 60, and 10 days would give 200 but
    /// are cut to 150.
    /// </summary>
    [Theory]
    [InlineData(10, "+150")]
    [InlineData(3, "+60")]
    public void TheDaysInARowExtra_IsCapped(int count, string text)
    {
        var window = Open();
        Taken(default, default, count);

        Assert.Equal(text, Label(window, VipInfo.ContinueLoginText));
    }

    /// <summary>
    /// Puts limited boxes on levels 1 to 3, but creates products only for 22001 and 22003. Level 2
    /// thus points at a key without a product, the case in which its page shows no text.
    /// </summary>
    private void LimitedBoxes()
    {
        var tables = _host.Items.Tables;
        ItemsHost.Import(tables.VendorProduct, Product(22001, 500), Product(22003, 501));
        ItemsHost.Import(tables.Selling,
            ItemsHost.Row<SellingData>(("Key", 1), ("SetId", 500), ("Type", RewardResultType.Stackable), ("RewardId", 11), ("Quantity", 2)),
            ItemsHost.Row<SellingData>(("Key", 2), ("SetId", 500), ("Type", RewardResultType.Stackable), ("RewardId", 12), ("Quantity", 3)));
        foreach (var level in new[] { 1, 2, 3 })
        {
            // Table keys start at 1 for level 0, so level n is found under n + 1.
            tables.Vip.Find(level + 1)!.VendorKey = 22000 + level;
        }

        DataManager.Instance!.ProductInfoCache.Upsert([new ProductInfo("USD", "vip_box_1", "$2.99", 2.99f), new ProductInfo("USD", "vip_box_3", "$9.99", 9.99f)]);
        _host.Managers.VendorProductManager.BuildDummies();
    }

    /// <summary>
    /// Builds a product that can be bought once per account. The platform id ends in the level
    /// (22001 gives vip_box_1) and must match a ProductInfo entry, from which the page gets its
    /// price text.
    /// </summary>
    private static string Product(long key, long set) =>
        ItemsHost.Row<VendorProductData>(("Key", key), ("RestockType", VendorRestockType.PerAccount), ("RestockAmount", 1), ("SellingSetId", set), ("PlatformProductId", "vip_box_" + (key - 22000)));

    private static VipSlotItem Page(VipInfo window, int level) => window.List.GetAllEntries<VipSlotItem>(VipInfo.PageList).Single(p => p.Data!.Vip == level);

    private static string Label(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name)!.ActiveSelf;

    /// <summary>
    /// The test clock leaves 2:30:09.5 until midnight. The steps of Open and Taken take about 0.4 s
    /// off, and the started second is rounded up, giving 02:30:10.
    /// </summary>
    private static bool IsCountdown(string text) => text == "02:30:10";
}
