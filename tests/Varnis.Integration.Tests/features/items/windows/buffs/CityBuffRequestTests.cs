/*
 * Checks, for each kind of item in the city buff window, which request its button sends, whether a
 * replacement question comes first, and what the player is told. InitializeAsync adds test items,
 * their page rows and one shop row to the client's tables, gives the player three of the items,
 * and starts the window layer. Each case then arranges a situation on the castle, opens the window
 * at the item's row, presses the button and answers the question if there is one. Requests are
 * compared as short texts built by Describe, so the table of cases can spell them out.
 */
using System.Text;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.UI.Buffs;

/// <summary>The city buff window's use and buy buttons for the sample player, against the stand-in server.</summary>
public sealed class CityBuffRequestTests : IAsyncLifetime
{
    private const long Banner = 940001;
    // The shipped war banner, which the stand-in server also sells, so that its purchase is answered and not refused.
    private const long BannerForSale = 310003;
    private const long Veil = 940003;
    private const long VeilForSale = 940004;
    private const long Shield = 940005;
    private const long ShieldForSale = 940006;
    private const long Goods = 940007;
    /// <summary>
    /// Has a price but no shop row, so pressing buy must send nothing.
    /// </summary>
    private const long Unsold = 940008;
    /// <summary>
    /// Priced at 1,000,000, far beyond the sample player's gold, so the purchase must stop before
    /// any request.
    /// </summary>
    private const long Dear = 940009;
    private const long WarBuff = 950001;
    private const long ShopRow = 960001;

    /// <summary>
    /// The order fixes the instance ids: Banner gets 890000, Veil 890001 and Shield 890002. The
    /// expected requests name these ids, so reordering the array breaks the cases.
    /// </summary>
    private static readonly long[] Owned = [Banner, Veil, Shield];

    /// <summary>
    /// The checks that nothing was sent look for these names alone, since other traffic may be on
    /// record. A new kind of request from these buttons has to be added here, or those checks will
    /// miss it.
    /// </summary>
    private static readonly string[] SentByButtons =
    [
        nameof(LordBuffStackableUse), nameof(LordBuffStackableUseImmediately), nameof(ReconnaissanceAvoid), nameof(ReconnaissanceAvoidImmediately),
        nameof(CastleShield), nameof(CastleShieldImmediately), nameof(PurchaseStackableByShop),
    ];

