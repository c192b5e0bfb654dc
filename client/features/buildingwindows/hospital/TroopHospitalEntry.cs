using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One troop kind in the hospital: its slot and name, its wounded and how many are picked on a slider between − and
/// +, and a dismiss button. Locked, it only shows the troops under treatment. The window owns the numbers: the row
/// reports each change and is told the value to show.
/// </summary>
public sealed class TroopHospitalEntry : SubUiBehaviour
{
    public const string Slot = "base_troop_slot";
    public const string NameText = "sys_troop_name_text";
    public const string QuantityText = "sys_summon_quantity_text";
    public const string WoundedText = "sys_wounded_count_text";
    public const string Slider = "sys_troop_quantity_slider";
    public const string DecreaseButton = "sys_troop_decrease_btn";
    public const string IncreaseButton = "sys_troop_increase_btn";
    public const string RemoveButton = "sys_troop_remove";

    public long InstanceId { get; private set; }

    public int Quantity { get; private set; }

    public int MaxQuantity { get; private set; } = 1;

    public bool IsLock { get; private set; }

    /// <summary>The player asked for another quantity (by slider or buttons), not yet brought within the room.</summary>
    public event Action<TroopHospitalEntry, int>? OnQuantityAsked;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(DecreaseButton, () => Ask(Quantity - 1));
        AddButtonClickHandler(IncreaseButton, () => Ask(Math.Min(MaxQuantity, Quantity + 1)));
        AddSliderValueChangeHandler(Slider, value =>
        {
            if ((int)value != Quantity)
            {
                Ask((int)value);
            }
        });
    }

    public void SetTroop(long instanceId, TroopData data, int wounded, int quantity, bool isLock)
    {
        InstanceId = instanceId;
        IsLock = isLock;
        MaxQuantity = Math.Max(0, wounded);
        foreach (var slot in FindAll<BaseTroopSlot>(Slot))
        {
            slot.Set(data);
        }

        SetLabelText(NameText, data.DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty);
        SetLabelLocalString(WoundedText, "$str_ui_schedule_treatment_name", MaxQuantity.ToString("N0", CultureInfo.CurrentCulture));
        SetSliderMinMax(Slider, 0, MaxQuantity);
        SetBehaviourEnable(Slider, !isLock);
        SetActive(DecreaseButton, !isLock);
        SetActive(IncreaseButton, !isLock);
        SetActive(RemoveButton, !isLock);
        Show(quantity);
    }

    /// <summary>Shows a quantity the window has settled.</summary>
    public void Show(int quantity)
    {
        Quantity = Math.Clamp(quantity, 0, MaxQuantity);
        SetSlideValue(Slider, Quantity);
        SetLabelText(QuantityText, string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", Quantity, MaxQuantity));
    }

    private void Ask(int quantity)
    {
        if (!IsLock)
        {
            OnQuantityAsked?.Invoke(this, Math.Max(0, quantity));
        }
    }
}
