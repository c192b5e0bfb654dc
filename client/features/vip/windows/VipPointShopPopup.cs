/*
 * Spends VIP point items, or gold for one item used at once, and reports the gain after the
 * server's answer. Redraw fills the header and rebuilds a row for each item of the VIP shop;
 * clicks on those rows arrive in RowClicked, which picks Use or BuyAndUse. Both send a packet and
 * note in _pending what to announce, and Accepted looks the packet up there once it succeeds.
 * Repeated clicks on one item are counted so that its row can offer the use of many.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Turning VIP point items into VIP points: one held item at a time, as many as lead to the next level, or one bought
/// with gold and used at once. What was gained is told when the server accepts the use, never on sending.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipPointShopPopup : MainUiBehaviour
{
    public const string VipText = "sys_vip_text";
    public const string LevelFrame = "sys_level_bg";
    public const string ExpText = "sys_vip_exp";
    public const string ExpBar = "sys_exp_bar";
    public const string LevelUpEffect = "sys_eff_lvup";
    public const string AddedPointText = "sys_added_vip_point_text";
    public const string UseTitle = "item_use_title_txt";
    public const string Items = "sys_items";
    public const string UseButton = "sys_item_use_btn";
    public const string GoldAndUseButton = "sys_item_gold_and_use_btn";
    public const string MaxVipKey = "$str_ui_vip_maxvip";
    public const string UseTitleKey = "$str_ui_resource_use";
    public const string BuyTitleKey = "$str_ui_resource_use_after_purchase";
    public const string UsedKey = "$str_ui_msg_toast_item_use";
    public const string BoughtKey = "$str_ui_msg_toase_item_use_after_purchase";

    /// <summary>
    /// What to announce for each packet sent, keyed by the packet itself, so that an answer finds
    /// its own text and points even when the selection has changed since.
    /// </summary>
    private readonly Dictionary<Packets.Packet, (string Key, string Item, int Quantity, long Points)> _pending = [];
    /// <summary>
    /// The item last used singly; 0 after opening or after a use of many, so that the count starts
    /// again.
    /// </summary>
    private long _previousSelectedItemDataKey;
    private int _itemSelectedCount;
    /// <summary>
    /// Below 0 until the first redraw, which keeps the level-up effect from playing merely because
    /// the window opened.
    /// </summary>
    private int _shownLevel = -1;

    public ResourceGainEntity? SelectedResourceEntity { get; private set; }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(UseButton, () => Use(SelectedResourceEntity, 1));
        AddButtonClickHandler(GoldAndUseButton, () => BuyAndUse(SelectedResourceEntity));
        OnActivated += () =>
        {
            _previousSelectedItemDataKey = 0;
            _itemSelectedCount = 0;
            // Uses noted before this activation are dropped, so a late answer to one of them is
            // not announced.
            _pending.Clear();
            SetActive(AddedPointText, false);
            return true;
        };
        OnUpdate += Redraw;
        OnRequestSucceeded += Accepted;
        OnShutdown += () => SetActive(LevelUpEffect, false);
    }

    /// <summary>How many of an item worth <paramref name="value"/> points lead from the points held to the next level, at most those held.</summary>
    public static long MaxUse(long held, long current, long nextLevelStart, long value) =>
        value <= 0 ? 0 : Math.Clamp((nextLevelStart - current) / value, 0, Math.Max(0, held));

    private void Redraw()
    {
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        var points = user.PointCenter;
        var level = points.VipLevel;
        // The effect plays on a change between two redraws; the shown level must be updated only
        // after this comparison.
        if (_shownLevel >= 0 && _shownLevel != level)
        {
            SetActive(LevelUpEffect, true);
        }

        _shownLevel = level;
        SetImage(LevelFrame, VipFrames.PathOf(level));
        SetLabelLocalString(VipText, LordStatusPanelBottom.VipLevelKey, level);
        SetLabelText(ExpText, points.VipLabel);
        SetFillAmount(ExpBar, points.VipFillAmount);
        Rows(user);
    }

    private void Rows(User user)
    {
        // The rows are made anew on each redraw, so the old ones go first, or each update would
        // double the list. What must outlast a row, such as the click count, is kept in the
        // window's fields.
        foreach (var row in List.GetAllEntries<ResourceGainEntity>(Items))
        {
            row.SceneObject.Destroy();
        }

        var shop = DataManager.Required.DataCaches.Shop.Values.Where(static row => row.ShopType == ShopType.VipShop).ToList();
        foreach (var goods in shop)
        {
            var held = user.StackableCenter.All.FirstOrDefault(item => item.DataKey == goods.GoodsDataKey)?.Quantity ?? 0;
            var row = List.Add<ResourceGainEntity>(Items, entry =>
            {
                entry.StackableDataKey = goods.GoodsDataKey;
                // The button for many appears once the same item was used at least twice running
                // and some are still held.
                entry.ShowMax = goods.GoodsDataKey == _previousSelectedItemDataKey && _itemSelectedCount > 0 && held > 0;
                entry.OnClicked += RowClicked;
            });
            if (row is null)
            {
                return;
            }

            row.Open();
        }
    }

    private void RowClicked(SubUiBehaviour clicked, string button)
    {
        var row = (ResourceGainEntity)clicked;
        // The row becomes the selected one before the level check, so a click selects it even at
        // the highest level, where nothing is spent.
        SelectedResourceEntity = row;
        if (ParameterCenter.MyUser?.PointCenter is not { } points)
        {
            return;
        }

        if (points.VipLevel >= points.MaxVipLevel)
        {
            UiSystem.Required.ShowMessage(MaxVipKey);
            return;
        }

        switch (button)
        {
            case ResourceGainEntity.UseButton:
                SetLabelLocalString(UseTitle, UseTitleKey);
                Use(row, 1);
                // The first use of an item sets the count to 0 and the second raises it to 1,
                // which is what ShowMax waits for. The key must be compared before the next line
                // overwrites it.
                _itemSelectedCount = row.StackableDataKey == _previousSelectedItemDataKey ? _itemSelectedCount + 1 : 0;
                _previousSelectedItemDataKey = row.StackableDataKey;
                break;
            case ResourceGainEntity.MaxButton:
                var item = row.Item;
                // The division rounds down: with 250 points, the next level at 1,000 and items
                // worth 100, 750 / 100 gives 7, or 3 when only 3 are held. A result of 0 sends
                // nothing, since Use turns down quantities below 1.
                Use(row, (int)Math.Min(int.MaxValue, MaxUse(item?.Quantity ?? 0, points.VipPoint, points.NextVipPoint, item?.Value ?? 0)));
                _previousSelectedItemDataKey = 0;
                _itemSelectedCount = 0;
                row.ShowMax = false;
                row.Refresh();
                break;
            case ResourceGainEntity.BuyAndUseButton:
                SetLabelLocalString(UseTitle, BuyTitleKey);
                BuyAndUse(row);
                break;
        }
    }

    private void Use(ResourceGainEntity? row, int quantity)
    {
        // Covers a missing row or item, an empty stack and a quantity below 1 in one place, so
        // callers need no check of their own.
        if (row?.Item is not { Quantity: > 0 } item || quantity < 1)
        {
            return;
        }

        var request = new Packets.VipPointGain { StackableInstanceId = item.Record.InstanceId, UseStackableQuantity = quantity };
        if (SendAndWait(request))
        {
            // Noted only if the request was sent. The value is widened before multiplying, so
            // 50,000 items worth 100,000 give 5,000,000,000 without overflow.
            _pending[request] = (UsedKey, item.Title, quantity, (long)item.Value * quantity);
        }
    }

    private void BuyAndUse(ResourceGainEntity? row)
    {
        if (row?.Item is not { ShopData: { } shop } item)
        {
            return;
        }

        // Gold is compared before sending, and without a user it counts as 0; a shortage opens the
        // gold prompt and sends no packet.
        if ((My.User?.PointCenter.GoldQuantity ?? 0) < shop.PurchasePrice)
        {
            GoldShortagePopup.Ask(() =>
            {
                // Pop throws on an empty stack, hence the count check.
                if (UiParameterContainer.PreviousUI.Count > 0)
                {
                    UiParameterContainer.PreviousUI.Pop();
                }
            });
            return;
        }

        var request = new Packets.VipPointGainImmediately { StackableDataKey = row.StackableDataKey, UseQuantity = 1 };
        if (SendAndWait(request))
        {
            _pending[request] = (BoughtKey, item.Title, 1, item.Value);
        }
    }

    private void Accepted(Packets.Packet? packet)
    {
        // Removing while looking up means a use is announced once at most, and a success of some
        // other packet passes without a message.
        if (packet is null || !_pending.Remove(packet, out var use))
        {
            return;
        }

        // Both the message and the item's title are text keys, resolved here; the message takes
        // the title as {0} and the quantity as {1}.
        UiSystem.Required.ShowSmallMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(use.Key), LocaleStringSystem.Text(use.Item), use.Quantity));
        SetActive(AddedPointText, true);
        SetLabelText(AddedPointText, "+" + use.Points.ToString(CultureInfo.InvariantCulture));
    }
}