    private Harness _harness = null!;
    private UiSystem _registry = null!;
    private DateTime _now;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
        // BannerForSale has no row here because its shipped row is used. The value means a buff
        // key for the Buff items and a length in minutes for the veils and shields.
        ItemSession.AddItemRows(_harness,
            ItemSession.ItemRow(Banner, "Buff", "Battle", value: (int)WarBuff, displayName: "Banner")
            + ItemSession.ItemRow(Veil, "PreventScout", "Battle", value: 60, displayName: "Veil")
            + ItemSession.ItemRow(VeilForSale, "PreventScout", "Battle", value: 60, displayName: "Veil", price: 100)
            + ItemSession.ItemRow(Shield, "ShieldCastle", "Battle", value: 480, displayName: "Shield")
            + ItemSession.ItemRow(ShieldForSale, "ShieldCastle", "Battle", value: 480, displayName: "Shield", price: 100)
            + ItemSession.ItemRow(Goods, "GiveResources", "Resource", displayName: "Goods", price: 100)
            + ItemSession.ItemRow(Unsold, "GiveResources", "Resource", displayName: "Unsold", price: 100)
            + ItemSession.ItemRow(Dear, "Buff", "Battle", value: (int)WarBuff, displayName: "Dear", price: 1_000_000));
        var tables = DataManager.Instance!.DataCaches;
        tables.Buff.Import(Encoding.UTF8.GetBytes($"<ArrayOfBuffData><BuffData><Key>{WarBuff}</Key><AttachTarget>Lord</AttachTarget><TimerGroupId>7</TimerGroupId></BuffData></ArrayOfBuffData>"));
        // All nine items get a page row, since OpenAt can find an item only if the window lists
        // it. Their place in the array gives the key, from 1, and the sort priority, from 0.
        tables.BuffUiPage.Import(Encoding.UTF8.GetBytes("<ArrayOfBuffUiPageData>"
            + string.Concat(new[] { Banner, BannerForSale, Veil, VeilForSale, Shield, ShieldForSale, Goods, Unsold, Dear }
                .Select((key, i) => $"<BuffUiPageData><Key>{i + 1}</Key><StackableKey>{key}</StackableKey><SortPriority>{i}</SortPriority><DefaultShow>true</DefaultShow></BuffUiPageData>"))
            + "</ArrayOfBuffUiPageData>"));
        // Goods alone gets a shop row, and its purchase names this row's key, 960001, and not the
        // item's.
        tables.Shop.Import(Encoding.UTF8.GetBytes($"<ArrayOfShopData><ShopData><Key>{ShopRow}</Key><GoodsDataKey>{Goods}</GoodsDataKey></ShopData></ArrayOfShopData>"));
        var managers = GameManager.Instance!.Managers;
        // Comes after the table imports, so that the new rows are already there when the items are
        // built.
        managers.StackableManager.BuildDummies();
        managers.StackableManager.Upsert([.. Owned.Select((key, i) => new StackableDataRecord { InstanceId = 890000 + i, Key = key, Quantity = 2, UserInstanceId = My.UserInstanceId })]);
        managers.StackableManager.Shout();
        // Taken from the harness's device clock, because the end times set in Arrange must lie in
        // the future by the client's time and not the machine's.
        _now = _harness.Client.Host.DeviceTime.GetUtcNow().UtcDateTime;
        _registry = WindowLayer.Start();
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    /// <param name="situation">What runs on the player's castle (see <see cref="Arrange"/>).</param>
    /// <param name="answer">"none" when no replacement question is expected, else the answer given to it: "ok" or "cancel".</param>
    /// <param name="request">The request the server sees, with its fields; null when nothing is sent.</param>
    /// <param name="told">The text of the notice or message shown; null when nothing is shown.</param>
    [Theory]
    [InlineData(Banner, BuffItemListEntry.UseButton, "nothing", "none", "LordBuffStackableUse 3001 890000 1", "Used Banner x1.")]
    [InlineData(Banner, BuffItemListEntry.UseButton, "war buff", "ok", "LordBuffStackableUse 3001 890000 1", "Used Banner x1.")]
    [InlineData(Banner, BuffItemListEntry.UseButton, "war buff", "cancel", null, null)]
    [InlineData(BannerForSale, BuffItemListEntry.BuyButton, "nothing", "none", "LordBuffStackableUseImmediately 3001 310003 1", null)]
    [InlineData(Dear, BuffItemListEntry.BuyButton, "nothing", "none", null, null)]
    [InlineData(Veil, BuffItemListEntry.UseButton, "nothing", "none", "ReconnaissanceAvoid 890001", "Used Veil x1.")]
    [InlineData(Veil, BuffItemListEntry.UseButton, "scout block", "ok", "ReconnaissanceAvoid 890001", "Used Veil x1.")]
    [InlineData(Veil, BuffItemListEntry.UseButton, "scout block", "cancel", null, null)]
    [InlineData(VeilForSale, BuffItemListEntry.BuyButton, "nothing", "none", "ReconnaissanceAvoidImmediately 940004", "Used Veil x1.")]
    [InlineData(Shield, BuffItemListEntry.UseButton, "nothing", "none", "CastleShield 890002", "Used Shield x1.")]
    [InlineData(ShieldForSale, BuffItemListEntry.BuyButton, "nothing", "none", "CastleShieldImmediately 940006", "Used Shield x1.")]
    [InlineData(ShieldForSale, BuffItemListEntry.BuyButton, "item shield", "ok", "CastleShieldImmediately 940006", "Used Shield x1.")]
    [InlineData(Shield, BuffItemListEntry.UseButton, "newbie shield", "ok", null, "$str_toast_msg_newbie_barrier_is_in_effect")]
    [InlineData(ShieldForSale, BuffItemListEntry.BuyButton, "shield penalty", "none", null, "A shield cannot be raised for another 31 minutes.")]
    [InlineData(Shield, BuffItemListEntry.UseButton, "player battle", "none", null, "$str_ui_msg_unable_to_use_protect")]
    [InlineData(Goods, BuffItemListEntry.BuyButton, "nothing", "none", "PurchaseStackableByShop 1 960001", "Used Goods x1.")]
    [InlineData(Unsold, BuffItemListEntry.BuyButton, "nothing", "none", null, null)]
    public void A_button_sends_the_request_of_the_items_kind_and_tells_of_the_use_only_when_it_went_out(long key, string button, string situation, string answer, string? request, string? told)
    {
        // The situation is set before the window opens, so the row is already shown under it when
        // the button is pressed.
        Arrange(situation);
        var row = OpenAt(key);

        row.Click(button);
        _harness.StepAll();

        var question = _registry.All.OfType<EffectReplaceNoticePopup>().FirstOrDefault(static w => w.IsOpen);
        // An unexpected question fails the case just as a missing one does.
        Assert.Equal(answer != "none", question is not null);
        if (question is not null)
        {
            // While the question is open nothing may have been sent yet; the request has to wait
            // for the answer.
            Assert.DoesNotContain(ItemSession.RequestNames(_harness), SentByButtons.Contains);
            question.Click(answer == "ok" ? EffectReplaceNoticePopup.OkButton : EffectReplaceNoticePopup.CancelButton);
            _harness.StepAll();
        }

        Assert.Equal(request, Sent(request));
        // The text may come as a passing notice or as a popup, depending on the case, so either
        // counts as being told.
        Assert.Equal(told is not null, _registry.IsVisible<NoticeMessage>() || _registry.IsVisible<CommonPopup>());
        if (told is not null)
        {
            // Read only when a message is expected, because the static key can keep a text from
            // earlier.
            Assert.Equal(told, UiParameterContainer.LocaleStringKey);
        }
    }

