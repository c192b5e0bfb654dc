using Engine.UI.Controls;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The exchange as a window of its own, for the item in the window parameters: the targets to choose from, how many
/// items to trade in, and the request; a success shows what it gave and closes the window.
/// </summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("item_exchange_popup")]
public sealed class ItemExchangePopup : StackableQuantityPopup
{
    public const string TargetList = "sys_exchange_material_list";
    public const string ExchangeButton = "sys_exchange_button";

    public override long MaxQuantity => ItemExchangeTargets.Held(Stackable);

    protected override string ConfirmButton => ExchangeButton;

    protected override float SliderMin => 1f;

    protected override long QuantityTextLimit => MaxQuantity;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        ParameterCenter.MyUserRequired = true;
        OnActivated += ItemExchangePopup_OnActivated;
        OnUpdate += () => SetSlideValue(Slider, 1);
        OnRequestSucceeded += ItemExchangePopup_OnRequestSucceeded;
    }

    /// <summary>The request goes out for the chosen target; the window stays until its success.</summary>
    protected override bool MayConfirm()
    {
        if (ItemExchangeTargets.Selected(this, TargetList) is not { } chosen || Stackable is not { } item)
        {
            UiSystem.Required.ShowMessage(ItemExchangeContent.SelectKey);
            return false;
        }

        SendAndWait(new StackableConvert { ExchangeDataKey = chosen.Key, StackableInstanceId = item.Record.InstanceId, UseQuantity = (int)Temporary });
        return false;
    }

    protected override void ShowChoice()
    {
        base.ShowChoice();
        foreach (var row in ItemExchangeTargets.Rows(this, TargetList))
        {
            row.ChangeCount(Temporary);
        }
    }

    private bool ItemExchangePopup_OnActivated()
    {
        SetButtonEnable(ExchangeButton, false);
        ItemExchangeTargets.Fill(this, TargetList, Find<ToggleGroup>(TargetList), Stackable, ItemExchangePopup_SlotToggled);
        return true;
    }

    private void ItemExchangePopup_SlotToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && name == ItemExchangeSlot.SelectToggle)
        {
            SetButtonEnable(ExchangeButton, ItemExchangeTargets.Selected(this, TargetList) is not null);
        }
    }

    private void ItemExchangePopup_OnRequestSucceeded(Packet? packet)
    {
        if (packet is not StackableConvert || ItemExchangeTargets.Selected(this, TargetList) is not { } chosen)
        {
            return;
        }

        ItemExchangeResultMessage.Show(chosen.Stackable, chosen.Point, chosen.Amount * (int)Temporary);
        Shutdown();
    }
}
