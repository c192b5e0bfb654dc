using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Vip;

/// <summary>
/// The VIP window and the card book of a booted game against the stand-in world, used with the mouse: the daily
/// bonus and the daily box taken once, a title taken off and equipped again, a ranking with the player's own row,
/// each seen in the records that come back.
/// </summary>
public sealed class VipAndCardWindowsTests : IAsyncLifetime
{
    /// <summary>
    /// Owned by the test: created in InitializeAsync and disposed after it, so gold spent or titles
    /// changed do not reach the next test.
    /// </summary>
    private BootedGame _game = null!;
    private ScreenPointer _pointer = null!;

    public async Task InitializeAsync()
    {
        // 1,000 gold: enough to buy the largest VIP point item (750).
        var player = new SamplePlayerBuilder();
        player.City.Points[ItemKey.Point.Gold] = 1000;
        _game = await BootedGame.CreateAsync(new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, Player = player.Build() });
        _pointer = new ScreenPointer(_game);
        _game.Start();
        // Being in the city is not enough: the bottom panel holds the VIP button that several
        // tests tap first, so it must be on screen too.
        Assert.True(_game.RunUntil(() => _game.InCity && Window<LordStatusPanelBottom>() is not null), "not in the city");
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public void TheDailyBonusAndBox_AreTakenFromTheVipWindow_AndThenWaitForTomorrow()
    {
        _pointer.Tap(Window<LordStatusPanelBottom>()!, LordStatusPanelBottom.VipButton);
        Assert.True(_game.RunUntil(() => Window<VipInfo>() is not null), "no VIP window");
        var vip = Window<VipInfo>()!;
        Assert.Equal(("VIP 1", "150/300"), (Text(vip, VipInfo.VipText), Text(vip, VipInfo.ExpText)));
        // What the window promises is what the claim gives: 150 + 100 + 0.
        Assert.Equal(("Daily login: +100 VIP points", "Days in a row: +0 more"), (Text(vip, VipInfo.DailyPointText), Text(vip, VipInfo.ContinueLoginText)));

        _pointer.Tap(vip, VipInfo.BonusButton);
        // 150 + 100 gives 250. The button must also go dead, which shows that the bonus cannot be
        // taken a second time today.
        Assert.True(_game.RunUntil(() => Text(vip, VipInfo.ExpText) == "250/300" && !Control<Button>(vip, VipInfo.BonusButton).Interactable), "no bonus points");
        // The text is part of the condition because the popup can be on screen before its figures
        // are filled in.
        Assert.True(_game.RunUntil(() => Window<VipPointGainReward>() is { } r && Text(r, VipPointGainReward.PointText) == "100"), "no login bonus popup");
        var bonus = Window<VipPointGainReward>()!;
        // No extra points came for consecutive days this time; tomorrow's bonus is announced as
        // 120.
        Assert.Equal(("0", "120"), (Text(bonus, VipPointGainReward.ConsecutiveText), Text(bonus, VipPointGainReward.TomorrowText)));
        _pointer.Tap(bonus, VipPointGainReward.CloseButton);
        // Waiting for the popup to go matters, since a tap reaches only what shows and the page
        // beneath is tapped next.
        Assert.True(_game.RunUntil(() => Window<VipPointGainReward>() is null), "the login bonus popup stays");

        var own = OwnPage(vip);
        _pointer.Tap(own, VipSlotItem.DailyEnableButton);
        // The box adds 40 gold to the 1,000 the player was built with.
        Assert.True(_game.RunUntil(() => My.User?.PointCenter.GoldQuantity == 1040), "no daily box");
        Assert.True(_game.RunUntil(() => Window<VipRewardPopup>() is { AllItems.Count: 1 }), "no daily box result");
        var gained = Window<VipRewardPopup>()!.AllItems.Single();
        // The one item in the result is the gold itself, given as a point reward.
        Assert.Equal((Data.RewardResultType.Point, Data.ItemKey.Point.Gold), (gained.Type, gained.DataKey));
        Assert.True(gained.Quantity > 0);
        // The label is checked against the item's own quantity, so this holds whatever amount the
        // box gives.
        Assert.Equal(gained.Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(gained, VipRewardItem.QuantityText));
        Assert.NotEmpty(Text(gained, VipRewardItem.NameText));
        _pointer.Tap(Window<VipRewardPopup>()!, VipRewardPopup.CloseButton);
        Assert.True(_game.RunUntil(() => Window<VipRewardPopup>() is null), "the daily box result stays");
        // The popup and the page are refreshed separately, so the button on the page gets its own
        // wait before it must be gone.
        Assert.True(_game.RunUntil(() => !Control<Button>(own, VipSlotItem.DailyEnableButton).SceneObject.ActiveSelf), "the box stays open to take");
        // Taking the login bonus and the daily box together may leave only one such request in the
        // server's log.
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is VipDailyBonus);
    }

    [Fact]
    public void TheChests_ShowTheirPictures_AndNoPicturesName()
    {
        _pointer.Tap(Window<LordStatusPanelBottom>()!, LordStatusPanelBottom.VipButton);
        Assert.True(_game.RunUntil(() => Window<VipInfo>() is not null), "no VIP window");
        var vip = Window<VipInfo>()!;
        var own = OwnPage(vip);
        // Five chests are checked: two on the VIP window itself and three on the page of the
        // player's own level. Each is paired with the picture it should carry.
        var chests = new (Component Owner, string Name, string Picture)[] { (vip, VipInfo.ClosedChest, VipInfo.ClosedChestPicture), (vip, VipInfo.OpenedChest, VipInfo.OpenedChestPicture), (own, VipSlotItem.DailyClosed, VipInfo.ClosedChestPicture), (own, VipSlotItem.DailyOpened, VipInfo.OpenedChestPicture), (own, VipSlotItem.SpecialChest, VipInfo.ClosedChestPicture) };

        // Only the end of the path is compared, so the folder does not matter. A picture not yet
        // set gives null and keeps the wait going.
        Assert.True(_game.RunUntil(() => chests.All(c => Control<Image>(c.Owner, c.Name).SpritePath?.EndsWith(c.Picture, StringComparison.Ordinal) == true)), "a chest has no picture");
        // Labels beneath each picture must be empty, hidden ones included, so that no picture name
        // appears as text. A chest without labels passes.
        Assert.All(chests, c => Assert.All(Control<Image>(c.Owner, c.Name).SceneObject.GetComponentsInChildren<TextLabel>(includeInactive: true), caption => Assert.Equal(string.Empty, caption.Text)));
    }

    // The points gained are written as a plain number, with no thousands separator.
    [Theory]
    [InlineData(280101, 100, 100, "+100")]
    [InlineData(280103, 750, 1000, "+1000")]
    public void AVipPointItem_IsBoughtWithGoldAndUsed_FromThePointShop_AndItsPointsAreToldOnTheServersAcceptance(long item, long price, long gained, string told)
    {
        _pointer.Tap(Window<LordStatusPanelBottom>()!, LordStatusPanelBottom.VipButton);
        Assert.True(_game.RunUntil(() => Window<VipInfo>() is not null), "no VIP window");
        _pointer.Tap(Window<VipInfo>()!, VipInfo.PlusButton);
        // The shop can be open before its rows are there, so all three are awaited before one is
        // picked.
        Assert.True(_game.RunUntil(() => Window<VipPointShopPopup>() is { } p && p.List.GetAllEntries<ResourceGainEntity>(VipPointShopPopup.Items).Count == 3), "no point shop");
        var shop = Window<VipPointShopPopup>()!;
        // Both balances are noted before the purchase, and the checks below compare differences
        // rather than fixed totals.
        var gold = My.User!.PointCenter.GoldQuantity;
        var points = My.User.PointCenter.VipPoint;

        _pointer.Tap(shop.List.GetAllEntries<ResourceGainEntity>(VipPointShopPopup.Items).Single(row => row.StackableDataKey == item), ResourceGainEntity.BuyAndUseButton);
        // Item 280103, for example, takes 750 of the 1,000 gold and adds 1,000 VIP points, while
        // 280101 trades 100 for 100.
        Assert.True(_game.RunUntil(() => My.User.PointCenter.VipPoint == points + gained), "no VIP points");

        // Checked without another wait, so the gold must already be paid by the time the points
        // arrive.
        Assert.Equal(gold - price, My.User.PointCenter.GoldQuantity);
        Assert.True(_game.RunUntil(() => Text(shop, VipPointShopPopup.AddedPointText) == told), "the gain was not told");
        // Buying and using go to the server as one request, not as two.
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is VipPointGainImmediately);
    }

    [Fact]
    public void TheCardBooksFrontPage_CountsThePlayersTitle_AmongTheKingdomsCopiesAndHolders()
    {
        Assert.True(_game.RunUntil(() => Window<MainDetailMenu>() is not null), "no HUD menu");
        _pointer.Tap(Window<MainDetailMenu>()!, MainDetailMenu.CardBookButton);
        Assert.True(_game.RunUntil(() => Window<CardBookSummary>() is not null), "no card book front page");
        var summary = Window<CardBookSummary>()!;

        // The sample player holds one Antique title, the one copy the stand-in's kingdom knows of.
        Assert.True(_game.RunUntil(() => Text(summary, CardBookSummary.TotalText(UserTitleGradeType.Antique)) == "1"), "no copies counted");
        Assert.Equal("1", Text(summary, CardBookSummary.UserCountText(UserTitleGradeType.Antique)));
        // Needs no wait of its own: the Antique figures above show that the counts have arrived,
        // so these zeros are real answers and not labels still to be filled.
        Assert.Equal(("0", "0"), (Text(summary, CardBookSummary.TotalText(UserTitleGradeType.Artisan)), Text(summary, CardBookSummary.UserCountText(UserTitleGradeType.Artisan))));
    }

    [Fact]
    public void ATitle_IsTakenOffAndEquippedFromTheCardBook()
    {
        Assert.True(_game.RunUntil(() => Window<MainDetailMenu>() is not null), "no HUD menu");
        _pointer.Tap(Window<MainDetailMenu>()!, MainDetailMenu.CardBookButton);
        Assert.True(_game.RunUntil(() => Window<CardBookSummary>() is not null), "no card book front page");
        _pointer.Tap(Window<CardBookSummary>()!, CardBookSummary.GradeButton(UserTitleGradeType.Antique));
        // The wait covers the first card's button too, because the book opens before its slots are
        // filled. An active take-off button means that this card is the equipped one.
        Assert.True(_game.RunUntil(() => Window<CardBook>() is { CardSlots.Count: > 0 } b && Control<Button>(b.CardSlots[0], CardSlot.UnequipButton).SceneObject.ActiveSelf), "no equipped card");
        var book = Window<CardBook>()!;

        _pointer.Tap(book.CardSlots[0], CardSlot.UnequipButton);
        // A key of 0 in the record stands for no title equipped.
        Assert.True(_game.RunUntil(() => My.User?.Record.EquipUserTitleDataKey == 0), "still equipped");
        // The record changes before the card is redrawn, and the equip button can be tapped only
        // once it shows.
        Assert.True(_game.RunUntil(() => Control<Button>(book.CardSlots[0], CardSlot.EquipButton).SceneObject.ActiveSelf), "no equip button");

        _pointer.Tap(book.CardSlots[0], CardSlot.EquipButton);
        Assert.True(_game.RunUntil(() => My.User?.Record.EquipUserTitleDataKey == 800001), "not equipped");
        // The request names the player's own copy of the title (3701), while the user's record
        // keeps the title's data key (800001).
        Assert.Equal(3701, _game.Server.Requests.Snapshot().Select(r => r.Packet).OfType<UserTitleEquip>().Single().InstanceId);
        // Taking off and equipping must not throw the book back to another grade.
        Assert.Equal(UserTitleGradeType.Antique, book.Grade);
    }

    [Fact]
    public void AnArtisanCardsInformation_ShowsWhoObtainedItLately_AndGoesToOneOfThemOnTheMap()
    {
        Assert.True(_game.RunUntil(() => Window<MainDetailMenu>() is not null), "no HUD menu");
        _pointer.Tap(Window<MainDetailMenu>()!, MainDetailMenu.CardBookButton);
        Assert.True(_game.RunUntil(() => Window<CardBookSummary>() is not null), "no card book front page");
        _pointer.Tap(Window<CardBookSummary>()!, CardBookSummary.GradeButton(UserTitleGradeType.Artisan));
        // The grade is checked as well as the window, so that the slots read next belong to the
        // artisan cards.
        Assert.True(_game.RunUntil(() => Window<CardBook>() is { Grade: UserTitleGradeType.Artisan }), "no artisan cards");
        Assert.True(_game.RunUntil(() => Window<CardBook>()!.CardSlots.Count > 0), "no cards");
        _pointer.Tap(Window<CardBook>()!.CardSlots[0], CardSlot.CardButton);
        // The holders come after the window opens, so the test waits for both rows before it reads
        // any figure.
        Assert.True(_game.RunUntil(() => Window<CardInfo>() is { } i && Holders(i).Count == 2), "no recent holders");
        var info = Window<CardInfo>()!;
        // In order: none of the card's copies is taken, two may exist, and its salary is 40.
        Assert.Equal(("0", "2", "40"), (Text(info, CardInfo.CurrentCountText), Text(info, CardInfo.MaxCountText), Text(info, CardInfo.SalaryText)));
        // The player holds only an Antique title, so this card offers no equip button.
        Assert.False(Control<RectTransform>(info, CardInfo.EquipButton).SceneObject.ActiveSelf);
        var first = Holders(info)[0];
        // The place is read before the tap, because the tap closes this window along with its
        // rows.
        var target = first.Entry!.Hex;

        _pointer.Tap(first, CardInfoRecentLord.CoordinatesButton);

        // Both parts are needed: the scene must have changed to the field, and the camera must be
        // centred on the holder's own hex.
        Assert.True(_game.RunUntil(() => SceneSystem.Instance?.Current?.ActiveSubScene is FieldSubScene && FieldCameraBehaviour.ScreenCenter == target), "the map did not go to the holder");
        // The card and the book have to close by themselves, or they would cover the map just
        // reached.
        Assert.Null(Window<CardInfo>());
        Assert.Null(Window<CardBook>());
    }

    [Fact]
    public void ACardWithAUniqueAchievement_ShowsThePlayersWayToIt()
    {
        Assert.True(_game.RunUntil(() => Window<MainDetailMenu>() is not null), "no HUD menu");
        _pointer.Tap(Window<MainDetailMenu>()!, MainDetailMenu.CardBookButton);
        Assert.True(_game.RunUntil(() => Window<CardBookSummary>() is not null), "no card book front page");
        _pointer.Tap(Window<CardBookSummary>()!, CardBookSummary.GradeButton(UserTitleGradeType.Antique));
        Assert.True(_game.RunUntil(() => Window<CardBook>() is { Grade: UserTitleGradeType.Antique }), "no antique cards");
        // The card wanted is the second one, so more than one slot must exist before index 1 is
        // read.
        Assert.True(_game.RunUntil(() => Window<CardBook>()!.CardSlots.Count > 1), "no second card");
        _pointer.Tap(Window<CardBook>()!.CardSlots[1], CardSlot.CardButton);

        // The ford warden's achievement asks for 10; the sample player has 4.
        Assert.True(_game.RunUntil(() => Window<CardInfo>() is { } i && Control<RectTransform>(i, CardInfo.Progress).SceneObject.ActiveSelf), "no achievement bar");
        // 4 of 10 is 40 per cent, written here as a bare number.
        Assert.Equal("40", Text(Window<CardInfo>()!, CardInfo.RateText));
    }

    /// <summary>
    /// Gives the rows of recent holders that are switched on; the list may also keep rows that are
    /// switched off, and those would spoil the count.
    /// </summary>
    private List<CardInfoRecentLord> Holders(CardInfo info)
    {
        _game.Enter();
        return [.. info.List.GetAllEntries<CardInfoRecentLord>(CardInfo.HoldersSection).Where(row => row.SceneObject.ActiveSelf)];
    }

    [Fact]
    public void TheLeaderBoard_FromTheProfile_ShowsTheLeaders_AndItsPowerCardListsTheRanking_WithThePlayersOwnRow()
    {
        _pointer.Tap(Window<LordStatusPanel>()!, LordStatusPanel.ProfileButton);
        Assert.True(_game.RunUntil(() => Window<LordProfile>() is not null), "no lord profile");
        _pointer.Tap(Window<LordProfile>()!, LordProfile.RankButton);
        Assert.True(_game.RunUntil(() => Window<LeaderBoard>() is not null), "no leaderboard");
        var board = Window<LeaderBoard>()!;
        var power = Card<LordLeaderBoardLordEntry>(board, Shared.DataRecords.RankDataRecord.OrderByType.Power);
        // The card exists before its leader is known, so a name that is no longer empty marks the
        // arrival of the ranking.
        Assert.True(_game.RunUntil(() => Text(power, LordLeaderBoardLordEntry.NameText).Length > 0), "no leader of power");
        var alliances = Card<LordLeaderBoardAllianceEntry>(board, Shared.DataRecords.RankDataRecord.OrderByType.AlliancePower);
        Assert.True(_game.RunUntil(() => Text(alliances, LordLeaderBoardAllianceEntry.NameText).Length > 0), "no leading alliance");
        var leader = GameManager.Instance!.Managers.AllianceMarkManager.FindByInstanceId(alliances.First!.Record.TargetInstanceId)!;
        var banner = alliances.Find<BaseAllianceMark>(LordLeaderBoardAllianceEntry.Mark)!.Find<Image>(BaseAllianceMark.Banner)!;
        // The banner's colour is compared with the one that the leading alliance's own mark gives,
        // found through the first entry's target id. A default colour would fail.
        Assert.Equal(ColorTable.Color(leader.InfoCenter.BannerColorCode), banner.Color);

        _pointer.Tap(power, LordLeaderBoardLordEntry.LordButton);
        // The player's own row is a separate control outside the list, and it is awaited by name
        // because it is filled in later than the popup opens.
        Assert.True(_game.RunUntil(() => Window<LordRankPopup>() is { } p && Text(p.Find<RankEntry>(LordRankPopup.Mine)!, RankEntry.NameText) == "Sample Lord"), "no own row");
        var popup = Window<LordRankPopup>()!;
        Assert.True(_game.RunUntil(() => Rows(popup).Count >= 10), "fewer than ten rows");

        var rows = Rows(popup);
        // Positions must run 1, 2, 3 and on without a gap or a repeat, in the order the rows stand
        // in the list.
        Assert.Equal(Enumerable.Range(1, rows.Count).Select(n => RankTexts.Position(n)), rows.Select(row => Text(row, RankEntry.RankText)));
        Assert.Equal("15,840", Text(popup.Find<RankEntry>(LordRankPopup.Mine)!, RankEntry.ValueText));
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is UserRank);
        // Other list requests may have been sent with a kingdom id of 0; just one may name a
        // kingdom.
        Assert.Single(_game.Server.Requests.Snapshot(), r => r.Packet is RankList list && list.KingdomInstanceId != 0);
    }

    /// <summary>
    /// Leaves out rows that are switched off and rows already marked for destruction, which can
    /// still be in the list after a refresh and would count twice.
    /// </summary>
    private List<RankEntry> Rows(LordRankPopup popup)
    {
        _game.Enter();
        return [.. popup.List.GetAllEntries<RankEntry>(LordRankPopup.ListName).Where(row => row.SceneObject.ActiveSelf && !row.SceneObject.IsDestroyRequested)];
    }

    /// <summary>
    /// Finds the one card of the board that ranks by the given order; none or several would throw.
    /// Only the two leaderboard entry types work here, as any other T ends in a failed cast. The
    /// cast goes through object because C# allows no direct cast from T to that class.
    /// </summary>
    private T Card<T>(LeaderBoard board, Shared.DataRecords.RankDataRecord.OrderByType orderBy)
        where T : SubUiBehaviour
    {
        _game.Enter();
        return board.List.GetAllEntries<T>(LeaderBoard.CardList).Single(card => card is LordLeaderBoardLordEntry lord ? lord.OrderByType == orderBy : ((LordLeaderBoardAllianceEntry)(object)card).OrderByType == orderBy);
    }

    /// <summary>
    /// Gives the first window of type T that really shows, or null if there is none. Closing
    /// windows already marked for destruction count as gone, so one method serves for waiting until
    /// a window opens and until it closes.
    /// </summary>
    private T? Window<T>()
        where T : UiBehaviour
    {
        _game.Enter();
        return UiSystem.Instance?.All.OfType<T>().FirstOrDefault(w => w.SceneObject.ActiveInHierarchy && !w.SceneObject.IsDestroyRequested);
    }

    /// <summary>The page of the sample player's VIP 1, once the strip rests on it (a tap lands only on what shows).</summary>
    private VipSlotItem OwnPage(VipInfo vip)
    {
        Assert.True(_game.RunUntil(() =>
        {
            var pages = vip.List.GetAllEntries<VipSlotItem>(VipInfo.PageList);
            // VIP 1 is the page at index 1, so at least two pages are needed, and the strip's
            // position must lie within 0.001 of that page's resting place. Tapping while it still
            // scrolls could miss the button.
            return pages.Count > 1 && Math.Abs(Control<ScrollView>(vip, VipInfo.PageStrip).HorizontalNormalizedPosition - VipPageStrip.Rest(1, pages.Count)) < 0.001f;
        }), "the page strip does not rest on the player's level");
        _game.Enter();
        return vip.List.GetAllEntries<VipSlotItem>(VipInfo.PageList).Single(static page => page.Data!.Vip == 1);
    }

    /// <summary>
    /// Finds a control by name beneath the owner, switched off or not, so callers check ActiveSelf
    /// themselves. A missing control throws with its name, which tells a wrong name apart from a
    /// hidden control.
    /// </summary>
    private T Control<T>(Component owner, string name)
        where T : Component
    {
        _game.Enter();
        return owner.SceneObject.FindControl<T>(name) ?? throw new InvalidOperationException($"no control \"{name}\"");
    }

    private string Text(Component owner, string name) => Control<TextLabel>(owner, name).Text;
}
