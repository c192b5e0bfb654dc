/*
 * Shows one gear piece with its gem slots and lets the player set, remove and evolve gems.
 * GemWindow_OnActivated syncs the gem rows, picks the gear and builds its slot rows; a slot turned
 * on then filters recipes and gems by its shape, and the selected row decides what the detail
 * panel shows. Equip, Remove and LevelUp send requests under the shared _awaiting flag, which
 * holds back a second one until the reply. GemWindow_OnRequestSucceeded clears the flag, syncs the
 * rows again and only then reselects or sorts. _curLordGearInstanceID decides whether slot rows or
 * shape toggles stand for the slots, and UiParameterContainer carries gear and gems between
 * windows.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The armory's gem window: one of the lord's gear pieces with its gem slots, the player's gems of the chosen slot's
/// shape, and the chosen gem with what can be done with it: set it in, take it out, evolve it, or go dismantle gems.
/// Without gear, four shape toggles stand for the slots and gems can only be browsed and evolved.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed partial class ArmoryGemUse : ArmoryWindow
{
    /// <summary>
    /// These strings name the elements that handlers, lists and labels are bound to, so each must
    /// match the name in the window's template exactly.
    /// </summary>
    public const string SlotList = "sys_window_slot_list";
    public const string GemList = "sys_gem_list";
    public const string SelectionGroup = "sys_gem_and_recipe_list";
    public const string OptionList = "sys_gem_option_area_list";
    public const string ArmoryTab = "sys_armory_tab";
    public const string ChoiceButton = "sys_choice_lordgear_button";
    public const string DismantleButton = "sys_dismantle_button";
    public const string MaterialButton = "sys_material";
    public const string EquipButton = "sys_equip_button";
    public const string RemoveButton = "sys_remove_button";
    public const string LevelUpButton = "sys_levelup_button";
    public const string LevelUpMax = "sys_levelup_max";
    public const string BookButton = "sys_book_button";
    public const string ExistGearArea = "sys_exist_lord_gear";
    public const string EmptyGearArea = "sys_empty_lord_gear";
    public const string ItemIcon = "sys_item_icon";
    public const string ItemBackground = "sys_item_bg_image";
    public const string ItemText = "sys_item_text";
    public const string Enhance = "sys_enhance";
    public const string EnhanceText = "sys_enhance_text";
    public const string EquippedArea = "sys_item_equipped_area";
    public const string MaterialText = "sys_num_txt";
    public const string GemInfoArea = "sys_gem_info_selected_area";
    public const string OwnedGemButtons = "sys_owned_gem_button_area";
    /// <summary>
    /// Equip shows this when there is no gear to set the gem in.
    /// </summary>
    public const string NoGearKey = "$str_ui_gem_remove";
    public const string NotLevelUpKey = "$str_ui_gem_not_levelup";
    public const string WornDismantleKey = "$str_ui_gem_dont_break";
    public const string RemovedKey = "$str_ui_gem_remove_complete";
    public const string InsertedKey = "$str_ui_gem_insert_complete";

    /// <summary>The shape toggles that stand for the slots without gear, in slot order.</summary>
    public static readonly (string Toggle, GemType Shape)[] ShapeToggles =
    [
        ("sys_empty_triangle_toggle", GemType.Triangle),
        ("sys_empty_square_toggle", GemType.Square),
        ("sys_empty_circle_toggle", GemType.Circle),
        ("sys_empty_pentagon_toggle", GemType.Pentagon),
    ];

    /// <summary>
    /// Built in the constructor because it needs this window, which a field initializer cannot
    /// refer to.
    /// </summary>
    private readonly GemRows _gems;
    /// <summary>
    /// Zero means no gear. TryChangeLordGearInfo sets it together with the slot rows and the gear's
    /// labels, and activation resets it to 0 when the player has no piece left.
    /// </summary>
    private long _curLordGearInstanceID;

    /// <summary>Which detail panel shows: a gem row's, an unlocked recipe's or a locked recipe's.</summary>
    public enum DetailInfoState
    {
        SelectedGem = 0,
        OpenedSlot = 1,
        LockedSlot = 2,
    }

    /// <summary>
    /// True while a request is out. It takes the result of SendAndWait, so a false result leaves
    /// the buttons usable, and both the success and the failure handler clear it; without the
    /// latter a refused request would leave the buttons disabled.
    /// </summary>
    private bool _awaiting;
    private HashSet<long> _gemsBeforeCraft = [];

    public ArmoryGemUse() => _gems = new GemRows(this, GemList);

    /// <summary>The gear shown; 0 for none.</summary>
    public long ShownLordGearInstanceId => _curLordGearInstanceID;

    public IReadOnlyList<GemEntry> Rows => _gems.All;

    public IReadOnlyList<GemEntry> ShownRows => _gems.Shown;

    public GemEntry? SelectedGem => _gems.Selected;

    public IReadOnlyList<GemSlotEntry> SlotRows => GearDetailSections.Rows<GemSlotEntry>(this, SlotList);

    /// <summary>
    /// Null when no slot is chosen, in which case Equip sends nothing.
    /// </summary>
    public GemSlotEntry? SelectedGemSlot => SlotRows.FirstOrDefault(static r => r.Selected);

    public IReadOnlyList<GemOptionEntry> OptionRows => GearDetailSections.Rows<GemOptionEntry>(this, OptionList);

    protected override IReadOnlyList<Type> ReturnTargets { get; } = [typeof(LordProfile), typeof(ArmoryGearTab)];

    /// <summary>The gear shown first: the rarest of the player's pieces, then the first by part.</summary>
    public static LordGear? DefaultLordGear(IEnumerable<LordGear> mine) =>
        mine.Where(static g => g.IsHave).OrderByDescending(static g => g.Data?.Rarity ?? default).ThenBy(static g => g.Data?.Part ?? default).FirstOrDefault();

    protected override void OnInitialize()
    {
        // GemWindow_OnUpdate reads all three kinds of data: gear for the two areas, gems for the
        // rows and stackables for the material count.
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        Listener.StackableListening = true;
        InitializeFamily();
        AddClosingButtonClickHandler(ArmoryTab, static () => UiSystem.Required.Open<ArmoryGearTab>());
        AddClosingButtonClickHandler(ChoiceButton, OnChoiceButtonClick);
        for (var i = 0; i < ShapeToggles.Length; i++)
        {
            var (toggle, shape) = ShapeToggles[i];
            // The handler runs long after the loop, and a for loop has a single i that all its
            // closures share. Without this copy each toggle would report index 4, the value of i
            // when the loop ends, instead of 0 to 3.
            var index = i;
            AddToggleClickHandler(toggle, isOn => GemWindowSlot_OnToggled(index, shape, null, isOn));
        }

        AddButtonClickHandler(DismantleButton, OnDismantleButtonCilck);
        AddButtonClickHandler(MaterialButton, OnDismantleButtonCilck);
        AddButtonClickHandler(EquipButton, OnEquipButtonCilck);
        AddButtonClickHandler(RemoveButton, Remove);
        AddButtonClickHandler(LevelUpButton, OnEvolutionButtonCilck);
        AddButtonClickHandler(LevelUpMax, static () => UiSystem.Required.ShowMessage(NotLevelUpKey));
        AddButtonClickHandler(BookButton, OnBookButtonCilck);
        InitializeRecipes();
        OnActivated += GemWindow_OnActivated;
        OnUpdate += GemWindow_OnUpdate;
        OnRequestSucceeded += GemWindow_OnRequestSucceeded;
        OnRequestFailed += _ => _awaiting = false;
        OnDraw += () =>
        {
            // Reapplied at every draw, so the buttons follow _awaiting without each place that
            // changes the flag having to update them.
            foreach (var button in new[] { EquipButton, RemoveButton, LevelUpButton, CraftButton, FloorPlanButton })
            {
                SetButtonEnable(button, !_awaiting);
            }
        };
    }

    protected override void SubscribeBackAndClose()
    {
        OnBack += GemWindow_OnBack;
        OnClose += GemWindow_OnClose;
    }

    private bool GemWindow_OnBack() => ArmoryWindow_OnBack();

    private static bool GemWindow_OnClose() => ArmoryWindow_OnClose();

    private void OnChoiceButtonClick()
    {
        // Hands the choice window the piece shown now, or null when no piece has that id.
        UiParameterContainer.LordGearUsedOpenChoiceUI = My.LordGears.FirstOrDefault(g => g.Record.InstanceId == _curLordGearInstanceID);
        UiSystem.Required.Open<ArmoryGearChoice>();
    }

    private void OnEquipButtonCilck() => Equip(SelectedGem?.Gem);

    private void OnEvolutionButtonCilck() => LevelUp(SelectedGem?.Gem);

    private void OnBookButtonCilck() => OpenDialog<ArmoryGemBook>(null);

    private bool GemWindow_OnActivated()
    {
        // The rows must exist before a slot is selected below, since the slot's handler filters
        // them and picks from those shown.
        SyncGemList();
        var mine = My.User?.LordGearCenter.All.ToList() ?? [];
        if (mine.Any(static g => g.IsHave))
        {
            // Gear handed over by another window wins over the piece shown before. It is cleared
            // after use, even if it was already the one shown, so that the next activation does
            // not jump back to it.
            if (UiParameterContainer.LordGearUsedOpenGemUI is { } handed)
            {
                if (TryChangeLordGearInfo(handed))
                {
                    ForceSelectSlot();
                }

                UiParameterContainer.LordGearUsedOpenGemUI = null;
            }
            else if (!mine.Any(g => g.Record.InstanceId == _curLordGearInstanceID) && DefaultLordGear(mine) is { } first && TryChangeLordGearInfo(first))
            {
                ForceSelectSlot();
            }
        }
        else
        {
            _curLordGearInstanceID = 0;
        }

        OnOffUiByState();
        DefaultUICheckbyActivated();
        return true;
    }

    private bool TryChangeLordGearInfo(LordGear gear)
    {
        // For the same piece nothing is rebuilt, and the false result keeps the callers from
        // moving the player's slot selection back to the first slot.
        if (gear.Record.InstanceId == _curLordGearInstanceID)
        {
            return false;
        }

        _curLordGearInstanceID = gear.Record.InstanceId;
        var level = gear.Record.EnhancedLevel;
        SetImage(ItemIcon, gear.Data?.IconPath);
        SetImage(ItemBackground, UiHelper.GetItemBackgroundImageName(gear.Data?.Rarity ?? default));
        SetLabelText(ItemText, ArmoryGearPanel.Name(gear));
        SetActive(Enhance, level != 0);
        SetLabelText(EnhanceText, LordGearItem.EnhanceMark(level));
        SetActive(EquippedArea, gear.Record.Equipped);
        SetSlotList(gear);
        return true;
    }

    private void SetSlotList(LordGear gear)
    {
        // The previous gear's rows go first; otherwise their slots would stand beside the new ones
        // and SelectedGemSlot could find a slot of the wrong gear.
        foreach (var old in SlotRows)
        {
            old.SceneObject.SetActive(false);
            old.Shutdown();
        }

        var center = gear.LordGearGemCenter;
        var shapes = new[] { center.GemTypeFirstSlot, center.GemTypeSecondSlot, center.GemTypeThirdSlot };
        var group = Find<ToggleGroup>(SlotList);
        // The row count is capped by the three shapes known here: 2 opened slots give rows 0 and
        // 1, 0 give none, and a count of 5 would still give 3 rather than run past the array.
        for (var slot = 0; slot < Math.Min(gear.OpenedGemSlotCount, shapes.Length); slot++)
        {
            // A copy for the callback, which would otherwise capture the loop variable itself.
            var index = slot;
            if (List.Add<GemSlotEntry>(SlotList, row =>
            {
                row.SlotIndex = index;
                row.GemType = shapes[index];
                row.LordGearInstanceID = gear.Record.InstanceId;
                row.ToggleSlotGroup = group;
                row.ToggleSlotAction = GemWindowSlot_OnToggled;
            }) is { } row)
            {
                row.SceneObject.SetActive(true);
                row.Open();
            }
        }
    }

    private void ForceSelectSlot()
    {
        // Gear without an opened slot has no rows, and then nothing is selected.
        if (SlotRows.FirstOrDefault() is { } first)
        {
            first.Select = true;
        }
    }

    // The chosen slot, or without gear the shape toggle that is on: its index and shape.
    private (int Index, GemType Shape)? CurrentSlot()
    {
        // With gear only the slot rows count, so the result is null while none is selected,
        // whatever the shape toggles say.
        if (_curLordGearInstanceID != 0)
        {
            return SelectedGemSlot is { } slot ? ((int)slot.SlotIndex, slot.GemType) : null;
        }

        for (var i = 0; i < ShapeToggles.Length; i++)
        {
            if (Find<Toggle>(ShapeToggles[i].Toggle) is { IsOn: true })
            {
                return (i, ShapeToggles[i].Shape);
            }
        }

        return null;
    }

    private void GemWindowSlot_OnToggled(int slotIndex, GemType shape, Gem? gem, bool isOn)
    {
        // Changing the choice can report the old toggle going off as well as the new one going on;
        // only the latter may refilter the lists.
        if (!isOn)
        {
            return;
        }

        SyncRecipeList(shape);
        // Filtering comes before selecting, because ForceSelectGembyInstanceID searches the shown
        // rows only. The shape toggles pass no gem, so they end in ForceSelectRecipe, as does a
        // slot whose gem has no shown row.
        CheckOnOffGem(shape, slotIndex);
        if (gem is null || !ForceSelectGembyInstanceID(gem.Record.InstanceId))
        {
            ForceSelectRecipe();
        }
    }

    /// <summary>Selects the shown row of that gem; false when none shows it.</summary>
    private bool ForceSelectGembyInstanceID(long gemInstanceId)
    {
        if (ShownRows.FirstOrDefault(r => r.Gem?.Record.InstanceId == gemInstanceId) is not { } row)
        {
            return false;
        }

        SelectGem(row);
        return true;
    }

    /// <summary>Selects the shown row of that kind on that side, set in gear or loose, if one shows.</summary>
    private void ForceSelectGembyDataKeyAndEquiped(long gemDataKey, bool equipped)
    {
        if (ShownRows.FirstOrDefault(r => r.Gem?.Record.DataKey == gemDataKey && r.Equiped == equipped) is { } row)
        {
            SelectGem(row);
        }
    }

    /// <summary>
    /// Loose gems show by shape alone, while a gem set in gear shows only in its own slot of the
    /// gear on display. With gear 7 and slot 1 chosen, a fitting gem in gear 7, slot 1 shows; one
    /// in gear 7, slot 0 or in gear 9 is hidden. Without gear every set gem is hidden. A row
    /// without gem data matches no shape and is hidden too.
    /// </summary>
    private void CheckOnOffGem(GemType shape, int slotIndex)
    {
        foreach (var row in Rows)
        {
            var record = row.Gem?.Record;
            var fits = row.Gem?.Data?.Type == shape;
            row.SceneObject.SetActive(record is { LordGearInstanceId: not 0 }
                ? fits && _curLordGearInstanceID != 0 && record.LordGearInstanceId == _curLordGearInstanceID && record.SlotIndex == slotIndex
                : fits);
        }
    }

    private void DefaultUICheckbyActivated()
    {
        // Without gear some shape has to be on, or the lists would have nothing to filter by; the
        // first toggle is the fallback, and a choice made earlier is kept.
        if (_curLordGearInstanceID == 0 && CurrentSlot() is null && Find<Toggle>(ShapeToggles[0].Toggle) is { } triangle)
        {
            triangle.IsOn = true;
        }

        // Runs after the slot or toggle had its chance to select something, so it only fills a
        // selection that is still empty.
        if (SelectedGem is null && SelectedRecipe is null)
        {
            ForceSelectRecipe();
        }
    }

    private void SyncGemList()
    {
        // The filter is applied again only when the sync reports a positive result and a slot is
        // chosen; rows that came in with the sync would otherwise ignore the chosen slot.
        if (_gems.Sync(Find<ToggleGroup>(SelectionGroup), Gem_OnToggled) > 0 && CurrentSlot() is { } slot)
        {
            CheckOnOffGem(slot.Shape, slot.Index);
        }
    }

    // A row that changed side keeps its place until sorted: set gems lead the list.
    private void SortGemList() => _gems.Sort();

    private void OnOffUiByState()
    {
        var hasGear = My.User?.LordGearCenter.ExistedLordGear ?? false;
        SetActive(ExistGearArea, hasGear);
        SetActive(EmptyGearArea, !hasGear);
    }

    private void GemWindow_OnUpdate()
    {
        // A reply's gem records may merge after the reply itself has been heard (a resynchronisation sent later but
        // answered first holds them back until the next), so the list follows the gems at every change too.
        SyncGemList();
        OnOffUiByState();
        // A missing stack counts as 0. The number is grouped in the player's culture, so 12345
        // reads "12,345" in US English.
        SetLabelText(MaterialText, (My.User?.StackableCenter.FindByDataKey(ArmoryGemTab.GemMaterialKey)?.Quantity ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        SetImage(ArmoryGemTab.MaterialIcon, ArmoryGemTab.MaterialIconPath);
        // A selected gem takes precedence over a selected recipe. With neither, the panel is left
        // as it stands.
        if (SelectedGem is not null)
        {
            SetDetailInfo(DetailInfoState.SelectedGem);
        }
        else if (SelectedRecipe is { } recipe)
        {
            SetDetailInfo(recipe.Opend ? DetailInfoState.OpenedSlot : DetailInfoState.LockedSlot);
        }
    }

    /// <summary>Shows the panel of <paramref name="state"/> and fills it from the selected gem or recipe row.</summary>
    public void SetDetailInfo(DetailInfoState state)
    {
        // An enum can hold any integer, so a value outside the three states is logged and dropped
        // before a panel is switched.
        if (state is not (DetailInfoState.SelectedGem or DetailInfoState.OpenedSlot or DetailInfoState.LockedSlot))
        {
            Logger.WriteDebugLine(string.Format(CultureInfo.InvariantCulture, ArmoryFilter<GemType>.OverIndexLog, (int)state));
            return;
        }

        ShowPanel(state);
        // The guards skip the filling when the row that belongs to the state is not selected;
        // ShowPanel has been called by then all the same.
        switch (state)
        {
            case DetailInfoState.SelectedGem when SelectedGem is { } row:
                SetDetailGem(row);
                break;
            case DetailInfoState.OpenedSlot when SelectedRecipe is { } recipe:
                SetDetailOpendSlot(recipe);
                break;
            case DetailInfoState.LockedSlot when SelectedRecipe is { } recipe:
                SetDetailLockedSlot(recipe);
                break;
        }
    }

    private void Gem_OnToggled(SubUiBehaviour row, string name, bool isOn)
    {
        if (isOn && row is GemEntry gem)
        {
            SelectGem(gem);
        }
    }

    /// <summary>
    /// The option rows are refilled here and not in SetDetailGem, which GemWindow_OnUpdate reaches
    /// at every update through SetDetailInfo; a mere refresh therefore leaves them alone.
    /// </summary>
    private void SelectGem(GemEntry row)
    {
        row.Select = true;
        SetDetailInfo(DetailInfoState.SelectedGem);
        SetGemOptionList(row.Gem?.Data);
    }

    /// <summary>
    /// Missing data or options become an empty sequence, so the refill is still called and gets no
    /// options.
    /// </summary>
    private void SetGemOptionList(GemData? data) => GemOptionEntry.Refill(this, OptionList, (data?.GetOptions() ?? []).Select(static o => (o.Type, o.Value, 0f)));

    private void SetDetailGem(GemEntry row)
    {
        if (row.Gem is not { Data: { } data } gem)
        {
            return;
        }

        SetImage(ArmoryGemTab.SelectedIcon, data.IconPath);
        SetImage(ArmoryGemTab.SelectedIconBackground, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetLabelText(ArmoryGemTab.EnchantText, GemEntry.LevelMark(data.Level));
        SetLabelText(ArmoryGemTab.NameText, LocaleStringSystem.Text(data.Str_name ?? string.Empty));
        SetLabelText(ArmoryGemTab.DescText, LocaleStringSystem.Text(data.Str_desc ?? string.Empty));
        // Setting in and taking out both need gear on display, so without it neither button shows;
        // with it exactly one does, depending on whether the row is worn. Evolving needs no gear:
        // the level-up button gives way to the max button when there is no data for a next level.
        var shown = _curLordGearInstanceID != 0;
        SetActive(EquipButton, !row.Equiped && shown);
        SetActive(RemoveButton, row.Equiped && shown);
        var next = gem.NextLevelData is not null;
        SetActive(LevelUpButton, next);
        SetActive(LevelUpMax, !next);
    }

    private void Equip(Gem? gem)
    {
        if (_awaiting || gem is null)
        {
            return;
        }

        // Checked before the slot so that the player gets a message; a missing slot or a null
        // request from GemEquipRequests ends silently.
        if (_curLordGearInstanceID == 0)
        {
            UiSystem.Required.ShowMessage(NoGearKey);
            return;
        }

        if (SelectedGemSlot is { } slot && GemEquipRequests.For((int)slot.SlotIndex, gem.Record.InstanceId, _curLordGearInstanceID, Logger) is { } request)
        {
            _awaiting = SendAndWait(request);
        }
    }

    private void Remove()
    {
        // A loose gem has gear id 0 and is filtered out here, so the request goes out only for a
        // gem that is set in a piece.
        if (!_awaiting && SelectedGem?.Gem is { Record.LordGearInstanceId: not 0 } gem)
        {
            _awaiting = SendAndWait(new GemUnequip { GemInstanceId = gem.Record.InstanceId });
        }
    }

    private void LevelUp(Gem? gem)
    {
        if (_awaiting || gem is null)
        {
            return;
        }

        // Stored before the popup opens, so the gem is already there while the popup is being set
        // up.
        UiParameterContainer.LastGem = gem;
        // _awaiting is tested again on closing because another request may have gone out while the
        // popup was open. The popup's dismantle choice takes the same path as the dismantle
        // button, including its check for worn gems.
        OpenDialog<GemEnhancePopup>(popup =>
        {
            // The gem the popup showed is the one evolved, whichever row is chosen by the time it closes.
            if (popup.Confirmed && popup.Gem is { } shown && !_awaiting)
            {
                _awaiting = SendAndWait(new GemEvolution { GemInstanceId = shown.Record.InstanceId });
            }
            else if (popup.Dismantled)
            {
                OnDismantleButtonCilck();
            }
        });
    }

    private void OnDismantleButtonCilck()
    {
        // The test looks at the selected row only; with a loose gem or nothing selected the
        // dismantle window opens.
        if (SelectedGem is { Equiped: true })
        {
            UiSystem.Required.ShowMessage(WornDismantleKey);
            return;
        }

        HandOver(static () => UiSystem.Required.Open<ArmoryGemDismantle>());
    }

    private void GemWindow_OnRequestSucceeded(Packet? packet)
    {
        // Cleared first, so that a follow-up such as evolving again from the result popup passes
        // the check in LevelUp.
        _awaiting = false;
        RepliedRecipe(packet);
        switch (packet)
        {
            case GemUnequip unequip:
                SyncGemList();
                UiSystem.Required.ShowMessage(RemovedKey);
                // Looked up by kind and side rather than by instance, so a row that stands for
                // another gem of the same kind will do. The side comes from the gem's current
                // record: gear id 0 selects a loose row, any other a worn one.
                if (My.User?.GemCenter.All.FirstOrDefault(g => g.Record.InstanceId == unequip.GemInstanceId) is { } loose)
                {
                    ForceSelectGembyDataKeyAndEquiped(loose.Record.DataKey, loose.Record.LordGearInstanceId != 0);
                }

                SortGemList();
                break;
            case Slot1GemEquip or Slot2GemEquip or Slot3GemEquip:
                SyncGemList();
                UiSystem.Required.ShowMessage(InsertedKey);
                SortGemList();
                break;
            case GemEvolution evolution:
                SyncGemList();
                // The gem is found under the same instance id as before, and reselecting it
                // refills the option rows with its new data. LastGem is renewed before the result
                // popup opens, and that popup can start the next evolution through LevelUp, which
                // shows the confirmation again.
                if (My.User?.GemCenter.All.FirstOrDefault(g => g.Record.InstanceId == evolution.GemInstanceId) is { } evolved)
                {
                    ForceSelectGembyInstanceID(evolved.Record.InstanceId);
                    UiParameterContainer.LastGem = evolved;
                    OpenDialog<GemEnhanceResultPopup>(result =>
                    {
                        if (result.EvolutionClicked)
                        {
                            LevelUp(result.Gem);
                        }
                    });
                }

                break;
        }
    }
}
