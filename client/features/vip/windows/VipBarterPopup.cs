using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The VIP barter stand: the VIP level and points on top, the stand's stocks as a toggle list, and for the selected
/// one its goods, a quantity slider, the cost and the buy button, or the reason it cannot be bought. A purchase goes
/// out only for an open offer in stock and a quantity from 1 to the maximum, and is told only on the server's success.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class VipBarterPopup : MainUiBehaviour
{
    public const string ExpBar = "sys_exp_bar";
    public const string ExpText = "sys_vip_exp";
    public const string VipText = "sys_vip_text";
    public const string LevelFrame = "sys_level_bg";
    public const string PlusButton = "sys_vip_plus_btn";
    public const string Items = HeroRoadBarterPopup.Items;
    public const string ItemsScroll = HeroRoadBarterPopup.ItemsScroll;
    public const string NoMatching = HeroRoadBarterPopup.NoMatching;
    public const string ItemInfo = HeroRoadBarterPopup.ItemInfo;
    public const string ItemRarityImage = HeroRoadBarterPopup.ItemRarityImage;
    public const string ItemImage = HeroRoadBarterPopup.ItemImage;
    public const string PriceIcon = HeroRoadBarterPopup.PriceIcon;
    public const string ItemDescText = HeroRoadBarterPopup.ItemDescText;
    public const string ItemNameText = HeroRoadBarterPopup.ItemNameText;
    public const string ItemCountText = HeroRoadBarterPopup.ItemCountText;
    public const string Slider = HeroRoadBarterPopup.Slider;
    public const string MinusButton = HeroRoadBarterPopup.MinusButton;
    public const string PlusStepButton = HeroRoadBarterPopup.PlusButton;
    public const string MinusDisabled = HeroRoadBarterPopup.MinusDisabled;
    public const string PlusDisabled = HeroRoadBarterPopup.PlusDisabled;
    public const string QuantityField = HeroRoadBarterPopup.QuantityField;
    public const string QuantityMaxText = HeroRoadBarterPopup.QuantityMaxText;
    public const string CostText = HeroRoadBarterPopup.CostText;
    public const string EnableRoot = HeroRoadBarterPopup.EnableRoot;
    public const string DisableRoot = HeroRoadBarterPopup.DisableRoot;
    public const string DisableText = HeroRoadBarterPopup.DisableText;
    public const string BuyButton = HeroRoadBarterPopup.BuyButton;
    public const string BuyDisableButton = HeroRoadBarterPopup.BuyDisableButton;
    public const string WrongApproachKey = "$str_ui_wrong_approach";

    private long _quantity;
    private long _temporary;
    private bool _updating;
    private (string Name, long Quantity)? _pendingPurchase;

    public IReadOnlyList<VipBarterSlotItem> AllItems => List.GetAllEntries<VipBarterSlotItem>(Items);

    public VipBarterSlotItem? ActiveVipBarterSlotItem => AllItems.FirstOrDefault(static row => row.Selected);

    public long Temporary => _temporary;

    public long MaxQuantity => ActiveVipBarterSlotItem?.BarterStock is { Data: { } offer } stock ? BarterRules.MaxQuantity(offer, stock.Record) : 0;

    private int VipLevel => My.User?.PointCenter.VipLevel ?? 0;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(PlusButton, () => UiSystem.Instance?.Open<VipPointShopPopup>());
        AddButtonClickHandler(MinusButton, () => SetSlideValue(Slider, _temporary - 1));
        AddButtonClickHandler(PlusStepButton, () => SetSlideValue(Slider, _temporary + 1));
        AddButtonClickHandler(BuyButton, OnBuyButtonClick);
        AddButtonClickHandler(BuyDisableButton, () => UiSystem.Instance?.ShowMessage(HeroRoadBarterPopup.OutOfStockKey));
        AddSliderValueChangeHandler(Slider, value =>
        {
            _temporary = (long)value;
            UpdateQuantityInfo();
        });
        AddInputFieldValueChangedHandler(QuantityField, OnQuantityFieldChanged);
        OnActivated += () =>
        {
            _pendingPurchase = null;
            SendAndWait(new BarterStockRecordData { Stand = BarterStandType.Vip });
            return true;
        };
        OnRequestSucceeded += packet =>
        {
            switch (packet)
            {
                case BarterStockRecordData when SceneObject.ActiveInHierarchy:
                    StartAsync(UpdateList());
                    break;
                case PurchaseBarterStock when _pendingPurchase is { } bought:
                    UiSystem.Instance?.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(HeroRoadBarterPopup.PurchaseCompleteKey), bought.Name, bought.Quantity));
                    _pendingPurchase = null;
                    if (ActiveVipBarterSlotItem is { } row)
                    {
                        UpdateSelectedItem(row);
                    }

                    break;
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is PurchaseBarterStock)
            {
                _pendingPurchase = null;
            }
        };
        OnUpdate += Redraw;
    }

    private IEnumerator UpdateList()
    {
        while (_updating)
        {
            yield return null;
        }

        _updating = true;
        SetActive(NoMatching, false);
        var shown = AllItems.Select(static row => row.BarterStock).ToHashSet();
        var group = Find<ToggleGroup>(Items);
        foreach (var stock in My.User?.VipBarterCenter.All.Where(stock => !shown.Contains(stock)).ToList() ?? [])
        {
            List.Add<VipBarterSlotItem>(Items, row =>
            {
                row.BarterStock = stock;
                row.ToggleGroup = group;
                row.OnToggled += (sender, _, isOn) => OnRowToggled(sender, isOn);
            })?.Open();
        }

        SetVerticalNormalizedPosition(ItemsScroll, 1f);
        var rows = AllItems.Where(static row => row.SceneObject.ActiveInHierarchy).ToList();
        if ((rows.FirstOrDefault(static row => row.Selected) ?? rows.FirstOrDefault()) is { } first)
        {
            first.Select = true;
            UpdateSelectedItem(first);
        }
        else
        {
            SetActive(NoMatching, true);
            SetActive(ItemInfo, false);
        }

        _updating = false;
    }

    private void OnRowToggled(SubUiBehaviour sender, bool isOn)
    {
        if (isOn && sender is VipBarterSlotItem row)
        {
            UpdateSelectedItem(row);
        }
    }

    private void UpdateSelectedItem(VipBarterSlotItem row)
    {
        if (row.BarterStock is not { Data: { } offer } stock)
        {
            return;
        }

        var unlimited = offer.RestockType == BarterRestockType.Unlimited;
        SetActive(ItemInfo, true);
        SetActive(ItemCountText, !unlimited);
        SetImage(ItemRarityImage, UiHelper.GetItemBackgroundImageName(row.RarityType));
        SetImage(ItemImage, row.IconPath);
        SetImage(PriceIcon, row.PriceIconPath);
        SetLabelText(ItemDescText, row.Description);
        SetLabelText(ItemNameText, row.GoodsName);
        var count = unlimited ? BarterRules.UnlimitedMax : stock.Record.Quantity;
        _temporary = MaxQuantity > 0 ? 1 : 0;
        SetLabelText(ItemCountText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(HeroRoadBarterSlotItem.StockKey), count), count > 0 ? "text_basic" : "lacked");
        AudioSystem.Instance?.PlaySfx("audio/sfx/ui/ui_mute_click");
        _quantity = 0;
        UpdateQuantityInfo();
        SetSliderMinMax(Slider, 1f, Math.Max(1f, MaxQuantity));
        if (Find<Slider>(Slider) is { } slider)
        {
            slider.SetValueWithoutNotify(1f);
        }
    }

    private void UpdateQuantityInfo()
    {
        if (ActiveVipBarterSlotItem?.BarterStock is not { Data: { } offer } stock)
        {
            return;
        }

        var max = MaxQuantity;
        SetInputFieldText(QuantityField, _temporary.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelText(QuantityMaxText, string.Format(CultureInfo.CurrentCulture, "/{0:N0}", max));
        var open = VipBarterRules.IsOpen(offer, VipLevel);
        var inStock = BarterRules.InStock(offer, stock.Record);
        var sellable = open && inStock;
        SetActive(EnableRoot, sellable);
        SetActive(DisableRoot, !sellable);
        if (!inStock)
        {
            SetLabelLocalString(DisableText, HeroRoadBarterPopup.OutOfStockKey);
        }
        else if (!open)
        {
            SetLabelLocalString(DisableText, VipBarterSlotItem.LevelRequiredKey, offer.AccessConditionValue);
        }

        var cost = BarterRules.Cost(offer, _temporary);
        var balance = My.User is { } user ? VipBarterRules.Balance(offer, user) ?? 0 : 0;
        SetLabelQuantity(CostText, cost, cost <= balance ? "text_basic" : "lacked");
        SetBehaviourEnable(Slider, sellable);
        SetActive(MinusButton, _temporary > 1 && open);
        SetActive(PlusStepButton, _temporary < max && open);
        SetActive(MinusDisabled, _temporary <= 1 || !open);
        SetActive(PlusDisabled, _temporary >= max || !open);
        SetActive(QuantityMaxText, inStock);

        // The buy button is the only way out; it stays inside the purchase group, which shows only when the offer sells.
        SetActive(BuyDisableButton, !sellable);
        SetActive(BuyButton, sellable);
    }

    private void OnQuantityFieldChanged(string text)
    {
        if (AllItems.Count == 0 || BarterRules.Typed(text, MaxQuantity) is not { } number || number == _temporary)
        {
            return;
        }

        SetSlideValue(Slider, number);
    }

    private void OnBuyButtonClick()
    {
        if (ActiveVipBarterSlotItem is not { BarterStock: { Data: { } offer } stock } row || My.User is not { } user)
        {
            return;
        }

        _quantity = _temporary;
        if (!BarterRules.CanBuy(offer, stock.Record, VipBarterRules.IsOpen(offer, VipLevel), _quantity))
        {
            return;
        }

        if (offer.PriceType != BarterPriceType.Point || VipBarterRules.Balance(offer, user) is not { } balance)
        {
            UiSystem.Instance?.ShowMessage(WrongApproachKey);
            return;
        }

        if (balance < BarterRules.Cost(offer, _quantity))
        {
            Shortage(row.PriceData?.ResourceType ?? ResourceType.None);
            return;
        }

        _pendingPurchase = (row.GoodsName, _quantity);
        SendAndWait(new PurchaseBarterStock { BarterStockKey = offer.Key, Quantity = _quantity });
    }

    private void Shortage(ResourceType type)
    {
        if (type == ResourceType.Gold)
        {
            GoldShortagePopup.Ask();
        }
        else if (UiSystem.Instance is { } registry)
        {
            registry.StartRoutine(AskForResource(registry, type, _quantity));
        }
    }

    /// <summary>The wait runs on the window registry, since this window closes when the player goes to gather the resource.</summary>
    private IEnumerator AskForResource(UiSystem registry, ResourceType type, long quantity)
    {
        if (registry.Open<ResourceShortagePopup>() is not { } popup)
        {
            yield break;
        }

        yield return new WaitWhile(() => registry.IsVisible<ResourceShortagePopup>());
        if (!popup.Ok)
        {
            yield break;
        }

        UiParameterContainer.SelectResourceType = type;
        UiParameterContainer.NeedResources.Clear();
        UiParameterContainer.NeedResources[type] = (int)Math.Clamp(quantity, 0, int.MaxValue);
        UiParameterContainer.PreviousUI.Push(this);
        registry.Open<ResourceGainPopup>();
        Close();
    }

    private void Redraw()
    {
        if (My.User?.PointCenter is not { } points)
        {
            return;
        }

        var level = points.VipLevel;
        SetImage(LevelFrame, VipFrames.PathOf(level));
        SetLabelLocalString(VipText, LordStatusPanelBottom.VipLevelKey, level);
        SetLabelText(ExpText, points.VipLabel);
        SetFillAmount(ExpBar, points.VipFillAmount);
        if (ActiveVipBarterSlotItem is { } row)
        {
            UpdateSelectedItem(row);
        }
    }
}
