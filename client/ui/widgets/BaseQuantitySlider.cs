using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Client.UI.Components;

/// <summary>
/// The quantity chooser of the item, exchange, synthesis, shop and vault windows: a slider between two bounds with
/// minus and plus buttons, a quantity field the player may type into and a maximum text. The slider, field and
/// maximum text are set in the template (the last two optional).
/// </summary>
public sealed class BaseQuantitySlider : Behaviour
{
    private long _Min;
    private long _Max;
    private long _quantity;

    /// <summary>Raised after each slider change with the slider's value.</summary>
    public event Action<float>? OnSliderValueChanged;
    private Slider? m_Slider;
    private InputField? m_InputField;
    private TextLabel? m_MaxQuantity;

    public Slider? Slider { get => m_Slider; set => m_Slider = value; }

    public InputField? InputField { get => m_InputField; set => m_InputField = value; }

    public TextLabel? MaxQuantity { get => m_MaxQuantity; set => m_MaxQuantity = value; }

    public long Min => _Min;

    public long Max => _Max;

    public long Quantity
    {
        get => _quantity;
        set => SetValue(value);
    }

    public void BaseQuantitySlider_OnSliderValueChanged(float value)
    {
        _quantity = Math.Min((long)value, _Max);
        UpdateQuantityInfo();
        OnSliderValueChanged?.Invoke(value);
    }

    /// <summary>The player typed a quantity: out-of-range numbers select the nearest bound, text that is no number changes nothing.</summary>
    public void OnQuantityFieldChanged(string value)
    {
        if (!int.TryParse((value ?? string.Empty).Replace(",", string.Empty, StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.CurrentCulture, out var typed) || typed == _quantity || Slider is not { } slider)
        {
            return;
        }

        if (_Max == 1 && slider.Value == 1f)
        {
            slider.Value = 1f;
            UpdateQuantityInfo();
            return;
        }

        slider.Value = typed > _Max ? _Max : typed < 1 ? _Min : typed;
        UpdateQuantityInfo();
    }

    public void OnSliderMinusButtonClick() => SetValue(_quantity - 1);

    public void OnSliderPlusButtonClick() => SetValue(_quantity + 1);

    /// <summary>Puts the value into the slider, which keeps it within its bounds and reports the change back.</summary>
    public void SetValue(long value)
    {
        if (Slider is not { } slider || (value == 0 && slider.MaxValue == 1f))
        {
            return;
        }

        slider.Value = value;
    }

    /// <summary>A range of 1 to 1 leaves nothing to choose: the slider rests full at 1 and cannot be used.</summary>
    public void SetMinMax(long min, long max)
    {
        _Min = min;
        _Max = max;
        _quantity = _quantity > max ? Math.Max(max, min) : Math.Max(_quantity, min);
        if (Slider is { } slider)
        {
            var fixedOne = min == 1 && max == 1;
            slider.MinValue = fixedOne ? 0f : min;
            slider.MaxValue = max;
            slider.Interactable = !fixedOne;
            slider.SetValueWithoutNotify(_quantity);
        }

        UpdateQuantityInfo();
    }

    public void UpdateQuantityInfo()
    {
        if (InputField is { } field)
        {
            field.Text = _quantity.ToString("N0", CultureInfo.CurrentCulture);
        }

        if (MaxQuantity is { } label)
        {
            label.Text = "/" + _Max.ToString("N0", CultureInfo.CurrentCulture);
        }
    }
}
