/*
 * Shows one resource item, owned or not, and offers either use or buy-and-use. StackableDataKey
 * picks the item and must be set before activation, because name, description and pictures are
 * written only then. Count, value, price and buttons are written on update or through Refresh.
 * Item is looked up again at each read, so the row follows changes in the player's stock.
 */
namespace Varnis.Client.UI;

/// <summary>One resource item of the resource gain window: owned count, value, gold price and a use or buy-and-use button.</summary>
public sealed class ResourceGainEntity : SubUiBehaviour
{
    public const string NameText = "sys_resource_name_txt";
    public const string DescriptionText = "sys_resource_desc_txt";
    public const string FrameImage = "sys_frame_bg_img";
    public const string IconImage = "sys_resource_img";
    public const string CountText = "sys_item_entity_count_txt";
    public const string ValueText = "sys_item_entity_value_txt";
    public const string GoldText = "sys_require_gold_quantity_txt";
    public const string UseButton = "sys_use_btn";
    public const string BuyAndUseButton = "sys_sale_and_use_btn";
    public const string MaxMark = "sys_max";
    public const string MaxButton = "sys_max_btn";
    public const string QuestGuideMark = "sys_quest_guide";

    public event Action<ResourceGainEntity>? OnUse;

    public long StackableDataKey { get; set; }

    public bool ShowMax { get; set; }

    public bool ActiveQuestGuid { get; set; }

    private Stackable? _unowned;

    /// <summary>The local player's item of this row (a zero-quantity one when the player owns none).</summary>
    public Stackable? Item => My.Stackables.FirstOrDefault(item => item.DataKey == StackableDataKey) ?? Unowned();

    public void Refresh() => ResourceGainEntity_OnUpdate();

    protected override void OnInitialize()
    {
        Listener.PointListening = true;
        OnActivated += ResourceGainEntity_OnActivated;
        OnUpdate += ResourceGainEntity_OnUpdate;
        AddButtonClickHandler(UseButton, OnClickUse);
        AddButtonClickHandler(BuyAndUseButton, OnClickUse);
    }

    /// <summary>
    /// Empties the event, so handlers added earlier get no further reports from this row.
    /// </summary>
    protected override void DropReportListeners() => OnUse = null;

    private void OnClickUse() => OnUse?.Invoke(this);

    private bool ResourceGainEntity_OnActivated()
    {
        var item = Item;
        SetLabelText(NameText, item?.Title ?? string.Empty);
        SetLabelText(DescriptionText, item?.Description ?? string.Empty);
        if (item?.Data is { } data)
        {
            SetImage(FrameImage, UiHelper.GetItemBackgroundImageName(data.Rarity));
            SetImage(IconImage, data.IconPath);
        }

        return true;
    }

    private Stackable? Unowned()
    {
        // Rebuilds when the key has changed. An unknown key leaves null here, so the table is
        // searched again at the next call.
        if (_unowned?.DataKey != StackableDataKey)
        {
            var row = DataManager.Required.DataCaches.Stackable.Find(StackableDataKey);
            _unowned = row is null ? null : new Stackable(row, new Shared.DataRecords.StackableDataRecord { Key = StackableDataKey }, null);
        }

        return _unowned;
    }

    private void ResourceGainEntity_OnUpdate()
    {
        var item = Item;
        var quantity = item?.Quantity ?? 0;
        SetActive(CountText, quantity > 0);
        SetLabelQuantity(CountText, quantity);
        SetLabelText(ValueText, item?.ValueText ?? string.Empty);
        if (item?.ShopData is { } shop)
        {
            // Gold equal to the price is enough; a missing user counts as 0 gold.
            var affordable = (My.User?.PointCenter.GoldQuantity ?? 0) >= shop.PurchasePrice;
            SetLabelGoldQuantity(GoldText, shop.PurchasePrice, affordable ? "text_basic" : "lacked");
        }

        // The two conditions exclude each other for a whole number, so exactly one of the buttons
        // is shown: use from 1 upwards, buy-and-use below.
        SetActive(UseButton, quantity > 0);
        SetActive(BuyAndUseButton, quantity < 1);
        SetActive(MaxMark, ShowMax);
        SetActive(QuestGuideMark, ActiveQuestGuid);
    }
}
