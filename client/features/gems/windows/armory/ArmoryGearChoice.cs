/*
 * Lists the player's gear that has open gem slots and hands the chosen piece to the gem window
 * through UiParameterContainer. Activation draws the piece it was given, rebuilds the rows and
 * selects the row with the same instance id. Toggling a row redraws the panel and its slot rows; a
 * part change narrows the list and moves the choice to the first row left. The choice button and a
 * click on a slot both end in Confirm, which reads the selected row, so the selection has to be
 * right before it runs.
 */
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// Chooses the gear piece the gem window works on: every owned piece with a gem slot, worn first, narrowed by part,
/// the chosen one shown with its slots; the choice goes back to the gem window.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ArmoryGearChoice : ArmoryWindow
{
    public const string GearList = "sys_lordgear_list";
    public const string SlotList = "sys_window_slot_list";
    public const string SelectedIcon = "sys_selected_item_icon";
    public const string SelectedBackground = "sys_selected_item_bg_image";
    public const string SelectedText = "sys_selected_item_text";
    public const string SelectedEnhance = "sys_selected_enhance";
    public const string SelectedEnhanceText = "sys_selected_enhance_text";
    public const string SelectedEquipped = "sys_selected_item_equipped_area";
    public const string MaterialText = "sys_num_txt";
    public const string ChoiceButton = "sys_choice_lordgear_button";
    public const string BookButton = "sys_book_button";
    public const string MaterialButton = "sys_material";

    protected override IReadOnlyList<Type> ReturnTargets { get; } = [typeof(LordProfile), typeof(ArmoryGearTab), typeof(ArmoryGearForgeTab)];

    /// <summary>
    /// Inactive and destroyed rows are skipped because the list can still return them after a
    /// rebuild or a part change; without this a hidden row could count as the selected one.
    /// </summary>
    public IReadOnlyList<GemLordGearEntry> Rows => [.. List.GetAllEntries<GemLordGearEntry>(GearList).Where(static r => !r.SceneObject.IsDestroyed && r.SceneObject.ActiveSelf)];

    public LordGear? SelectedGear => Rows.FirstOrDefault(static r => r.Selected)?.LordGear;

    public IReadOnlyList<GemSlotEntry> SlotRows => RowRefill.Shown<GemSlotEntry>(this, SlotList);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        Listener.StackableListening = true;
        InitializeFamily(ArmoryFilters.Parts.TabList, OnPartChanged);
        AddClosingButtonClickHandler(ChoiceButton, Confirm);
        AddButtonClickHandler(BookButton, () => OpenDialog<ArmoryGemBook>(null));
        AddButtonClickHandler(MaterialButton, () => HandOver(static () => UiSystem.Required.Open<ArmoryGemDismantle>()));
        AddClosingButtonClickHandler("sys_armory_tab", static () => UiSystem.Required.Open<ArmoryGearTab>());
        // The given piece is drawn first, so the panel is filled even if the list has no row for
        // it. The row is looked up after Rebuild because the old rows are removed there. With no
        // piece given, the null id equals no row's id and nothing is selected here.
        OnActivated += () =>
        {
            if (UiParameterContainer.LordGearUsedOpenChoiceUI is { } given)
            {
                Show(given);
            }

            Rebuild();
            if (Rows.FirstOrDefault(r => r.LordGear?.Record.InstanceId == UiParameterContainer.LordGearUsedOpenChoiceUI?.Record.InstanceId) is { } row)
            {
                row.Select = true;
            }

            return true;
        };
        OnUpdate += () =>
        {
            SetLabelQuantity(MaterialText, My.User?.StackableCenter.FindByDataKey(ArmoryGemTab.GemMaterialKey)?.Quantity ?? 0);
            SetImage(ArmoryGemTab.MaterialIcon, ArmoryGemTab.MaterialIconPath);
        };
    }

    private void Show(LordGear gear)
    {
        var level = gear.Record.EnhancedLevel;
        SetImage(SelectedIcon, gear.Data?.IconPath);
        SetImage(SelectedBackground, UiHelper.GetItemBackgroundImageName(gear.Data?.Rarity ?? default));
        SetLabelText(SelectedText, ArmoryGearPanel.Name(gear));
        SetActive(SelectedEnhance, level != 0);
        SetLabelText(SelectedEnhanceText, LordGearItem.EnhanceMark(level));
        SetActive(SelectedEquipped, gear.Record.Equipped);
        var center = gear.LordGearGemCenter;
        var shapes = new[] { center.GemTypeFirstSlot, center.GemTypeSecondSlot, center.GemTypeThirdSlot };
        var group = Find<ToggleGroup>(SlotList);
        // The smaller of the two counts keeps the index inside the shapes array: a piece with 2
        // open slots gets rows 0 and 1, and a count above 3 still gives three rows.
        RowRefill.Refill<GemSlotEntry, int>(this, SlotList, Enumerable.Range(0, Math.Min(gear.OpenedGemSlotCount, shapes.Length)), (row, slot) =>
        {
            row.SlotIndex = slot;
            row.GemType = shapes[slot];
            row.LordGearInstanceID = gear.Record.InstanceId;
            row.ToggleSlotGroup = group;
            row.ToggleSlotAction = OnSlotToggled;
        });
    }

    // Rows go back to the pool and come again for every piece with a slot, in key order, then ordered as the gear tab orders its list.
    private void Rebuild()
    {
        foreach (var old in List.GetAllEntries<GemLordGearEntry>(GearList).Where(static r => r.SceneObject.ActiveSelf))
        {
            List.Remove(old.SceneObject);
        }

        var group = Find<ToggleGroup>(GearList);
        foreach (var gear in (My.User?.LordGearCenter.All ?? []).Where(static g => g.IsHave && g.OpenedGemSlotCount > 0).OrderBy(static g => g.Data?.Key ?? g.Record.Key))
        {
            // The callback fills the row before Open runs on it. When the list gives no row, the
            // loop stops and the remaining pieces stay unlisted.
            if (List.Add<GemLordGearEntry>(GearList, row =>
                {
                    row.LordGear = gear;
                    row.ToggleGroup = group;
                    row.OnToggled += OnRowToggled;
                }) is not { } row)
            {
                break;
            }

            row.SceneObject.SetActive(true);
            row.Open();
        }

        // Sorting comes after the loop, once the rows are active, since the order is worked out
        // over active rows alone.
        List.Sort<GemLordGearEntry>(GearList, rows => ArmoryGearTab.Order(rows.Where(static r => r.SceneObject.ActiveSelf).ToList(), static r => r.LordGear));
    }

    private void OnRowToggled(SubUiBehaviour row, string name, bool isOn)
    {
        // Switching off is ignored, so the panel keeps the last piece until another row is
        // switched on. OnPartChanged also calls this directly for a row nobody clicked, which is
        // why Select is set here as well.
        if (isOn && row is GemLordGearEntry { LordGear: { } gear } entry)
        {
            entry.Select = true;
            Show(gear);
        }
    }

    private void OnPartChanged(int index)
    {
        SetLabelText(SelectText, ArmoryFilters.Parts.Text(index));
        var part = ArmoryFilters.Parts.ValueOf(index, Logger);
        UiParameterContainer.SelectedLordGearPart = part;
        // Inactive rows get the new part too, unlike in Rows, so a row hidden under an earlier
        // part is not left with the old value. Rows is read again after this loop to find the
        // first piece; with none listed, the panel is not redrawn.
        foreach (var row in List.GetAllEntries<GemLordGearEntry>(GearList).Where(static r => !r.SceneObject.IsDestroyed))
        {
            row.ActivePart = part;
        }

        if (Rows.FirstOrDefault() is { } first)
        {
            OnRowToggled(first, string.Empty, true);
        }
    }

    private void OnSlotToggled(int slotIndex, Data.GemType shape, Gem? gem, bool isOn)
    {
        // Clearing the slots below can at most report them as switched off, and this check stops
        // such reports from confirming again.
        if (!isOn)
        {
            return;
        }

        foreach (var slot in SlotRows)
        {
            slot.Select = false;
        }

        Confirm();
    }

    private void Confirm()
    {
        // The piece is stored before the gem window is asked for, so it is in place when that
        // window opens. It is null when no row is selected.
        UiParameterContainer.LordGearUsedOpenGemUI = SelectedGear;
        QuestDialogSystem.PlayDialogWithUiOpen<ArmoryGemUse>();
    }
}
