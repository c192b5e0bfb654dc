/*
 * Lets the player pick a count with a slider and shows what dismantling that many would return.
 * The slider leads: the plus and minus buttons move it, and its change handler copies the value
 * into Temporary and redraws the texts. The opener sets LastGem and SelectedGemDismantleCount
 * beforehand, since the upper limit depends on both, and reads Confirmed and Temporary once the
 * popup closes.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>How many loose gems of one kind to add to the dismantle choice, and the gem material they give back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class GemDismantleCountPopup : PlayingFieldUiBehaviour
{
    public const string NameText = "sys_gem_name_text";
    public const string Background = "sys_dismatle_icon_background_img";
    public const string MaterialIcon = "sys_dismatle_icon_image";
    public const string ReceiveItems = "sys_dismantle_recive_items";
    public const string EstimateText = "sys_recieve_estimate_count";
    public const string ConfirmButton = "sys_confirm_button";
    public const string ClosingButton = "closing_button";

    public Gem? Gem { get; private set; }

    public int Temporary { get; private set; }

    public bool Confirmed { get; private set; }

    /// <summary>
    /// What is still free to choose: with 10 loose gems of the kind and 4 already in the selection,
    /// the limit is 6. Without a gem it is 0.
    /// </summary>
    public long MaxQuantity => Gem is { } gem ? GemChoice.LooseCount(gem.Record.DataKey) - UiParameterContainer.SelectedGemDismantleCount : 0;

    /// <summary>
    /// The return of one gem times the chosen count, so 5 per gem and a count of 3 show 15.
    /// </summary>
    public long AcquireCount => (Gem?.DismantleCenter.AcquireCount ?? 0) * Temporary;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        // The buttons move the slider instead of writing Temporary, so the handle, the count and
        // the texts change together.
        AddButtonClickHandler(StackableQuantityPopup.MinusButton, () => SetSlideValue(StackableQuantityPopup.Slider, Temporary - 1));
        AddButtonClickHandler(StackableQuantityPopup.PlusButton, () => SetSlideValue(StackableQuantityPopup.Slider, Temporary + 1));
        AddSliderValueChangeHandler(StackableQuantityPopup.Slider, value =>
        {
            // The cast drops any fraction, so 2.9 counts as 2.
            Temporary = (int)value;
            DrawTexts();
        });
        AddClosingButtonClickHandler(ConfirmButton, () => Confirmed = true);
        AddClosingButtonClickHandler(ClosingButton, () => Confirmed = false);
        OnActivated += () =>
        {
            Gem = UiParameterContainer.LastGem;
            Confirmed = false;
            Temporary = 1;
            // The range depends on the gem and the count already selected, so it is set after Gem
            // is taken and before the slider is put at 1.
            SetSliderMinMax(StackableQuantityPopup.Slider, 1f, MaxQuantity);
            SetSlideValue(StackableQuantityPopup.Slider, 1);
            // Set once more because a change handler run by the two slider calls above may have
            // written another value.
            Temporary = 1;
            return true;
        };
        OnUpdate += () =>
        {
            Find<BaseGemSlot>(ForgeGemSlot.Slot)?.Set(Gem);
            SetImage(Background, UiHelper.GetItemBackgroundImageName(Gem?.Data?.Rarity ?? Data.RarityType.Common));
            var level = Gem?.Data?.Level ?? 0;
            SetLabelText(ForgeGemSlot.LevelText, level >= 1 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty);
            SetLabelText(NameText, Gem?.NameWithLevel ?? string.Empty);
            SetImage(MaterialIcon, DataManager.Required.DataCaches.Stackable.Find(GemShop.GemMaterialKey)?.IconPath);
            // The number of loose gems can change while the popup is open, so the range is worked
            // out again before the texts that show it.
            SetSliderMinMax(StackableQuantityPopup.Slider, 1f, MaxQuantity);
            DrawTexts();
        };
    }

    private void DrawTexts()
    {
        SetLabelText(StackableQuantityPopup.QuantityText, string.Format(CultureInfo.CurrentCulture, "{0:N0} / {1:N0}", Temporary, MaxQuantity));
        SetActive(ReceiveItems, Temporary > 0);
        SetLabelText(EstimateText, AcquireCount.ToString("N0", CultureInfo.CurrentCulture));
    }
}
