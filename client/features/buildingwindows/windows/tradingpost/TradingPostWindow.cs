/*
 * Shows the trading post and sends its purchases and renewals. Activation builds one row per
 * offer; each update copies the state of My.TradingPost and the player's resources into the rows,
 * buttons and labels. Ticks count down to the renewal time noted by the last Redraw and ask the
 * server when it is reached. A purchase or paid renewal first checks the funds, then opens a
 * dialog, and the packet goes out only from the dialog's callback.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The auction house's trading post: the offers on sale, the player's resources, and the renewals of the list, five
/// a day free and then for gold. When the list's renewal time comes while the window is open it asks the server once.
/// </summary>
/// <remarks>
/// The renewal by time is asked once per renewal time: a reply, good or bad, frees the window to ask again, but only
/// for a renewal time it has not asked for yet, so a server that keeps refusing is not asked every second. The rows
/// follow the list's length, so a shorter or longer list after a renewal neither leaves stale rows nor overruns.
/// </remarks>
[UiLayer(UiLayers.Window)]
public sealed class TradingPostWindow : PlayingFieldUiBehaviour
{
    public const string TitleText = "sys_title_txt";
    public const string EntryList = "sys_entry_list";
    public const string TimeLeftText = "sys_time_left";
    public const string FreeButton = "sys_reset_button_free";
    public const string PaidButton = "sys_reset_button";
    public const string FreeQuantityText = "sys_free_quantity_text";
    public const string CostQuantityText = "sys_cost_quantity_text";
    public const string TitleKey = "$str_ui_title_trading";
    public const string RefreshKey = "$str_ui_refresh_trading";
    public const string PurchasedKey = "$str_ui_msg_toast_fairy_trade_complete";
    public const string RenewAudioPath = "audio/sfx/ui/ui_hero_change";

    /// <summary>
    /// The child names must match those built in TradingPostTemplates. The table drives the icons,
    /// the amounts and the plus buttons alike.
    /// </summary>
    private static readonly (string Label, string Plus, string Icon, ResourceType Type)[] Resources =
    [
        ("sys_food_num_txt", "sys_food_plus_btn", "sys_food_icon", ResourceType.Food),
        ("sys_wood_num_txt", "sys_wood_plus_btn", "sys_wood_icon", ResourceType.Wood),
        ("sys_stone_num_txt", "sys_stone_plus_btn", "sys_stone_icon", ResourceType.Stone),
        ("sys_iron_num_txt", "sys_iron_plus_btn", "sys_iron_icon", ResourceType.Iron),
    ];

    /// <summary>
    /// In UTC. Stays at its default until a Redraw has found a trading post, and Tick asks for
    /// nothing until then.
    /// </summary>
    private DateTime _nextUpdateTime;
    private bool _dayUpdate;
    /// <summary>
    /// The renewal time last asked for; null before the first request, so it equals no real time.
    /// </summary>
    private DateTime? _askedFor;

    /// <summary>
    /// Active rows only, so that Redraw compares the rows on show with the offers.
    /// </summary>
    public IReadOnlyList<TradingPostEntry> Entries => List.GetAllEntries<TradingPostEntry>(EntryList).Where(static e => e.IsActiveAndEnabled).ToList();

    /// <summary>A renewal by time was sent and is not answered yet.</summary>
    public bool DayUpdate => _dayUpdate;

    /// <summary>
    /// Counts free and paid renewals alike and is also the index into the price table, so the first
    /// paid price is not entry 0 but the one at the free allowance.
    /// </summary>
    public static int TodayUpdateCount => My.TradingPost?.Record.TodayUpdateCount ?? 0;

    /// <summary>The price of the next paid renewal; none when the realm lists no prices.</summary>
    public static long? CurrentRenewalPrice => TradingPostPrices.RenewalPrice(My.User?.KingdomCenter.Active?.RealmData.TradeRenewalCost, TodayUpdateCount);

    /// <summary>
    /// Without a user the gold is 0, so any positive price counts as too high.
    /// </summary>
    private static long Gold => My.User?.PointCenter.GoldQuantity ?? 0;

    /// <summary>The renewal price, red while the gold does not pay it; a dash when there is no price.</summary>
    public static string RenewalPriceText(long? price)
    {
        if (price is not { } gold)
        {
            return "-";
        }

        var text = gold.ToString(CultureInfo.CurrentCulture);
        return Gold < gold ? "<color=#FF0808>" + text + "</color>" : text;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.TradingPostListening = true;
        Ticking = true;
        OnActivated += () =>
        {
            // The window has nothing to show without a trading post, so activation reports
            // failure.
            if (My.TradingPost is null)
            {
                Logger.WriteWarningLine("TradingPost is Null.");
                return false;
            }

            SetLabelLocalString(TitleText, TitleKey);
            foreach (var (_, _, icon, type) in Resources)
            {
                SetImage(icon, ResourcePathData.ResourceTypeIcon(type));
            }

            BuildRows();
            return true;
        };
        OnUpdate += Redraw;
        OnTick += Tick;
        OnRequestSucceeded += Succeeded;
        OnRequestFailed += reply =>
        {
            // Only the renewal by time holds the flag; a failed purchase or button renewal must
            // not release it.
            if (reply.RequestPacket is TradingPostListUpdateByTime)
            {
                _dayUpdate = false;
            }
        };
        // Free and paid renewals send the same packet, and neither names a price.
        AddButtonClickHandler(FreeButton, RenewAudioPath, () => SendAndWait(new TradingPostListUpdate()));
        AddButtonClickHandler(PaidButton, RenewAudioPath, RenewForGold);
        foreach (var (_, plus, _, type) in Resources)
        {
            // Each pass has its own type, so each button keeps its resource. The need of 0 means
            // no particular amount is asked for.
            AddButtonClickHandler(plus, () => GoToGain(type, 0));
        }
    }

    private void BuildRows()
    {
        List.Clear<TradingPostEntry>(EntryList);
        foreach (var offer in My.TradingPost?.SellingList ?? [])
        {
            var row = List.Add<TradingPostEntry>(EntryList, e =>
            {
                e.ItemData = offer;
                e.OnBuy += Buy;
            });
            // Opened only after it has its offer and handler; the result of Open decides whether
            // the row is shown.
            row?.SceneObject.SetActive(row.Open());
        }
    }

    private void Redraw()
    {
        if (My.TradingPost is not { } post)
        {
            return;
        }

        _nextUpdateTime = ServerTime.AsUtc(post.Record.NextUpdateTime);
        var offers = post.SellingList.ToList();
        var rows = Entries;
        if (rows.Count != offers.Count)
        {
            BuildRows();
        }
        else
        {
            for (var i = 0; i < rows.Count; i++)
            {
                // Rows were added in the list's order, so with equal counts the same index is the
                // same place.
                rows[i].ChangeTradeRandomData(offers[i]);
            }
        }

        var count = post.Record.TodayUpdateCount;
        // With an allowance of five, a count of 3 shows the free button with 2 left, and a count
        // of 5 shows the paid one.
        var free = count < TempBalanceData.FreeListUpdateCount;
        SetActive(FreeButton, free);
        SetActive(PaidButton, !free);
        SetButtonEnable(PaidButton, CurrentRenewalPrice is not null);
        SetLabelText(FreeQuantityText, Math.Max(0, TempBalanceData.FreeListUpdateCount - count).ToString(CultureInfo.CurrentCulture));
        SetLabelText(CostQuantityText, RenewalPriceText(CurrentRenewalPrice));
        foreach (var (label, _, _, type) in Resources)
        {
            SetLabelText(label, (My.User?.PointCenter.QuantityByResourceType(type) ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        }

        DrawTimeLeft();
    }

    private void Tick()
    {
        DrawTimeLeft();
        // Waits while no time is known, the time is still ahead, a request is open, or this very
        // time was already asked for.
        if (_nextUpdateTime == default || _nextUpdateTime - TimeHelper.UtcNow > TimeSpan.Zero || _dayUpdate || _askedFor == _nextUpdateTime)
        {
            return;
        }

        // Noted before sending, so this time counts as asked whatever comes of the request.
        _askedFor = _nextUpdateTime;
        _dayUpdate = SendAndWait(new TradingPostListUpdateByTime());
    }

    private void DrawTimeLeft() => SetLabelText(TimeLeftText, LocaleFormat.Text(RefreshKey, Logger, UiHelper.ConvertDateToString(_nextUpdateTime - TimeHelper.UtcNow)));

    private void Succeeded(Packet? packet)
    {
        switch (packet)
        {
            case TradingPostListUpdateByTime:
                _dayUpdate = false;
                break;
            // The reply holds only the key, so the offer is looked up again; if it or its goods
            // are not found, no message appears.
            case TradingPostPurchase purchase when DataCaches?.TradeRandom.Find(purchase.TradeRandomDataKey) is { } offer && TradingPostGoods.Of(offer) is { } goods:
                UiSystem.Required.ShowMessage(LocaleFormat.Text(PurchasedKey, Logger, goods.Name, offer.GoodsAmount));
                break;
        }
    }

    private void Buy(TradingPostEntry row)
    {
        if (row.ItemData is not { } offer)
        {
            return;
        }

        // Set before the dialog opens, because the popup reads its offer from here.
        UiParameterContainer.SelectedTradingPostItemData = offer;
        if (TradingPostPrices.IsCostSufficient(offer.GoodsCostType, offer.GoodsCost))
        {
            OpenDialog<TradingPostExchangePopup>(popup =>
            {
                if (popup.Ok)
                {
                    // Uses the offer captured at the tap, so a renewal that changes the row
                    // meanwhile does not change what is bought.
                    SendAndWait(new TradingPostPurchase { TradeRandomDataKey = offer.Key });
                }
            });
            return;
        }

        if (!Enum.TryParse<ResourceType>(offer.GoodsCostType, ignoreCase: true, out var type))
        {
            return;
        }

        switch (type)
        {
            case ResourceType.Gold:
                GoldShortagePopup.Ask();
                break;
            case ResourceType.Food or ResourceType.Wood or ResourceType.Iron or ResourceType.Stone:
                // The whole price, not the shortfall, cut to the int range: 3,000,000,000 becomes
                // 2,147,483,647.
                var need = (int)Math.Clamp(offer.GoodsCost, 0, int.MaxValue);
                OpenDialog<ResourceShortagePopup>(popup =>
                {
                    if (popup.Ok)
                    {
                        GoToGain(type, need);
                    }
                });
                break;
        }
    }

    private void RenewForGold()
    {
        if (CurrentRenewalPrice is not { } price)
        {
            return;
        }

        // Checked before the dialog, so the confirmation opens only for a price the player can pay
        // at that moment.
        if (Gold < price)
        {
            GoldShortagePopup.Ask();
            return;
        }

        OpenDialog<TradingPostListUpdatePopup>(popup =>
        {
            if (popup.Ok)
            {
                Send(new TradingPostListUpdate());
            }
        });
    }

    private void GoToGain(ResourceType type, int need)
    {
        UiParameterContainer.SelectResourceType = type;
        UiParameterContainer.NeedResources.Clear();
        // Cleared just before, so this resource is the only need listed.
        UiParameterContainer.NeedResources[type] = need;
        // The parameters and this window's place in the history are set before the popup opens,
        // and the window closes last.
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<ResourceGainPopup>();
        Close();
    }
}
