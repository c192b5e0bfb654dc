using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// One troop kind in the hospital: its slot and name, its wounded and how many are picked on a slider between − and
/// +, and a dismiss button, with what the picked soldiers cost and take. Locked, it only shows the troops under
/// treatment. Each change the player makes is reported through <see cref="OnSlideEnd"/>; the window brings the total
/// back within the room with <see cref="SetForceQuantity"/>.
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

    // Set while the row moves its own slider, whose value reports come back as if the player moved it.
    private bool _drawing;

    public Troop? Troop { get; private set; }

    public long InstanceId { get; private set; }

    public TroopType TroopType { get; private set; }

    public string? DisplayName { get; private set; }

    public int Quantity { get; private set; }

    public int MaxQuantity { get; private set; } = 1;

    public float TimeSecondsPerPerson { get; private set; }

    public float FoodPerPerson { get; private set; }

    public float WoodPerPerson { get; private set; }

    public float StonePerPerson { get; private set; }

    public float IronPerPerson { get; private set; }

    public bool IsLock { get; private set; }

    public int Food => (int)(FoodPerPerson * Quantity);

    public int Wood => (int)(WoodPerPerson * Quantity);

    public int Stone => (int)(StonePerPerson * Quantity);

    public int Iron => (int)(IronPerPerson * Quantity);

    public float TimeSeconds => TimeSecondsPerPerson * Quantity;

    public bool IsMax => Quantity >= MaxQuantity;

    /// <summary>Raised by the remove button when set.</summary>
    public Action? OnClickRemove { get; set; }

    /// <summary>The player finished changing the quantity (by slider or buttons).</summary>
    public event Action<TroopHospitalEntry>? OnSlideEnd;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(DecreaseButton, () =>
        {
            Quantity = Math.Max(Quantity - 1, 0);
            Refresh();
            OnSlideEnd?.Invoke(this);
        });
        AddButtonClickHandler(IncreaseButton, () =>
        {
            if (IsLock)
            {
                return;
            }

            Quantity = Math.Min(Quantity + 1, MaxQuantity);
            Refresh();
            OnSlideEnd?.Invoke(this);
        });
        AddButtonClickHandler(RemoveButton, () => OnClickRemove?.Invoke());
        // The slider reports every move; each is a finished change here, as the window settles it at once.
        AddSliderValueChangeHandler(Slider, value =>
        {
            if (_drawing || (int)value == Quantity)
            {
                return;
            }

            Quantity = (int)value;
            ShowQuantity();
            OnSlideEnd?.Invoke(this);
        });
    }

    protected override void DropReportListeners() => OnSlideEnd = null;

    /// <summary>Shows a troop kind with <paramref name="quantity"/> picked of its wounded, at the owner's discounted costs.</summary>
    public void SetTroop(Troop troop, int quantity, bool isLock)
    {
        ArgumentNullException.ThrowIfNull(troop);
        var row = troop.Data;
        Troop = troop;
        TimeSecondsPerPerson = row?.TreatingTimeSeconds ?? 0f;
        MaxQuantity = TroopTrainingRules.Saturate(Math.Max(0, troop.Record.UnableCount));
        var prices = troop.TreatmentCenter;
        (FoodPerPerson, WoodPerPerson, StonePerPerson, IronPerPerson) = (prices.DiscountedFoodCost, prices.DiscountedWoodCost, prices.DiscountedStoneCost, prices.DiscountedIronCost);
        Quantity = quantity;
        InstanceId = troop.Record.InstanceId;
        TroopType = row?.TroopType ?? default;
        IsLock = isLock;
        DisplayName = row?.DisplayName;
        Drawing(() => SetSliderMinMax(Slider, 0, MaxQuantity));
        SetBehaviourEnable(Slider, !isLock);
        SetActive(DecreaseButton, !isLock);
        SetActive(IncreaseButton, !isLock);
        SetActive(RemoveButton, !isLock);
        Refresh();
    }

    /// <summary>A new maximum (the slider's too), the quantity left as it is.</summary>
    public void SetAvailableMaxValue(float value)
    {
        MaxQuantity = (int)value;
        Drawing(() => SetSliderMinMax(Slider, 0, value));
        ShowQuantity();
    }

    /// <summary>The quantity the window settled, moved onto the slider.</summary>
    public void SetForceQuantity(int quantity)
    {
        Quantity = quantity;
        Drawing(() => SetSlideValue(Slider, Quantity));
        ShowQuantity();
    }

    /// <summary>Every wounded soldier of the kind.</summary>
    public void SetMaxValue()
    {
        Quantity = MaxQuantity;
        Refresh();
    }

    private void Refresh()
    {
        if (Troop?.Data is { } row)
        {
            foreach (var slot in FindAll<BaseTroopSlot>(Slot))
            {
                slot.Set(row);
            }
        }

        SetLabelText(NameText, DisplayName is { } name ? LocaleStringSystem.Text(name) : string.Empty);
        SetLabelLocalString(WoundedText, "$str_ui_schedule_treatment_name", MaxQuantity.ToString("N0", CultureInfo.CurrentCulture));
        Drawing(() => SetSlideValue(Slider, Quantity));
        ShowQuantity();
    }

    private void Drawing(Action draw)
    {
        _drawing = true;
        try
        {
            draw();
        }
        finally
        {
            _drawing = false;
        }
    }

    private void ShowQuantity() => SetLabelText(QuantityText, string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", Quantity, MaxQuantity));
}
