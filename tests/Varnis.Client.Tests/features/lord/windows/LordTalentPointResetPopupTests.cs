/*
 * Tests the talent reset popup from its displayed cost to the request it sends, using a loopback
 * HTTP server in place of the game server. Hold imports the reset item's row and sets the items
 * and gold held; it has to run before Open, since the popup stays shut without that row. A click
 * on reset then pays with an item, pays with gold, or opens the gold shortage popup. Sent turns
 * the requests the server received into text, so a test can compare what was really asked for.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

/// <summary>The talent reset popup over active page 61: the reset item costs 300 gold when none is held.</summary>
public sealed class LordTalentPointResetPopupTests : IDisposable
{
    private const long Page = 61;
    /// <summary>
    /// The price goes into the item's row and also sets the gold held, so Price is just enough and
    /// Price - 1 is one gold short.
    /// </summary>
    private const long Price = 300;

    private readonly LordHost _host = new(windows: true);
    private readonly LoopbackHttpServer _server = new();

    public LordTalentPointResetPopupTests()
    {
        _host.Items.WithTexts(
            ("$str_ui_possession_num", "Owned: {0}"),
            (LordTalentPointResetPopup.ItemUseKey, "one tome"),
            (LordTalentPointResetPopup.GoldUseKey, "for gold"),
            ("$str_item_lord_talent_reset", "Tome"));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page }]);
        _host.Lord(1000);
        // The default reply is a plain success; a test that needs a refusal calls Respond again
        // before it clicks.
        _server.Respond(static _ => LoopbackReply.Of(new Packets.MyGameDataReply()));
        // The address is static, so it is set for this fixture's server before a popup can send
        // anything.
        UrlBuilder.GameServer = _server.BaseAddress;
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The expected tag is built from the client's own ColorCode lookup, so it names a colour code
    /// and does not repeat its hexadecimal value.
    /// </summary>
    private static string Colored(string code, string text) => "<" + new ColorCode(code).ColorHex + ">" + text + "</color>";

    private void Hold(long items, long gold)
    {
        Import(_host.Items.Tables.Stackable, Row<StackableData>(("Key", LordTalentTree.ResetItemKey), ("PurchaseGold", Price), ("DisplayName", "$str_item_lord_talent_reset"), ("IconPath", "stackable/lord/tome")));
        _host.Managers.StackableManager.Upsert([Item(9100, LordTalentTree.ResetItemKey, items)]);
        _host.Managers.PointManager.Upsert([Balance(7000, ItemKey.Point.Gold, gold)]);
        _host.Publish();
    }

    private LordTalentPointResetPopup Open()
    {
        var popup = UiSystem.Instance!.Open<LordTalentPointResetPopup>()!;
        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);
        return popup;
    }

    private static string Text(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Keeps just the two reset requests and drops other traffic. Several resets would be joined
    /// with " | ", so one sent twice fails the comparison with a single line.
    /// </summary>
    private string Sent() => string.Join(" | ", _server.Requests.Select(static request => request.Packet switch
    {
        Packets.LordTalentPointInit init => $"{init.Name} {init.LordTalentPageInstanceId}",
        Packets.LordTalentPointInitByGold init => $"{init.Name} {init.LordTalentPageInstanceId}",
        _ => string.Empty,
    }).Where(static line => line.Length > 0));

    // The cost is "1" item, or the gold price in the colour named.
    [Theory]
    [InlineData(2, 0, "Owned: 2", "one tome", null, "LordTalentPointInit 61")]
    [InlineData(0, Price, "Owned: <color=#FF0000>0</color>", "for gold", "text_basic", "LordTalentPointInitByGold 61")]
    [InlineData(0, Price - 1, "Owned: <color=#FF0000>0</color>", "for gold", "lacked", "")]
    public void ThePopup_ShowsWhatTheResetCosts_AndItsResetPaysWithTheItemOrTheGold(long items, long gold, string quantity, string explanation, string? goldColour, string sent)
    {
        Hold(items, gold);
        var popup = Open();
        // Without a colour the cost is one item, written "1"; with one it is the gold price, where
        // "lacked" marks a sum the player cannot pay.
        var cost = goldColour is null ? "1" : Colored(goldColour, "300");
        var goldMark = goldColour is not null;

        Assert.Equal(("Tome", quantity, explanation, cost), (Text(popup, LordTalentPointResetPopup.ItemNameText), Text(popup, LordTalentPointResetPopup.ItemQuantityText), Text(popup, LordTalentPointResetPopup.UseMessageText), Text(popup, LordTalentPointResetPopup.NeedQuantityText)));
        Assert.Equal((goldMark, !goldMark), (popup.IsActive<Image>(LordTalentPointResetPopup.GoldImage), popup.IsActive<Image>(LordTalentPointResetPopup.NeedResourceIconImage)));

        popup.Click(LordTalentPointResetPopup.ResetButton);
        // An empty expectation is the row with 299 gold against a price of 300: the shortage popup
        // comes up over the reset popup, which stays open.
        if (sent.Length == 0)
        {
            _host.StepSeconds(0.1f);
            Assert.True(UiSystem.Instance!.IsVisible<GoldShortagePopup>());
            Assert.True(popup.IsOpen);
        }
        else
        {
            // A success tells the reset once and closes the popup; the talent points seen become the points held.
            Configuration.LordTalentPoint = -1;
            // The reply comes over a real connection, so the host is pumped until the popup
            // closes, for ten seconds at most, instead of a fixed number of frames.
            Assert.True(Pump.Until(_host.Items.Model.Client.Host, () => !popup.IsOpen, TimeSpan.FromSeconds(10)), "the popup stayed open");
            Assert.Equal(LordTalentPointResetPopup.ResetNoticeKey, UiParameterContainer.LocaleStringKey);
            // The -1 set before pumping is no real point count, so any other value shows that the
            // success handler stored the points held.
            Assert.NotEqual(-1, Configuration.LordTalentPoint);
        }

        Assert.Equal(sent, Sent());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TooLittleGold_OffersTheShop_WhichOpensOnlyByItsShopButton(bool shop, bool opened)
    {
        Hold(0, Price - 1);
        var popup = Open();
        popup.Click(LordTalentPointResetPopup.ResetButton);
        _host.StepSeconds(0.1f);
        // Single also checks that exactly one shortage popup is open.
        var shortage = UiSystem.Instance!.All.OfType<GoldShortagePopup>().Single(static w => w.IsOpen);

        if (shop)
        {
            shortage.Click(GoldShortagePopup.ShopButton);
        }
        else
        {
            shortage.Close();
        }

        _host.StepSeconds(0.1f);
        _host.StepSeconds(0.1f);

        Assert.Equal(opened, UiSystem.Instance.IsVisible<CashShopWindow>());
        // Neither way out of the shortage popup may send a reset, not even the one through the
        // shop.
        Assert.Empty(Sent());
    }

    [Fact]
    public void ARefusedReset_LeavesThePopupOpen_AndTellsNoReset()
    {
        _server.Respond(static _ => LoopbackReply.Of(new Packets.MyGameDataReply { Error = true, Result = "NotEnoughStackable" }));
        Hold(2, 0);
        var popup = Open();
        Configuration.LordTalentPoint = -1;

        popup.Click(LordTalentPointResetPopup.ResetButton);
        // A refusal closes nothing, so there is no popup change to wait for. The test waits until
        // the server has had the request and the sender is free with an empty queue, which means
        // that the exchange is over.
        Assert.True(Pump.Until(_host.Items.Model.Client.Host, () => _server.Requests.Count > 0 && NetworkSystem.Instance!.SenderA is { Free: true, QueuedCount: 0 }, TimeSpan.FromSeconds(10)));
        _host.StepSeconds(0.1f);

        Assert.True(popup.IsOpen);
        Assert.NotEqual(LordTalentPointResetPopup.ResetNoticeKey, UiParameterContainer.LocaleStringKey);
        // The -1 from before the click is still there, so the refusal did not mark the talent
        // points as seen.
        Assert.Equal(-1, Configuration.LordTalentPoint);
    }

    [Fact]
    public void WithoutTheResetItemsRow_ThePopupDoesNotOpen_AndSaysWhy()
    {
        // Hold is left out on purpose here, so the item table has no row for the reset item.
        _host.Publish();

        var popup = UiSystem.Instance!.Open<LordTalentPointResetPopup>();
        _host.StepSeconds(0.1f);

        // Open may return null or a window that has closed itself; both count as not open.
        Assert.False(popup?.IsOpen ?? false);
        Assert.NotEmpty(_host.Items.Log.Containing("LordTalentPointResetPopup >> 'OnActivated' Not Exist StakableId : 870000"));
    }
}