    /// <summary>The request expected, as the server saw it; or, when none is expected, null once two more frames sent none.</summary>
    private string? Sent(string? expected)
    {
        if (expected is not null)
        {
            // The first word of the expected text is the packet's type name, so "CastleShield
            // 890002" waits for a CastleShield and then compares its full description.
            return Describe(ItemSession.WaitForRequest(_harness, expected.Split(' ')[0]));
        }

        _harness.StepAll();
        _harness.StepAll();
        Assert.DoesNotContain(ItemSession.RequestNames(_harness), SentByButtons.Contains);
        return null;
    }

    private void Arrange(string situation)
    {
        // Needed before the managers and My are used, as in InitializeAsync's callers the client
        // is entered anew for each piece of work.
        _harness.Client.Enter();
        var managers = GameManager.Instance!.Managers;
        var castle = managers.CastleManager.FindByUser(My.UserInstanceId)!.Record;
        switch (situation)
        {
            case "nothing":
                break;
            case "newbie shield":
                // A shield with no item recorded behind it stands for the newbie shield. Agreeing
                // to replace it still sends nothing, and the player is told why.
                castle.ShieldExpireTime = _now.AddHours(1);
                break;
            case "item shield":
                castle.ShieldExpireTime = _now.AddHours(1);
                // The end time is the same as for the newbie shield; this record, which names the
                // shield item, is what sets the two apart and lets the replacement go through.
                managers.CastleBuffStackableInformationManager.Upsert([
                    new CastleBuffStackableInformationDataRecord { InstanceId = 2101, CastleInstanceId = SamplePlayer.CastleInstanceId, CastleShieldStackableDataKey = Shield }]);
                break;
            case "shield penalty":
                // The remaining 30.2 minutes are rounded up, so the message says 31.
                castle.ShieldPenaltyEndTime = _now.AddMinutes(30.2);
                break;
            case "scout block":
                castle.ReconnaissanceAvoidExpireTime = _now.AddHours(1);
                break;
            case "player battle":
                // A squad of the player's in a castle battle with an hour to run blocks the
                // shield, and the refusal comes without a question.
                managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
                {
                    InstanceId = 8001, UserInstanceId = My.UserInstanceId, HeroSquadPurpose = Data.SchedulePlayPurposeType.RallyCastleBattle, StateChangeEndTime = _now.AddHours(1),
                }]);
                break;
            case "war buff":
                // The same buff the Banner gives, already running on the lord, so using the Banner
                // asks whether to replace it.
                managers.BuffManager.Upsert([new BuffDataRecord { InstanceId = 66001, DataKey = WarBuff, AttachTargetInstanceId = My.Lord!.Record.InstanceId, BeginTime = _now, EndTime = _now.AddHours(1) }]);
                break;
            default:
                // A misspelt situation in a case fails loudly here and does not run as if nothing
                // were set.
                throw new ArgumentOutOfRangeException(nameof(situation), situation, null);
        }

        // Hands the changed castle record back to its manager. For situations that leave the
        // castle alone, it passes the record on unchanged.
        managers.CastleManager.Upsert([castle]);
    }

    private BuffItemListEntry OpenAt(long key)
    {
        _harness.Client.Enter();
        var window = _registry.Open<CityBuffEffectInformationPopup>()!;
        BuffItemListEntry? row = null;
        // Keeps the matching active row while it waits, because the list fills over several
        // frames.
        Assert.True(_harness.RunUntil(() => (row = window.List.GetAllEntries<BuffItemListEntry>(CityBuffEffectInformationPopup.ItemList)
            .FirstOrDefault(r => r.IsActiveAndEnabled && r.Stackable?.DataKey == key)) is not null));
        // One more step lets the window settle before the caller clicks the row.
        _harness.StepAll();
        return row!;
    }

    /// <summary>
    /// Writes the type name and then the fields in the order the cases use. Using an owned item
    /// names its instance, as in "LordBuffStackableUse 3001 890000 1", while buying one names its
    /// data key, as in "LordBuffStackableUseImmediately 3001 310003 1". The shop purchase puts the
    /// quantity before the key. Any other packet throws.
    /// </summary>
    private static string Describe(Packet packet) => packet switch
    {
        LordBuffStackableUse p => $"{nameof(LordBuffStackableUse)} {p.LordInstanceId} {p.StackableInstanceId} {p.UseQuantity}",
        LordBuffStackableUseImmediately p => $"{nameof(LordBuffStackableUseImmediately)} {p.LordInstanceId} {p.StackableDataKey} {p.UseQuantity}",
        ReconnaissanceAvoid p => $"{nameof(ReconnaissanceAvoid)} {p.StackableInstanceId}",
        ReconnaissanceAvoidImmediately p => $"{nameof(ReconnaissanceAvoidImmediately)} {p.StackableDataKey}",
        CastleShield p => $"{nameof(CastleShield)} {p.StackableInstanceId}",
        CastleShieldImmediately p => $"{nameof(CastleShieldImmediately)} {p.StackableDataKey}",
        PurchaseStackableByShop p => $"{nameof(PurchaseStackableByShop)} {p.BuyQuantity} {p.DataKey}",
        _ => throw new InvalidOperationException(packet.GetType().Name),
    };
}
