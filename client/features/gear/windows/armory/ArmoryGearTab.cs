using System.Collections;
using Engine.Objects;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The armory's gear tab: every piece the lord owns, narrowed by part, worn pieces first, one piece selected and
/// shown in the panel with what can be done with it. Only the shown pieces in view have rows, so the opening and a
/// scroll cost the rows on screen however many pieces the lord owns.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ArmoryGearTab : ArmoryWindow, IPreparedAhead
{
    public const string GearList = "sys_lordgear_list";
    public const string EmptyArea = "sys_empty_lordgear";
    public const string PanelArea = "left";
    public const string NotSelectedArea = "sys_not_selected_lordgear";
    public const string CraftButton = "sys_craft_button";
    public const string RarityImage = "sys_rarity_image";
    public const string ItemImage = "sys_item_image";
    public const string NameText = "sys_name_text";
    public const string EnhanceMark = "sys_select_enhance";
    public const string EnhanceMarkText = "sys_select_enhance_text";
    public const string RequirementText = "sys_desc_text";
    public const string HaveButtons = "sys_have_lordgear_buttons";
    public const string NotHaveButton = "sys_not_have_lordgear_button";
    public const string EquipButton = "sys_equip_button";
    public const string ChangeButton = "sys_change_button";
    public const string UnequipButton = "sys_unequip_button";
    public const string EnhanceButton = "sys_enhance_button";
    public const string MaxEnhanceButton = "sys_max_enhance_button";
    public const string DismantleButton = "sys_dismantle_button";
    public const string MaterialQuantityText = "sys_material_quantity_text";

    /// <summary>Each toggle of the panel and the area it shows while on.</summary>
    public static readonly (string Toggle, string Area)[] PanelToggles =
    [
        ("sys_material_toggle", "sys_material"),
        ("sys_total_benefit_toggle", "sys_total_benefit"),
        ("sys_benefit_toggle", "sys_base_benefit"),
        ("sys_bonus_benefit_toggle", "sys_bonus_benefit"),
    ];

    /// <summary>The rows a screen of the list holds, with one beyond either edge: those made ahead of the first opening.</summary>
    public const int RowsInView = (int)(ArmoryTemplates.ListHeight / (ArmoryTemplates.RowHeight + ArmoryTemplates.RowSpacing)) + 3;

    /// <summary>The list's order as a comparison of two pieces: below zero when the first comes before the second.</summary>
    private static readonly IComparer<LordGear?> ListOrder = Comparer<LordGear?>.Create(static (a, b) =>
    {
        var worn = (b?.Record.Equipped == true).CompareTo(a?.Record.Equipped == true);
        if (worn != 0)
        {
            return worn;
        }

        var rarity = Comparer<RarityType>.Default.Compare(b?.Data?.Rarity ?? default, a?.Data?.Rarity ?? default);
        return rarity != 0 ? rarity : Comparer<LordGearPartType>.Default.Compare(a?.Data?.Part ?? default, b?.Data?.Part ?? default);
    });

    private readonly HashSet<LordGear> _held = [];
    private readonly HashSet<LordGear> _known = [];
    private readonly List<LordGear> _newcomers = [];
    private Predicate<LordGear> _dropped = null!;
    private ChosenRows<LordGear, LordGearItem> _gears = null!;
    private LordGear? _detailed;
    private bool _awaiting;

    /// <summary>The rows of the shown pieces in view, in list order: a piece the filter hides has no row.</summary>
    public IReadOnlyList<LordGearItem> Rows => _gears.Rows;

    /// <summary>The rows of the shown pieces in view, in list order.</summary>
    public IReadOnlyList<LordGearItem> ShownRows => _gears.Rows;

    /// <summary>Every listed piece, in list order, shown by the filter or not.</summary>
    public IReadOnlyList<LordGear> ListedGears => _gears.Listed;

    /// <summary>The pieces the filter lets show, in list order, in view or not.</summary>
    public IReadOnlyList<LordGear> ShownGears => _gears.Shown;

    /// <summary>The selected piece's row, while it is in view.</summary>
    public LordGearItem? SelectedRow => _gears.ChosenRow;

    /// <summary>The selected piece, always a shown one.</summary>
    public LordGear? SelectedGear => _gears.Chosen;

    /// <summary>Scrolls the list to the shown piece, as the player would, and gives its row.</summary>
    public LordGearItem? ScrollTo(LordGear gear) => _gears.ScrollTo(gear);

    /// <summary>
    /// The list's order: worn before not worn, then rarity high to low, then part in part order; pieces equal in all
    /// three keep the order they came in.
    /// </summary>
    public static IEnumerable<T> Order<T>(IEnumerable<T> rows, Func<T, LordGear?> gearOf)
    {
        ArgumentNullException.ThrowIfNull(gearOf);
        return rows.OrderBy(gearOf, ListOrder);
    }

    protected override void OnInitialize()
    {
        Listener.PointListening = true;
        _dropped = gear => gear.Record.Deleted || !_held.Contains(gear);
        _gears = new ChosenRows<LordGear, LordGearItem>(this, GearList, ArmoryGearForgeTab.CombatScroll, ArmoryTemplates.RowHeight, ArmoryTemplates.RowSpacing, static (row, gear) => row.LordGear = gear, Show);
        AddScrollRectChangeHandler(ArmoryGearForgeTab.CombatScroll, _ => _gears.Refresh());
        InitializeFamily(ArmoryFilters.Parts.TabList, ArmoryWindow_OnTabValueChanged);
        AddClosingButtonClickHandler(GemTabButton, static () => UiSystem.Required.Open<ArmoryGemTab>());
        AddClosingButtonClickHandler(MaterialTabButton, static () => UiSystem.Required.Open<ArmoryMaterialTab>());
        AddButtonClickHandler(CraftButton, OnCraftButton);
        AddButtonClickHandler(EquipButton, Equip);
        AddButtonClickHandler(ChangeButton, Equip);
        AddButtonClickHandler(UnequipButton, Unequip);
        AddButtonClickHandler(EnhanceButton, Enhance);
        AddButtonClickHandler(MaxEnhanceButton, static () => UiSystem.Required.ShowMessage(ArmoryGearPanel.LastLevelKey));
        AddButtonClickHandler(DismantleButton, Dismantle);
        foreach (var (toggle, area) in PanelToggles)
        {
            AddToggleClickHandler(toggle, isOn => SetActive(area, isOn));
        }

        OnActivated += ArmoryWindow_OnActivated;
        OnUpdate += ArmoryWindow_OnUpdate;
        OnRequestSucceeded += ArmoryWindow_OnRequestSucceeded;
        OnRequestFailed += _ => _awaiting = false;
        OnDraw += () =>
        {
            foreach (var button in new[] { EquipButton, ChangeButton, UnequipButton, EnhanceButton, DismantleButton })
            {
                SetButtonEnable(button, !_awaiting);
            }
        };
    }

    private bool ArmoryWindow_OnActivated()
    {
        ArmoryWindow_ForcedPartTab(UiParameterContainer.SelectedLordGearPart);
        ArmoryWindow_SyncLordGearList();
        return true;
    }

    /// <summary>Shows the part filter the window opens on: the drop-down follows it, and the slot keeps the filter whatever the drop-down's report made of it.</summary>
    private void ArmoryWindow_ForcedPartTab(LordGearPartType? filter)
    {
        ForceTab(ArmoryFilters.Parts.IndexOf(filter, Logger));
        UiParameterContainer.SelectedLordGearPart = filter;
    }

    private void ArmoryWindow_OnTabValueChanged(int index)
    {
        SetLabelText(SelectText, ArmoryFilters.Parts.Text(index));
        UiParameterContainer.SelectedLordGearPart = ArmoryFilters.Parts.ValueOf(index, Logger);
        ArmoryWindow_SyncLordGearList();
        ArmoryWindow_OnOffUIbyState();
        if (_gears.Shown.Count > 0)
        {
            _gears.Choose(_gears.Shown[0]);
        }
    }

    private void ArmoryWindow_OnUpdate()
    {
        ArmoryWindow_SyncLordGearList();
        ArmoryWindow_OnOffUIbyState();
        var filter = UiParameterContainer.SelectedLordGearPart;
        var selected = _gears.Chosen;
        if ((selected is null || (filter is not null && selected.Data?.Part != filter)) && _gears.Shown.Count > 0)
        {
            _gears.Choose(_gears.Shown[0]);
        }
        else if (selected is not null)
        {
            LordGearItem_LeftInfo_Update(selected);
        }

        SetLabelQuantity(MaterialQuantityText, My.User?.StackableCenter.FindByDataKey(ArmoryGearPanel.MaterialKey)?.Quantity ?? 0);
    }

    private void ArmoryWindow_SyncLordGearList()
    {
        var filter = UiParameterContainer.SelectedLordGearPart;
        var mine = My.User?.LordGearCenter.All ?? [];

        // The sets are kept from one update to the next, and the list is sorted only when out of order: the update
        // runs at every change the tab hears, and making and sorting them anew each time cost the whole list.
        _held.Clear();
        _held.UnionWith(mine);
        var listed = _gears.Listed;
        listed.RemoveAll(_dropped);
        _known.Clear();
        _known.UnionWith(listed);
        _newcomers.Clear();
        foreach (var gear in mine)
        {
            if (!_known.Contains(gear) && (filter is null || gear.Data?.Part == filter))
            {
                _newcomers.Add(gear);
            }
        }

        if (_newcomers.Count > 0)
        {
            listed.AddRange(_newcomers.OrderBy(static g => g.Record.Key));
        }

        // The order is stable: pieces equal in it keep their places, new ones come after those already listed.
        if (!InListOrder(listed))
        {
            var ordered = Order(listed, static gear => gear).ToList();
            listed.Clear();
            listed.AddRange(ordered);
        }

        _gears.Show(filter is null ? null : gear => gear.Data?.Part == filter);
    }

    private static bool InListOrder(List<LordGear> listed)
    {
        for (var i = 1; i < listed.Count; i++)
        {
            if (ListOrder.Compare(listed[i - 1], listed[i]) > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Pooled rows for a screen of the pieces the lord owns, as a closing leaves them made: the opening's list takes
    /// them up and gives each its piece, whichever part it is opened on.
    /// </summary>
    IEnumerator IPreparedAhead.PrepareAhead(TimeSpan frameBudget)
    {
        var missing = Math.Min(My.User?.LordGearCenter.All.Length ?? 0, RowsInView) - List.GetAllEntries<LordGearItem>(GearList).Count;
        foreach (var step in PooledRowsAhead.Make(this, missing, () => List.Add<LordGearItem>(GearList), frameBudget))
        {
            yield return step;
        }

        // The panel's socket and detail rows for the piece the list shows first: the opening's drawing takes them up
        // again, as a reopening takes up those of the piece it showed last.
        if (Order(My.User?.LordGearCenter.All ?? [], static gear => gear).FirstOrDefault() is not { Data: not null } first)
        {
            yield break;
        }

        yield return null;
        if (!SceneObject.ActiveSelf && !IsDestroyed)
        {
            LordGearGemSlot.Show(this, first, OpenGemSlots);
            GearDetailSections.Draw(this, first, GearDetailLists.Have, afterValue: false);
        }
    }

    private void ArmoryWindow_OnOffUIbyState()
    {
        var any = _gears.Shown.Count > 0;
        SetActive(EmptyArea, !any);
        SetActive(NotSelectedArea, !any);
        SetActive(PanelArea, any);
    }

    // The chosen piece in the panel, its row switched on by the player or by the tab.
    private void Show(LordGear gear)
    {
        if (gear.Data is not { } data)
        {
            return;
        }

        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetImage(ItemImage, data.IconPath);
        LordGearGemSlot.Show(this, gear, OpenGemSlots);
        LordGearItem_LeftInfo_Update(gear);
    }

    private void OpenGemSlots(LordGear piece) => ArmoryGearPanel.OpenGemSlots(this, piece);

    private void LordGearItem_LeftInfo_Update(LordGear gear)
    {
        var level = gear.Record.EnhancedLevel;
        SetLabelText(NameText, ArmoryGearPanel.Name(gear));
        SetActive(EnhanceMark, level != 0);
        SetLabelText(EnhanceMarkText, LordGearItem.EnhanceMark(level));
        var (text, color) = ArmoryGearPanel.Requirement(gear.Data?.RequiredLevel ?? 0, ArmoryGearPanel.LordLevel);
        SetLabelText(RequirementText, text, new ColorCode(color));
        SetActive(HaveButtons, gear.IsHave);
        SetActive(NotHaveButton, !gear.IsHave);
        var buttons = ArmoryGearPanel.Buttons(gear, My.User?.LordGearCenter.All ?? []);
        SetActive(EquipButton, buttons.Equip);
        SetActive(ChangeButton, buttons.Change);
        SetActive(UnequipButton, buttons.Unequip);
        var last = ArmoryGearPanel.AtLastLevel(gear);
        SetActive(EnhanceButton, !last);
        SetActive(MaxEnhanceButton, last);

        // The detail rows follow the gear's changes themselves; a new piece needs new rows.
        if (!ReferenceEquals(_detailed, gear))
        {
            _detailed = gear;
            GearDetailSections.Draw(this, gear, GearDetailLists.Have, afterValue: false);
        }
    }

    private void OnCraftButton()
    {
        if (SelectedGear?.Data is not { } data)
        {
            return;
        }

        UiParameterContainer.SelectedLordGearCategoryType = data.LordGearCategoryType;
        OpenThroughForge(static () => UiSystem.Required.Open<ArmoryGearForgeTab>() is not null);
    }

    private void Equip()
    {
        if (SelectedGear is not { } gear || _awaiting || !ArmoryGearPanel.LevelAllows(gear))
        {
            return;
        }

        if (!gear.Record.Equipped)
        {
            _awaiting = SendAndWait(new LordGearEquip { InstanceId = gear.Record.InstanceId });
        }
    }

    private void Unequip()
    {
        if (SelectedGear is { Record.Equipped: true } gear && !_awaiting)
        {
            _awaiting = SendAndWait(new LordGearUnequip { InstanceId = gear.Record.InstanceId });
        }
    }

    private void Enhance()
    {
        if (SelectedGear is { } gear && !_awaiting)
        {
            ArmoryGearPanel.OpenEnhance(this, gear, packet => _awaiting = SendAndWait(packet));
        }
    }

    private void Dismantle()
    {
        if (SelectedGear is { } gear && !_awaiting)
        {
            LordGearDismantlePopup.Ask(this, gear, chosen => _awaiting = SendAndWait(new LordGearDismantle { LordGearInstanceId = chosen.Record.InstanceId }));
        }
    }

    private void ArmoryWindow_OnRequestSucceeded(Packet? packet)
    {
        _awaiting = false;
        ArmoryGearPanel.Replied(this, packet);
        if (packet is LordGearDismantle && _gears.Listed.FirstOrDefault() is { } first)
        {
            _gears.Choose(first);
        }
    }
}
