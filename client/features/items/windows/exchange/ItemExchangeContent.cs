/*
 * Runs the exchange panel inside InventoryPopup. Initialize wires the buttons and slider;
 * Activated then takes the item from UiParameterContainer, lists its targets and turns on the
 * redraw resets. Choosing a row enables the request button, whose click sends a StackableConvert,
 * and OnRequestSucceeded shows the gain for the row still chosen. Widgets belong to the window and
 * are looked up by name on use.
 */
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

    private bool _isActivated;
    /// <summary>
    /// Kept from the click until the reply, because a redraw in between sets the chooser back to 1.
    /// </summary>
    private int _requestedQuantity;

    public Stackable? Stackable { get; private set; }

    /// <summary>How many of the exchange item the player holds.</summary>
    public long MaxQuantity => ItemExchangeTargets.Held(Stackable);

    /// <summary>
    /// 0 when no slider is found.
    /// </summary>
    public int Quantity => (int)(Chooser?.Quantity ?? 0);

    private BaseQuantitySlider? Chooser => window.FindSlider(QuantityArea);

    public IReadOnlyList<ItemExchangeSlot> AllItems => ItemExchangeTargets.Rows(window, TargetList);

    public ItemExchangeSlot? ActiveStackableSlotItem => ItemExchangeTargets.Selected(window, TargetList);

    /// <summary>The target rows of the item's exchange group, in table order.</summary>
    public IEnumerable<ExchangeData> ExchangeData => ItemExchangeTargets.Of(Stackable);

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
            // A row's count is its own amount times the quantity, so moving the slider rewrites
            // the count of every row.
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
        ItemExchangeTargets.Fill(window, TargetList, window.FindToggleGroup(TargetList), Stackable, ItemExchangePopup_SlotToggled);

        // Set before OnUpdate, which does nothing while the flag is false.
        _isActivated = true;
        OnUpdate();
    }

    /// <summary>
    /// Only stops the redraw resets; the rows and Stackable are left as they are.
    /// </summary>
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

        // With an Amount of 5 and 3 items traded in, the message reports 15.
        ItemExchangeResultMessage.Show(chosen.Stackable, chosen.Point, chosen.Amount * _requestedQuantity);
    }

    private void ResetQuantity()
    {
        Chooser?.SetMinMax(1, MaxQuantity);
        Chooser?.SetValue(1);
    }

    private void ItemExchangePopup_SlotToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && name == ItemExchangeSlot.SelectToggle)
        {
            // Switching a row off is not handled here, so the click handler checks the choice
            // again.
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
