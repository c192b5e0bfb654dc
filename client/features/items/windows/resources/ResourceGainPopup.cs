/*
 * Runs the resource window: a toggle picks the resource, SyncResourceList shows its item rows, and
 * a click on a row's button opens the panel where a count is chosen. Slider and plus or minus
 * buttons both set RequireItemUseQuantity and end in ShowCount, which redraws whatever depends on
 * it. Confirming sends ResourceGain for owned items or ResourceGainImmediately for bought ones,
 * and the rows are refreshed once the request succeeds. UiParameterContainer.NeedResources, filled
 * by the opener, says how much is wanted; it drives the colours and the starting count and is
 * cleared on shutdown.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Adds food, wood, stone or iron by using resource items: owned items are used, missing ones are bought with gold
/// and used in one step. When it shuts it opens again the window that asked for the resource.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ResourceGainPopup : MainUiBehaviour
{
    public const string ToggleGroup = "sys_resource_toggle_obj";
    public const string TypeImage = "sys_resource_type_img";
    public const string SortToggle = "sys_sort_btn";
    public const string ResourceList = "sys_resource_list";
    public const string UsePanel = "sys_item_use_popup";
    public const string UseTitle = "item_use_title_txt";
    public const string ItemTypeImage = "sys_item_type_img";
    public const string ItemFrame = "sys_item_use_bg";
    public const string ItemIcon = "sys_item_use_img";
    public const string ItemName = "sys_item_use_name_txt";
    public const string CountSlider = "sys_item_count_slider";
    public const string PlusButton = "sys_plus_btn";
    public const string MinusButton = "sys_minus_btn";
    public const string CountText = "sys_item_use_count_txt";
    public const string GainText = "sys_item_total_gain_count_txt";
    public const string InfoText = "sys_resource_popup_info_txt";
    public const string GoldText = "sys_require_purchase_gold_txt";
    public const string UseButton = "sys_item_use_btn";
    public const string BuyAndUseButton = "sys_item_gold_and_use_btn";
    public const string ClosePanelButton = "sys_close_popup_btn";
    public const string ProgressKey = "$str_ui_progress_amount";
    public const string UseTitleKey = "$str_ui_resource_use";
    public const string BuyTitleKey = "$str_ui_resource_use_after_purchase";
    public const string UsedKey = "$str_ui_msg_toast_item_use";
    public const string BoughtKey = "$str_ui_msg_toase_item_use_after_purchase";

    /// <summary>
    /// The resources that have a toggle and a quantity label here; handlers, label texts and the
    /// reset on shutdown all loop over this list.
    /// </summary>
    private static readonly ResourceType[] ShownResources = [ResourceType.Food, ResourceType.Wood, ResourceType.Iron, ResourceType.Stone];

    private ResourceType _resourceType = ResourceType.None;
    private float needItemQuantity;

    public bool IsAscending { get; set; } = true;

    public Slider? ItemUseSlider { get; private set; }

    public ResourceGainEntity? SelectedResourceEntity { get; private set; }

    /// <summary>
    /// The chosen count, shared by the slider, the step buttons, the cost check and the packets.
    /// </summary>
    public long RequireItemUseQuantity { get; private set; } = 1;

    /// <summary>
    /// How many units the player's gold pays for, set when the buying panel opens. Owned items are
    /// limited by their own quantity instead.
    /// </summary>
    public long MaxQuantity { get; private set; }

    public float NeedItemQuantity { get => needItemQuantity; private set => needItemQuantity = value; }

    public long SelectedPointDataKey { get; set; }

    /// <summary>
    /// Setting None is ignored, so an opener that selects no resource leaves the current one in
    /// place.
    /// </summary>
    public ResourceType ResourceType
    {
        get => _resourceType;
        set
        {
            if (value != ResourceType.None)
            {
                _resourceType = value;
            }
        }
    }

    /// <summary>The player's items by the resource they give, smallest first while <see cref="IsAscending"/>.</summary>
    public IEnumerable<Stackable> MyStackables => IsAscending
        ? My.Stackables.OrderBy(static item => item.Data?.Value2 ?? 0)
        : My.Stackables.OrderByDescending(static item => item.Data?.Value2 ?? 0);

    /// <summary>
    /// Read through the row each time, so a change of stock shows at once; null until a row has
    /// been clicked.
    /// </summary>
    private Stackable? SelectedItem => SelectedResourceEntity?.Item;

    /// <summary>
    /// True for an unowned item, and also while no row is selected.
    /// </summary>
    private bool BuyMode => SelectedItem is not { Quantity: > 0 };

    private long Holding => UiHelper.GetResourceQuantity(_resourceType);

    /// <summary>
    /// False when the opener named no need for this resource, and also when the holding just meets
    /// it.
    /// </summary>
    private bool LackingResource => UiParameterContainer.NeedResources.TryGetValue(_resourceType, out var need) && need > Holding;

    /// <summary>
    /// Compares gold with the whole cost, not the unit price: 3 units at 200 cost 600, so 500 gold
    /// is lacking. Without a shop row there is no price and the answer is false.
    /// </summary>
    private bool GoldLacking => SelectedItem?.ShopData is { } shop && (My.User?.PointCenter.GoldQuantity ?? 0) < RequireItemUseQuantity * shop.PurchasePrice;

    private string ItemUseQuantityText
    {
        get
        {
            if (!LackingResource)
            {
                return string.Format(CultureInfo.CurrentCulture, "{0:N0}/{1:N0}", RequireItemUseQuantity, MaxQuantity);
            }

            // While something is lacking, the second number is the count needed, not the most that
            // can be bought. With 5 needed, choosing 3 shows a red 3 before "/5", and choosing 5
            // drops the red.
            var format = NeedItemQuantity > RequireItemUseQuantity ? "<color=red>{0:N0}</color>/{1:N0}" : "{0:N0}/{1:N0}";
            return string.Format(CultureInfo.CurrentCulture, format, RequireItemUseQuantity, NeedItemQuantity);
        }
    }

    /// <summary>Shows the resource again from the table.</summary>
    public void Refresh() => SetData(_resourceType);

    public void OnToggleResource(bool isOn, ResourceType type)
    {
        // Only the toggle switched on matters; the one going off must not reload the list. This
        // also keeps ShutdownWindow, which switches the toggles off, from filling the list again.
        if (isOn && type != ResourceType.None)
        {
            _resourceType = type;
            SetData(type);
        }
    }

    protected override void OnInitialize()
    {
        PointCenter.MyGoldRequired = true;
        PointCenter.MyFoodRequired = true;
        PointCenter.MyStoneRequired = true;
        PointCenter.MyIronRequired = true;
        Listener.PointListening = true;
        ItemUseSlider = Find<Slider>(CountSlider);
        // A missing slider is only logged; the remaining handlers are still attached.
        if (ItemUseSlider is null)
        {
            Logger.WriteExceptionLine(" InventoryPopup OnInitialize ItemUseSlider is Null");
        }

        foreach (var type in ShownResources)
        {
            // Each handler captures the type of its own loop pass, so the toggles do not share one
            // value.
            AddToggleClickHandler(ToggleName(type), isOn => OnToggleResource(isOn, type));
        }

        AddToggleClickHandler(SortToggle, OnToggleSorting);
        AddSliderValueChangeHandler(CountSlider, OnChange_UsableItemCount);
        AddButtonClickHandler(PlusButton, () => OnClick_ChangeUseItemCount(true));
        AddButtonClickHandler(MinusButton, () => OnClick_ChangeUseItemCount(false));
        AddButtonClickHandler(UseButton, () => OnClick_ItemUse(false));
        AddButtonClickHandler(BuyAndUseButton, () => OnClick_ItemUse(true));
        AddButtonClickHandler(ClosePanelButton, HideUsePanel);
        OnActivated += ResourceGain_OnActivated;
        OnUpdate += ResourceGain_OnUpdate;
        OnClose += ResourceGain_OnClose;
        OnRequestSucceeded += ResourceGain_OnRequestSucceeded;
        OnShutdown += ShutdownWindow;
    }

    /// <summary>
    /// Control names come from the enum name: Food gives "sys_food_btn". Renaming an enum member
    /// would therefore break the link to the control. Invariant lower case keeps the name
    /// independent of the player's culture.
    /// </summary>
    private static string ToggleName(ResourceType type) => "sys_" + type.ToString().ToLowerInvariant() + "_btn";

    private static string QuantityTextName(ResourceType type) => "sys_" + type.ToString().ToLowerInvariant() + "_quantity_txt";

    private static bool ResourceGain_OnClose() => true;

    private void OnToggleSorting(bool isOn)
    {
        IsAscending = isOn;
        SetData(_resourceType);
    }

    private void ResourceGain_OnUpdate() => UpdateResourceState();

    private void ResourceGain_OnRequestSucceeded(Packet? packet)
    {
        // The stock has changed only once the request succeeds, so this is where the rows get
        // their new counts and buttons.
        if (packet is ResourceGain or ResourceGainImmediately)
        {
            RefreshResourceEntries();
        }
    }

    private bool ResourceGain_OnActivated()
    {
        SetActive(UsePanel, false);
        // Goes through the property, not the field, so that None does not overwrite the current
        // resource.
        ResourceType = UiParameterContainer.SelectResourceType;
        SetData(_resourceType);
        // If the window has no toggle for the resource, the food toggle is switched on instead.
        var toggle = Find<Toggle>(ToggleName(_resourceType)) is not null ? ToggleName(_resourceType) : ToggleName(ResourceType.Food);
        SetToggle(toggle, true);
        return true;
    }

    /// <summary>
    /// The icon follows the field and the list follows the argument, so a caller must have stored
    /// the type before passing it.
    /// </summary>
    private void SetData(ResourceType type)
    {
        SetImage(TypeImage, ResourcePathData.ResourceTypeIcon(_resourceType));
        SyncResourceList(type);
    }

    private void SyncResourceList(ResourceType type)
    {
        var name = type.ToString();
        var rows = List.GetAllEntries<ResourceGainEntity>(ResourceList);
        foreach (var row in rows)
        {
            // Rows of other resources are hidden and kept, so returning to a resource reuses them.
            // A key with no table row matches no name and is hidden too.
            row.SceneObject.SetActive(ItemTables.Stackable(row.StackableDataKey)?.SubType == name);
        }

        if (DataCaches is not { } caches)
        {
            return;
        }

        // Hidden rows count as present as well, which keeps a second row from being added for the
        // same item.
        var shown = rows.Select(static row => row.StackableDataKey).ToHashSet();
        var candidates = caches.Stackable.Values.Where(item => item.SubType == name && !shown.Contains(item.Key)).Select(static item => item.Key).ToHashSet();
        var shop = caches.Shop.Values.Where(static row => row.ShopType == ShopType.GoldShop);
        // The price decides the order in which the missing rows are added.
        var ordered = IsAscending ? shop.OrderBy(static row => row.PurchasePrice) : shop.OrderByDescending(static row => row.PurchasePrice);
        foreach (var goods in ordered.ToList())
        {
            // Remove tests and takes the key in one step, so an item sold in two gold shop rows
            // gets one entry. Items of this resource without a gold shop row are passed over by
            // this loop.
            if (!candidates.Remove(goods.GoodsDataKey))
            {
                continue;
            }

            // The row reads its key on activation, so key and click handler are given in the setup
            // callback, ahead of Open.
            var row = List.Add<ResourceGainEntity>(ResourceList, entry =>
            {
                entry.StackableDataKey = goods.GoodsDataKey;
                entry.OnClicked += OnUse_ResourceGainEntity;
            });
            // If no row can be made, the loop stops; keys not yet added are candidates again at
            // the next call.
            if (row is null)
            {
                return;
            }

            row.Open();
        }
    }

    private void RefreshResourceEntries()
    {
        foreach (var row in List.GetAllEntries<ResourceGainEntity>(ResourceList))
        {
            row.Refresh();
        }
    }

    private void UpdateResourceState()
    {
        foreach (var type in ShownResources)
        {
            var have = UiHelper.GetResourceQuantity(type);
            string text;
            if (UiParameterContainer.NeedResources.TryGetValue(type, out var need) && need >= 1)
            {
                // With 1000 needed, 800 is red, 1000 white and 1200 yellow. The shown resource
                // uses a darker red than the others.
                var color = have < need ? (type == _resourceType ? "<color=#AB0002>" : "<color=#CB2022>") : have == need ? "<color=white>" : "<color=yellow>";
                text = string.Format(
                    CultureInfo.CurrentCulture,
                    LocaleStringSystem.Text(ProgressKey),
                    color + UiHelper.ConvertQuantityToString(have) + "</color>",
                    "<color=#F1CF62>" + UiHelper.ConvertQuantityToString(need) + "</color>");
            }
            else
            {
                text = have.ToString("N0", CultureInfo.CurrentCulture);
            }

            SetLabelText(QuantityTextName(type), text);
        }
    }

    /// <summary>
    /// Previews the shown resource as it would stand after use. Holding 800 with a gain of 300
    /// against a need of 1000 gives 1,100 in yellow; without a need only the total is written.
    /// </summary>
    private void UpdateResourceState(string name, long gain)
    {
        var total = Holding + gain;
        if (UiParameterContainer.NeedResources.TryGetValue(_resourceType, out var need) && need >= 1)
        {
            var color = total < need ? "<color=#AB0002>" : total == need ? "<color=white>" : "<color=yellow>";
            SetLabelText(name, string.Format(
                CultureInfo.CurrentCulture,
                LocaleStringSystem.Text(ProgressKey),
                color + total.ToString("N0", CultureInfo.CurrentCulture) + "</color>",
                need.ToString("N0", CultureInfo.CurrentCulture)));
        }
        else
        {
            SetLabelText(name, total.ToString("N0", CultureInfo.CurrentCulture));
        }
    }

    private void OnUse_ResourceGainEntity(SubUiBehaviour row, string buttonName)
    {
        // Stored before either panel opens, because both read the item through SelectedItem.
        SelectedResourceEntity = (ResourceGainEntity)row;
        if (buttonName == ResourceGainEntity.UseButton)
        {
            SetLabelLocalString(UseTitle, UseTitleKey);
            OpenMyItemUsePopup();
        }
        else if (buttonName == ResourceGainEntity.BuyAndUseButton)
        {
            SetLabelLocalString(UseTitle, BuyTitleKey);
            OpenShopItemUsePopup();
        }
    }

    private void OpenMyItemUsePopup()
    {
        // Both buttons are hidden first and one is shown only for a usable item, so a panel opened
        // without one offers nothing to confirm.
        SetActive(UseButton, false);
        SetActive(BuyAndUseButton, false);
        SetImage(ItemTypeImage, "00_basic/04_icon/resource_" + _resourceType.ToString().ToLowerInvariant());
        if (SelectedItem is { Quantity: > 0 } item)
        {
            ShowSelectedItem(item);
            // HideUsePanel leaves the slider's range at 0 to 0, so the range has to be widened
            // before the starting count is set.
            SetSliderMinMax(CountSlider, 1f, item.Quantity);
            SetSlideValue(CountSlider, StartCount(item.Quantity));
            SetActive(UseButton, true);
        }

        SetActive(UsePanel, true);
    }

    private void OpenShopItemUsePopup()
    {
        SetActive(UseButton, false);
        SetActive(BuyAndUseButton, false);
        SetImage(ItemTypeImage, "00_basic/04_icon/resource_" + _resourceType.ToString().ToLowerInvariant());
        if (SelectedItem is { ShopData: { } shop } item)
        {
            var gold = My.User?.PointCenter.GoldQuantity ?? 0;
            // A price of 0 or less is turned away here, which also protects the division below.
            // The return leaves the panel unopened.
            if (shop.PurchasePrice <= 0 || gold < shop.PurchasePrice)
            {
                OnGoldShortage();
                return;
            }

            ShowSelectedItem(item);
            // Whole units only: 500 gold at a price of 200 gives 2.
            MaxQuantity = gold / shop.PurchasePrice;
            SetSliderMinMax(CountSlider, 1f, MaxQuantity);
            SetSlideValue(CountSlider, (long)StartCount(MaxQuantity));
            SetLabelText(CountText, ItemUseQuantityText);
            SetActive(BuyAndUseButton, true);
        }

        SetActive(UsePanel, true);
    }

    /// <summary>
    /// One item, or as many as cover the lack of the shown resource when the job says what it needs. An item that
    /// gives nothing covers no lack: the count then starts at 1 rather than dividing by zero.
    /// </summary>
    private float StartCount(long limit)
    {
        var value = SelectedItem?.Data?.Value2 ?? 0;
        var lack = UiParameterContainer.NeedResources.TryGetValue(_resourceType, out var need) ? need - Holding : 0;
        if (lack <= 0 || value <= 0)
        {
            return 1f;
        }

        // Rounded up, since a part of an item cannot be used: a lack of 3200 with 1000 per item
        // gives 4, cut to 2 if the limit is 2. The result is also stored for ItemUseQuantityText.
        NeedItemQuantity = MathF.Min(MathF.Ceiling(lack / (float)value), limit);
        return NeedItemQuantity;
    }

    private void ShowSelectedItem(Stackable item)
    {
        if (item.Data is { } data)
        {
            SetImage(ItemFrame, UiHelper.GetItemBackgroundImageName(data.Rarity));
            SetImage(ItemIcon, data.IconPath);
        }

        SetLabelText(ItemName, item.Title);
    }

    private void OnChange_UsableItemCount(float value)
    {
        if (SelectedItem is not { } item)
        {
            Logger.WriteExceptionLine(" ResoureceGain OnChange_UsableItemCount SelectedResourceEntity is Null");
            return;
        }

        RequireItemUseQuantity = (int)value;
        ShowCount(item);
    }

    private void OnClick_ChangeUseItemCount(bool increase)
    {
        if (SelectedItem is not { } item)
        {
            Logger.WriteExceptionLine(" InventoryPopup OnClick_ChangeUseItemCount SelectedItem is Null");
            return;
        }

        // Plus stops at what gold pays for or what is held, and minus stops at 1: with a limit of
        // 5, plus at 5 stays at 5.
        var limit = BuyMode ? MaxQuantity : item.Quantity;
        RequireItemUseQuantity = increase ? Math.Min(RequireItemUseQuantity + 1, limit) : Math.Max(RequireItemUseQuantity - 1, 1);
        SetSlideValue(CountSlider, RequireItemUseQuantity);
        ShowCount(item);
    }

    /// <summary>
    /// Redraws the panel for the chosen count. Buying adds the total gold cost, marked when gold is
    /// short; using owned items shows the count against the quantity held.
    /// </summary>
    private void ShowCount(Stackable item)
    {
        var gain = RequireItemUseQuantity * (item.Data?.Value2 ?? 0);
        if (BuyMode)
        {
            SetLabelText(CountText, ItemUseQuantityText);
            SetLabelQuantity(GainText, gain);
            SetLabelGoldQuantity(GoldText, RequireItemUseQuantity * (item.ShopData?.PurchasePrice ?? 0), GoldLacking ? "lacked" : "text_basic");
        }
        else
        {
            SetLabelText(CountText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", RequireItemUseQuantity, item.Quantity));
            SetLabelQuantity(GainText, gain);
        }

        UpdateResourceState(InfoText, gain);
        // A count of 0 must not be confirmed, so both buttons are enabled only from 1 upwards.
        SetButtonEnable(UseButton, RequireItemUseQuantity > 0);
        SetButtonEnable(BuyAndUseButton, RequireItemUseQuantity > 0);
    }

    private void OnClick_ItemUse(bool goldUse)
    {
        if (SelectedItem is not { } item)
        {
            return;
        }

        // Taken once, before HideUsePanel resets the slider, so the packet and the message name
        // the same number.
        var count = (int)RequireItemUseQuantity;
        string key;
        // The buy button leads here even when the item is owned. The use button gets here only
        // when none is left, and then the panel just closes.
        if (item.Quantity < 1 || goldUse)
        {
            if (item.ShopData is null || !goldUse)
            {
                HideUsePanel();
                return;
            }

            // Checked again for the full count, as gold or count may have changed since the panel
            // opened. The panel stays open on a shortage.
            if (GoldLacking)
            {
                OnGoldShortage();
                return;
            }

            Send(new ResourceGainImmediately { StackableDataKey = item.DataKey, UseStackableQuantity = count });
            key = BoughtKey;
        }
        else
        {
            // Owned items are named by their instance id, while the purchase above names the kind
            // of item by its data key.
            Send(new ResourceGain { StackableInstanceId = item.Record.InstanceId, UseStackableQuantity = count });
            key = UsedKey;
        }

        // Shown right after sending, without waiting for the reply.
        UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), item.Title, count));
        HideUsePanel();
    }

    /// <summary>Gold does not pay for one item: the shortage dialog offers the shop; declining it drops the top of the return path.</summary>
    private void OnGoldShortage() => GoldShortagePopup.Ask(static () =>
    {
        // Pop throws on an empty stack, so the count is checked first.
        if (UiParameterContainer.PreviousUI.Count > 0)
        {
            UiParameterContainer.PreviousUI.Pop();
        }
    });

    private void HideUsePanel()
    {
        SetSliderMinMax(CountSlider, 0f, 0f);
        SetActive(UsePanel, false);
    }

    private void ShutdownWindow()
    {
        foreach (var type in ShownResources)
        {
            SetToggle(ToggleName(type), false);
        }

        // The previous window is opened before the needs are cleared, so they are still there
        // during that call.
        ResourceGainReturn.OpenPrevious();
        UiParameterContainer.NeedResources.Clear();
        // Written to the field directly, because the property ignores None.
        _resourceType = ResourceType.None;
        RequireItemUseQuantity = 1;
        SetActive(UsePanel, false);
    }
}
