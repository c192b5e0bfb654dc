/*
 * Runs the synthesis panel inside an inventory window, which must call Initialize before
 * Activated. Activated takes the item from UiParameterContainer, draws both ends of the recipe and
 * turns on the redraws, which OnUpdate repeats until Close. The recipe, the made item and the
 * possible count are looked up again at each read, so they follow the current holdings. The
 * request button sends the chosen count, and OnRequestSucceeded reports it.
 */
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The synthesis panel of the inventory: the material and the result, the recipe's materials against the holdings,
/// the number of syntheses and the request. The window makes it once and feeds it its redraws and request successes.
/// </summary>
public sealed class SynthesizeContent(InventoryPopup window)
{
    public const string Panel = "sys_synthesize_info";
    public const string BeforeFrame = "sys_item_before";
    public const string BeforeImage = "sys_item_before_image";
    public const string AfterFrame = "sys_item_after";
    public const string AfterImage = "sys_item_after_image";
    public const string ResultImage = "sys_synthesize_item_image";
    public const string ResultText = "sys_synthesize_item_text";
    public const string NoticeText = "notice_text";
    public const string MaterialList = "sys_synthesize_material_list";
    public const string QuantityArea = "sys_synthesize_quantity_area";
    public const string RequestButton = "sys_synthesize_req_button";
    public const string CloseButton = "sys_synthesize_close_button";
    public const string LackKey = "$str_ui_msg_lack_material";

    /// <summary>
    /// Gates OnUpdate's work and the material redraw, so slider events do nothing while the panel
    /// is closed.
    /// </summary>
    private bool _isActivated;
    /// <summary>
    /// Kept from the click, so the result message shows the number that was sent even if the slider
    /// changes before the reply.
    /// </summary>
    private int _requestedQuantity;

    public Stackable? Stackable { get; private set; }

    /// <summary>
    /// Null without an item, without its data or while the data tables are absent; callers treat
    /// that as no recipe.
    /// </summary>
    public SynthesizeData? SynthesizeData => Stackable?.Data is { } data && DataManager.Required.DataCaches is { } tables ? SynthesisRecipe.For(data, tables) : null;

    /// <summary>The player's item that the synthesis makes.</summary>
    public Stackable? CompletionItem => SynthesizeData is { } recipe ? My.User?.StackableCenter.FindByDataKey(recipe.CompleteItemKey) : null;

    /// <summary>
    /// Zero when the window has no slider.
    /// </summary>
    public int Quantity => (int)(Chooser?.Quantity ?? 0);

    private BaseQuantitySlider? Chooser => window.FindSlider(QuantityArea);

    /// <summary>How many syntheses the held materials allow.</summary>
    public long MinQuantity => SynthesisRecipe.PossibleCount(SynthesizeData, SynthesisRecipe.Held);

    /// <summary>
    /// Meant to run once: a second call would subscribe the slider again and redraw the materials
    /// twice per change.
    /// </summary>
    public void Initialize()
    {
        window.AddButtonClickHandler(RequestButton, OnSynthesizeButtonClick);
        window.AddButtonClickHandler(CloseButton, () =>
        {
            window.SetActive(Panel, false);
            Close();
        });
        if (Chooser is { } chooser)
        {
            chooser.OnSliderValueChanged += _ => SetChangedInfomation();
        }
    }

    public void Activated()
    {
        Stackable = UiParameterContainer.Item;
        // The held item's data comes first, then the table's, so the result is still pictured when
        // the player has no such item.
        var result = CompletionItem?.Data ?? (SynthesizeData is { } recipe ? DataManager.Required.DataCaches.Stackable.Find(recipe.CompleteItemKey) : null);
        window.SetImage(BeforeFrame, UiHelper.GetItemBackgroundImageName(Stackable?.Data?.Rarity ?? default));
        window.SetImage(BeforeImage, Stackable?.Data?.IconPath);
        window.SetImage(AfterFrame, UiHelper.GetItemBackgroundImageName(result?.Rarity ?? default));
        window.SetImage(AfterImage, result?.IconPath);
        window.SetImage(ResultImage, result?.IconPath);
        window.SetLabelText(ResultText, result is null ? string.Empty : StackableDataStringConverter.Convert(result.DisplayName, result));
        window.SetLabelText(NoticeText, result is null ? string.Empty : StackableDataStringConverter.Convert(result.Description, result));
        // Must be set before SetChangedInfomation below, which otherwise leaves the material list
        // unfilled.
        _isActivated = true;
        SetRange();
        // Follows SetRange so that the starting value lies within the new limits.
        Chooser?.SetValue(MinQuantity > 0 ? 1 : 0);
        SetChangedInfomation();
    }

    public void Close() => _isActivated = false;

    public void OnUpdate()
    {
        if (_isActivated)
        {
            SetRange();
            SetChangedInfomation();
        }
    }

    /// <summary>
    /// Other packets are ignored, and nothing is shown unless the made item is found among the
    /// player's stackables.
    /// </summary>
    public void OnRequestSucceeded(Packet? packet)
    {
        if (packet is not MaterialsSynthesize || CompletionItem is not { } made)
        {
            return;
        }

        SynthesizeResultMessage.Show(made, _requestedQuantity);
    }

    /// <summary>
    /// MinQuantity is the upper end here: 5 possible syntheses give a range of 1 to 5, none gives 0
    /// to 0.
    /// </summary>
    private void SetRange()
    {
        var possible = MinQuantity;
        Chooser?.SetMinMax(possible > 0 ? 1 : 0, possible > 0 ? possible : 0);
    }

    private void SetChangedInfomation()
    {
        if (_isActivated && SynthesizeData is { } recipe)
        {
            // At quantity 0 the rows still show the cost of one synthesis, so the player sees what
            // is lacking.
            SynthesizeMaterial.Fill(window, MaterialList, recipe, Math.Max(Quantity, 1));
        }
    }

    private void OnSynthesizeButtonClick()
    {
        _requestedQuantity = Quantity;
        // A quantity of 0, the only choice when materials are short, ends in the lack message and
        // sends nothing.
        if (_requestedQuantity < 1 || Stackable is not { } material)
        {
            UiSystem.Required.ShowMessage(LackKey);
            return;
        }

        window.SendAndWait(new MaterialsSynthesize { StackableInstanceId = material.Record.InstanceId, SynthesizeQuantity = _requestedQuantity });
    }
}
