/*
 * Supplies the action-point side of the item popup: the base class lists the items on opening and
 * wires each row's count changes to OnQuantityChanged. That records the choice in _useItems and
 * redraws the preview, which compares current points plus gain with the maximum. The use and alert
 * buttons both run Use, and the preview decides which of them shows.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Action-point items for the lord, with the points they would bring against the maximum. A choice past the maximum
/// is still sent, but through the alert button under a notice of the maximum.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordProfileApUsePopup : LordItemUsePopup<LordProfileApEntry>
{
    public const string ItemListName = "sys_ap_item_list";
    public const string NoItemsText = "sys_no_ap_items";
    public const string BeforeText = "sys_before_ap_text";
    public const string AfterText = "sys_after_ap_text";
    public const string OriginalSlider = "sys_original_ap_slider";
    public const string PreviewSlider = "sys_preveal_ap_slider";
    public const string OverNotice = "sys_questions_text_01";
    public const string AlertButton = "sys_alert_btn";
    public const string NoticeKey = "$str_ui_energy_charge_notice";

    /// <summary>
    /// Holds only items with a count above zero, since a count back at zero removes its entry; Uses
    /// and the preview both read it.
    /// </summary>
    private readonly Dictionary<long, (float Points, float Quantity)> _useItems = [];

    /// <summary>The points and count chosen of each item, by the item's instance id.</summary>
    public IReadOnlyDictionary<long, (float Points, float Quantity)> Chosen => _useItems;

    protected override StackableEffecType Effect => StackableEffecType.GainAp;

    protected override string ItemList => ItemListName;

    protected override string NoItems => NoItemsText;

    private static ActionPointLordApCenter? Ap => My.User?.ActionPointCenter.LordAp?.LordApCenter;

    /// <summary>
    /// The base call wires the use button to Use; the alert button gets the same handler, so a
    /// choice past the maximum sends the same data.
    /// </summary>
    protected override void OnInitialize()
    {
        base.OnInitialize();
        AddClosingButtonClickHandler(AlertButton, Use);
    }

    protected override void ClearChoice() => _useItems.Clear();

    protected override void Wire(LordProfileApEntry row) => row.OnSlideValueChanged = OnQuantityChanged;

    private void OnQuantityChanged(Stackable item, float quantity)
    {
        if (quantity <= 0f)
        {
            _useItems.Remove(item.Record.InstanceId);
        }
        else
        {
            // Points count whole items only: a slider at 2.7 on a 50-point item gives 100 points,
            // and Uses cuts the stored 2.7 to 2 as well.
            _useItems[item.Record.InstanceId] = (item.Value * (long)quantity, quantity);
        }

        DrawPreview();
    }

    protected override void DrawPreview()
    {
        var gain = _useItems.Values.Sum(choice => (double)choice.Points);
        var shown = Ap?.RepresentationValue ?? 0;
        var max = Ap?.Max ?? 0;
        var after = shown + gain;
        SetLabelText(OverNotice, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(NoticeKey), max));
        SetLabelText(BeforeText, shown.ToString(CultureInfo.CurrentCulture));
        SetLabelText(AfterText, after.ToString(CultureInfo.CurrentCulture));
        SetSlideValue(OriginalSlider, Ap?.CurrentApRate ?? 0f);
        SetSlideValue(PreviewSlider, max > 0 ? after / max : 0d);
        // With 80 points, a maximum of 100 and a gain of 50, after is 130, so the notice and alert
        // button replace the use button. Requiring a gain keeps the notice away when the lord is
        // already above the maximum and nothing is chosen.
        var over = after > max && gain > 0;
        SetActive(OverNotice, over);
        SetActive(AlertButton, over);
        SetActive(UseButton, !over && Entries.Count > 0);
    }

    /// <summary>What the use and alert buttons send: one use per chosen item.</summary>
    public StackableUsingData[] Uses => [.. _useItems.Select(pair => new StackableUsingData { StackableInstanceId = pair.Key, UseStackableQuantity = (int)pair.Value.Quantity })];

    protected override void Use()
    {
        // Uses builds a new array on each read, so it is read once here; an empty choice plays no
        // command. The cast to object hands the array over as one argument.
        if (Uses is { Length: > 0 } uses)
        {
            PlayCommand<UserLordApGain>(null, null, (object)uses);
        }
    }
}
