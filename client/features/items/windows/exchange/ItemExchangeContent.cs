using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The exchange panel of the inventory: the targets of the item's exchange group, a quantity up to the held count, and
/// the request. The window makes it once and feeds it its redraws and request successes.
/// </summary>
public sealed class ItemExchangeContent(InventoryPopup window)
{
    public const string Panel = "sys_exchange_info";
    public const string TargetList = "sys_exchange_item_list";
    public const string QuantityArea = "sys_exchange_quantity_area";
    public const string RequestButton = "sys_exchange_req_button";
    public const string CloseButton = "sys_exchange_close_button";
    public const string SelectKey = "$str_ui_select_item";
    public const string GainKey = "$str_ui_toast_gain_item";

    private bool _isActivated;
    private int _requestedQuantity;

    public Stackable? Stackable { get; private set; }

    /// <summary>How many of the exchange item the player holds.</summary>
    public long MaxQuantity => Stackable is { } item ? My.User?.StackableCenter.FindByDataKey(item.DataKey)?.Quantity ?? 0 : 0;

    public int Quantity => (int)(Chooser?.Quantity ?? 0);

    private BaseQuantitySlider? Chooser => window.Find<BaseQuantitySlider>(QuantityArea);

    public IReadOnlyList<ItemExchangeSlot> AllItems => window.List.GetAllEntries<ItemExchangeSlot>(TargetList);

    public ItemExchangeSlot? ActiveStackableSlotItem => AllItems.FirstOrDefault(static row => row.IsActiveAndEnabled && row.Selected);

    /// <summary>The target rows of the item's exchange group, in table order.</summary>
    public IEnumerable<ExchangeData> ExchangeData => Stackable is { Value: not 0 } item && DataManager.Instance?.DataCaches is { } tables
        ? tables.Exchange.Values.Where(row => row.GroupId == item.Value)
        : [];

    public void Initialize()
    {
        window.AddButtonClickHandler(RequestButton, OnExchangeButtonClick);
        window.AddButtonClickHandler(CloseButton, () =>
        {
            window.SetActive(Panel, false);
            Close();
        });
        if (Chooser is { } chooser)
        {
            chooser.OnSliderValueChanged += _ =>
            {
                foreach (var row in AllItems)
                {
                    row.ChangeCount(Quantity);
                }
            };
        }
    }

    public void Activated()
    {
        Stackable = UiParameterContainer.Item;
        ResetQuantity();
        window.SetButtonEnable(RequestButton, false);
        foreach (var row in AllItems)
        {
            // A chosen row is not pooled, so a reused row never comes back switched on.
            if (row.Selected)
            {
                row.Shutdown();
            }
            else
            {
                window.List.Remove(row.SceneObject);
            }
        }

        var group = window.Find<ToggleGroup>(TargetList);
        foreach (var target in ExchangeData.ToList())
        {
            var row = window.List.Add<ItemExchangeSlot>(TargetList, slot =>
            {
                slot.Point = target.ItemType == MaterialType.Point ? My.User?.PointCenter.Find(target.ItemKey) : null;
                slot.Stackable = target.ItemType == MaterialType.Point ? null : My.User?.StackableCenter.FindByDataKey(target.ItemKey);
                slot.Amount = target.ItemAmount;
                slot.Key = target.Key;
                slot.ToggleGroup = group;
                slot.OnToggled += OnSlotToggled;
            });
            if (row is null)
            {
                break;
            }

            row.Open();
        }

        _isActivated = true;
        OnUpdate();
    }

    public void Close() => _isActivated = false;

    public void OnUpdate()
    {
        if (_isActivated)
        {
            ResetQuantity();
        }
    }

    public void OnRequestSucceeded(Packet? packet)
    {
        if (packet is not StackableConvert || ActiveStackableSlotItem is not { } chosen)
        {
            return;
        }

        UiParameterContainer.RecievedItem = chosen.Stackable;
        UiParameterContainer.RecievedPoint = chosen.Point;
        UiParameterContainer.RecievedCount = chosen.Amount * _requestedQuantity;
        var name = chosen.Stackable?.Title ?? LocaleStringSystem.Text(chosen.Point?.Data?.DisplayName ?? string.Empty);
        UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(GainKey), name)
            + " x " + UiParameterContainer.RecievedCount.ToString(CultureInfo.CurrentCulture));
    }

    private void ResetQuantity()
    {
        Chooser?.SetMinMax(1, MaxQuantity);
        Chooser?.SetValue(1);
    }

    private void OnSlotToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && name == ItemExchangeSlot.SelectToggle)
        {
            window.SetButtonEnable(RequestButton, ActiveStackableSlotItem is not null);
        }
    }

    private void OnExchangeButtonClick()
    {
        _requestedQuantity = Quantity;
        if (ActiveStackableSlotItem is not { } chosen || Stackable is not { } item)
        {
            UiSystem.Required.ShowMessage(SelectKey);
            return;
        }

        window.SendAndWait(new StackableConvert { ExchangeDataKey = chosen.Key, StackableInstanceId = item.Record.InstanceId, UseQuantity = _requestedQuantity });
    }
}
