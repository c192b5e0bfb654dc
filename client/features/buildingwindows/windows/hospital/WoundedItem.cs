using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// A row choosing a quantity of one held point (a resource) on a slider between − and +, up to what is held. No window
/// of the game lists it yet.
/// </summary>
public sealed class WoundedItem : SubUiBehaviour
{
    public const string Slider = "sys_slider";
    public const string QuantityText = "sys_quantity_text";
    public const string DecreaseButton = "sys_decrease_button";
    public const string IncreaseButton = "sys_increase_button";

    private static readonly string[] TierStrings = ["I", "II", "III", "IV", "V", "VI"];

    public Point? Point { get; set; }

    public long MaxQuantity => Point?.Quantity ?? 0;

    public int Quantity
    {
        get => (int)(Find<Engine.UI.Controls.Slider>(Slider)?.Value ?? 0f);
        set
        {
            Logger.WriteDebugLine("value = {0}, float = {1}", value, Find<Engine.UI.Controls.Slider>(Slider)?.Value ?? 0f);
            ShowQuantity(value);
            SetSlideValue(Slider, value);
            OnQuantityChanged?.Invoke(this);
        }
    }

    public event Action<WoundedItem>? OnQuantityChanged;

    /// <summary>The Roman numeral of tiers 1 to 6; empty for any other.</summary>
    public static string GetTierString(int tier) => tier is >= 1 and <= 6 ? TierStrings[tier - 1] : string.Empty;

    protected override void OnInitialize()
    {
        AddButtonClickHandler(DecreaseButton, () => Quantity--);
        AddButtonClickHandler(IncreaseButton, () => Quantity++);
        AddSliderValueChangeHandler(Slider, value =>
        {
            ShowQuantity((long)value);
            OnQuantityChanged?.Invoke(this);
        });
    }

    protected override void DropReportListeners() => OnQuantityChanged = null;

    private void ShowQuantity(long value) =>
        SetLabelText(QuantityText, string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", Math.Clamp(value, 0, Math.Max(0, MaxQuantity)), MaxQuantity));
}
