/*
 * Opens the recommendation popups and checks the content rows and alliance box row on each side,
 * and whether the purchase button starts a purchase. The constructor imports products, their
 * selling sets and one alliance box, builds the product manager from them and signs the player in
 * without an alliance. Join changes the alliance and has to run before the opening it should
 * affect, since the popups choose their rows when they open. Rows counts the entries listed in one
 * side's contents, and Step lets the host carry out what a test has started.
 */
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop.Windows.Recommend;

/// <summary>
/// The recommendation popups over products 15007 (two contents), 15008 (one content of a million, alliance box 77) and
/// 24002 (two contents, alliance box 77), for a player in no alliance.
/// </summary>
public sealed class CashRecommendPopupTests : IDisposable
{
    private readonly ItemsHost _host = new(StartUpLayer.Windows, typeof(ImageLoader));

    public CashRecommendPopupTests()
    {
        // A product finds its contents through the set id: 15007 points to set 600, which selling
        // rows 1 and 2 share, so it shows two contents. A box index of 0 means no alliance box.
        Import(_host.Tables.VendorProduct, Product(15007, 600, 0), Product(15008, 601, 77), Product(24002, 602, 77));
        Import(_host.Tables.Selling, Selling(1, 600, 11), Selling(2, 600, 12), Selling(3, 601, 13, 1_000_000), Selling(4, 602, 14), Selling(5, 602, 15));
        Import(_host.Tables.AllianceBox, Row<AllianceBoxData>(("Key", 77), ("Name", "$box")));
        _host.Managers.VendorProductManager.BuildDummies();
        Join(0);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheBuildAndEquipOffer_ShowsBothProducts_AndFromThePoolKeepsItsFirstRows()
    {
        var popup = Open<CashRecommandPopupBuildequip>();
        Assert.Equal(("$p15007", "$p15008"), (Text(popup, RecommendSide.Left.NameText), Text(popup, RecommendSide.Right.NameText)));
        Assert.Equal((2, 1), (Rows<CashShopWindowItemInBundle>(popup, RecommendSide.Left), Rows<CashShopWindowItemInBundle>(popup, RecommendSide.Right)));

        popup.Close();
        Step();
        // Product 15008 carries box 77, so joining an alliance would entitle it to a box row. The
        // popup comes back as the same object with the rows of its first opening, and the count of
        // box rows stays 0.
        Join(40);
        var again = Open<CashRecommandPopupBuildequip>();

        Assert.Same(popup, again);
        Assert.Equal((2, 1, 0), (Rows<CashShopWindowItemInBundle>(again, RecommendSide.Left), Rows<CashShopWindowItemInBundle>(again, RecommendSide.Right), Rows<CashShopWindowAllianceBoxInBundle>(again, RecommendSide.Right)));
    }

    [Fact]
    public void AContentsAmount_StandsOnOneLine_InsideItsRow()
    {
        var popup = Open<CashRecommandPopupBuildequip>();
        // The right side shows 15008, whose set has one selling row with a quantity of 1,000,000,
        // hence the single entry and the long text.
        var row = popup.List.GetListedEntries<CashShopWindowItemInBundle>(RecommendSide.Right.Contents).Single();
        var amount = row.Find<TextLabel>(CashShopWindowItemInBundle.AmountText)!;

        Assert.Equal("x 1000000", amount.Text);
        // The preferred width is what the text needs on one line, so a label narrower than that
        // would have to wrap or overflow.
        Assert.True(amount.PreferredWidth <= amount.RectTransform.Size.X, $"\"{amount.Text}\" needs {amount.PreferredWidth} of {amount.RectTransform.Size.X}");
    }

    [Fact]
    public void TheHeroOffer_MakesItsAllianceBoxRowAnewAtEveryOpening()
    {
        var popup = Open<CashRecommandPopupHero>();
        Assert.Equal((2, 0), (Rows<CashRecommandItemInPopup>(popup, RecommendSide.One), Rows<CashRecommandAllianceboxInPopup>(popup, RecommendSide.One)));

        popup.Close();
        Step();
        // The alliance changes while the popup is closed. Unlike the build and equip offer, this
        // one must pick that up, going from no box row to one beside the same two content rows.
        Join(40);
        popup = Open<CashRecommandPopupHero>();

        Assert.Equal((2, 1), (Rows<CashRecommandItemInPopup>(popup, RecommendSide.One), Rows<CashRecommandAllianceboxInPopup>(popup, RecommendSide.One)));
    }

    [Theory]
    [InlineData(true, 15008L, true, false)]
    [InlineData(false, 15008L, false, true)]
    [InlineData(true, 999L, false, false)]
    public void TheCallersOffer_FillsOnlyItsSide_AndAKeyWithoutAProductBuysNothing(bool left, long key, bool leftOn, bool rightOn)
    {
        // The player is in an alliance here, so product 15008 yields one content row and one box
        // row on the side it is given to.
        Join(40);
        GameStateHelper.OpenCashRecommendPopup(key, left);
        Step();
        // The helper returns no popup, so the open one is looked up by its base type. Single also
        // fails if a second recommendation popup is open.
        var popup = UiSystem.Instance!.All.OfType<CashRecommendPopup>().Single(static p => p.IsOpen);

        Assert.Equal((leftOn, rightOn), (Enabled(popup, RecommendSide.Left), Enabled(popup, RecommendSide.Right)));
        var side = left ? RecommendSide.Left : RecommendSide.Right;
        Assert.Equal(key == 999 ? (0, 0) : (1, 1), (Rows<CashShopWindowItemInBundle>(popup, side), Rows<CashShopWindowAllianceBoxInBundle>(popup, side)));
        // For key 999 neither side has an enabled button. The click is made all the same, to prove
        // that it starts no purchase.
        popup.Click(side.PurchaseButton);
        Assert.Equal(key != 999, CommandSystem.Instance!.IsActive<VendorProductPurchase>());
    }

    private T Open<T>()
        where T : UiBehaviour
    {
        var popup = UiSystem.Instance!.Open<T>()!;
        Step();
        return popup;
    }

    private void Step() => _host.Model.Client.Host.Step(0.1f);

    /// <summary>
    /// The record keeps the same InstanceId, so a second call changes the player's alliance and
    /// does not add another user. An alliance of 0 stands for none.
    /// </summary>
    private void Join(long alliance)
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", AllianceInstanceId = alliance }]);
        My.SetComplete(Me);
    }

    private static int Rows<T>(UiBehaviour popup, RecommendSide side)
        where T : SubUiBehaviour =>
        popup.List.GetListedEntries<T>(side.Contents).Count;

    /// <summary>
    /// A side counts as offered when its purchase button can be pressed.
    /// </summary>
    private static bool Enabled(UiBehaviour popup, RecommendSide side) => popup.Find<Engine.UI.Controls.Button>(side.PurchaseButton)!.Interactable;

    private static string Product(long key, long set, long box) =>
        Row<VendorProductData>(("Key", key), ("RestockType", VendorRestockType.PerAccount), ("RestockAmount", 1), ("SellingSetId", set), ("AllianceBoxIndex", box), ("DisplayName", "$p" + key));

    private static string Selling(long key, long set, long reward, long quantity = 1) =>
        Row<SellingData>(("Key", key), ("SetId", set), ("Type", RewardResultType.Stackable), ("RewardId", reward), ("Quantity", quantity));

    private static string Text(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;
}
