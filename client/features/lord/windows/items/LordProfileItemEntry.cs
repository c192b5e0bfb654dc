using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// One lord item with how many of it to use: a slider from none to all held, a step button either way and a number
/// field. What a move of the count does is the kind's own.
/// </summary>
public abstract class LordProfileItemEntry : SubUiBehaviour
{
    public const string Slot = "sys_base_stackable_slot_item";
    public const string CountSlider = "sys_count_slider";
    public const string NameText = "sys_item_name";
    public const string IncreaseButton = "sys_increase_btn";
    public const string DecreaseButton = "sys_decrease_btn";
    public const string CountField = "sys_input_field";

    public Stackable? Stackable { get; private set; }

    /// <summary>The count the slider stands at, without its fraction.</summary>
    public long Amount => (long)(Find<Slider>(CountSlider)?.Value ?? 0f);

    /// <summary>A number typed into the field: an empty or unreadable text counts as none.</summary>
    public static int ParseCount(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out var count) ? count : 0;

    public void SetData(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Stackable = item;
        Find<BaseStackableSlot>(Slot)?.Set(item);
        if (Find<Slider>(CountSlider) is { } slider)
        {
            slider.MinValue = 0f;
            slider.MaxValue = Math.Max(0, item.Quantity);
            slider.Value = 0f;
        }

        SetLabelText(NameText, UiRichText.Escape(item.Title));
    }

    protected void SetSlider(float value)
    {
        if (Find<Slider>(CountSlider) is { } slider)
        {
            slider.Value = value;
        }
    }

    protected void WriteAmount()
    {
        if (Find<InputField>(CountField) is { } field)
        {
            field.Text = Amount.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>The slider moved to <paramref name="value"/>.</summary>
    protected abstract void OnSlide(float value);

    /// <summary>Editing of the number field ended with <paramref name="count"/>.</summary>
    protected abstract void OnCountTyped(int count);

    protected override void OnInitialize()
    {
        AddButtonClickHandler(IncreaseButton, () => Step(1));
        AddButtonClickHandler(DecreaseButton, () => Step(-1));
        AddSliderValueChangeHandler(CountSlider, OnSlide);
        Find<InputField>(CountField)?.OnEndEdit.AddListener(text => OnCountTyped(ParseCount(text)));
    }

    private void Step(int by)
    {
        if (Find<Slider>(CountSlider) is { } slider)
        {
            slider.Value = (float)Math.Round(slider.Value, MidpointRounding.ToEven) + by;
        }
    }
}
