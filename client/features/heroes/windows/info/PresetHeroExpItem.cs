using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// One experience item of the hero level-up window: the item, how many to spend by slider or by the plus and minus
/// buttons. The row only reports the amount; the window limits it and sets it back.
/// </summary>
public sealed class PresetHeroExpItem : SubUiBehaviour
{
    public const string Slot = "base_stackable_slot_item";
    public const string CountSlider = "sys_count_slider";
    public const string NameText = "sus_stackable_name";
    public const string CountText = "sys_input_field";
    public const string IncreaseButton = "sys_increase_btn";
    public const string DecreaseButton = "sys_decrease_btn";

    public Stackable? Stackable { get; private set; }

    /// <summary>The row, the item's data key and the slider's new amount.</summary>
    public Action<PresetHeroExpItem, long, float>? OnSlideValueChanged { get; set; }

    public long Amount => (long)(Find<Slider>(CountSlider)?.Value ?? 0f);

    public void SetData(Stackable stackable)
    {
        ArgumentNullException.ThrowIfNull(stackable);
        Stackable = stackable;
        Find<BaseStackableSlot>(Slot)?.Set(stackable);
        if (Find<Slider>(CountSlider) is { } slider)
        {
            slider.MinValue = 0f;
            slider.MaxValue = Math.Max(0, stackable.Quantity);
            slider.SetValueWithoutNotify(0f);
        }

        SetLabelText(NameText, UiRichText.Escape(stackable.Title));
        SetLabelText(CountText, "0");
    }

    public void SetValue(int value)
    {
        if (Find<Slider>(CountSlider) is not { } slider)
        {
            return;
        }

        slider.Value = value;
        SetLabelText(CountText, ((long)slider.Value).ToString(CultureInfo.CurrentCulture));
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(IncreaseButton, () => Step(1));
        AddButtonClickHandler(DecreaseButton, () => Step(-1));
        AddSliderValueChangeHandler(CountSlider, value =>
        {
            SetLabelText(CountText, ((long)value).ToString(CultureInfo.CurrentCulture));
            if (Stackable?.Data is { } row)
            {
                OnSlideValueChanged?.Invoke(this, row.Key, value);
            }
        });
    }

    private void Step(int by)
    {
        if (Find<Slider>(CountSlider) is { } slider)
        {
            slider.Value = (float)Math.Round(slider.Value, MidpointRounding.ToEven) + by;
        }
    }
}
