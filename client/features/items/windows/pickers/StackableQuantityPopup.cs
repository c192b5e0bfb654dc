using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The shared part of the item quantity pickers: a slider with minus and plus, the item's icon and name, and a confirm
/// button. Nothing is sent: the opener reads <see cref="Quantity"/> when the picker has closed, 0 unless confirmed.
/// </summary>
public abstract class StackableQuantityPopup : MainUiBehaviour
{
    public const string Slider = "sys_slider";
    public const string MinusButton = "sys_slider_minus_button";
    public const string PlusButton = "sys_slider_plus_button";
    public const string IconImage = "sys_icon_image";
    public const string NameText = "sys_name_text";
    public const string QuantityText = "sys_quantity_text";

    private long _temporary;
    private long _quantity;

    /// <summary>The confirmed number: 0 until the confirm button is pressed.</summary>
    public long Quantity => _quantity;

    /// <summary>The number currently chosen.</summary>
    public long Temporary => _temporary;

    protected Stackable? Stackable { get; private set; }

    protected abstract string ConfirmButton { get; }

    protected abstract float SliderMin { get; }

    /// <summary>The most that may be chosen.</summary>
    public abstract long MaxQuantity { get; }

    /// <summary>The number shown after the chosen one in the quantity text.</summary>
    protected abstract long QuantityTextLimit { get; }

    /// <summary>The number chosen when the picker opens.</summary>
    protected virtual long StartQuantity => 1;

    protected override void OnInitialize()
    {
        ParameterCenter.StackableRequired = true;
        AddButtonClickHandler(MinusButton, () => SetSlideValue(Slider, _temporary - 1));
        AddButtonClickHandler(PlusButton, () => SetSlideValue(Slider, _temporary + 1));
        AddSliderValueChangeHandler(Slider, value =>
        {
            _temporary = (long)value;
            ShowChoice();
        });
        AddButtonClickHandler(ConfirmButton, () =>
        {
            if (MayConfirm())
            {
                _quantity = _temporary;
                Shutdown();
            }
        });
        OnActivated += () =>
        {
            _quantity = 0;
            Stackable = UiParameterContainer.Item;
            // Setting the range may move the slider and report it, so the start is kept apart.
            var start = StartQuantity;
            _temporary = start;
            SetSliderMinMax(Slider, SliderMin, MaxQuantity);
            SetSlideValue(Slider, start);
            return true;
        };
        OnUpdate += () =>
        {
            SetImage(IconImage, Stackable?.Data?.IconPath);
            SetLabelText(NameText, Stackable?.Title ?? string.Empty);
            SetSliderMinMax(Slider, SliderMin, MaxQuantity);
            ShowChoice();
        };
    }

    /// <summary>Whether the confirm button may take the chosen number and close; a refusal keeps the picker open.</summary>
    protected virtual bool MayConfirm() => true;

    /// <summary>Writes the chosen number against its limit, and whatever else depends on it.</summary>
    protected virtual void ShowChoice() =>
        SetLabelText(QuantityText, string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", _temporary, QuantityTextLimit));
}
