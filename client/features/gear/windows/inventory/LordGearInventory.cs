using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Every piece the lord owns, narrowed to one part by the filter: the chosen piece's name, level, abilities and gem
/// options, putting it on or taking it off, choosing a gem for one of its slots, taking a gem out, and the way to the
/// forge. A piece listed once stays listed while the window lives, hidden when the filter or the lord's gear leaves it
/// out; only the shown pieces in view have rows, so the opening and a scroll cost the rows on screen however many
/// pieces the lord owns.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class LordGearInventory : MainUiBehaviour
{
    public const string FilterDropdown = "sys_filter_dropdown";
    public const string GearList = "sys_lord_gear_list";
    public const string GearScroll = "sys_gear_scroll";
    public const string EmptyText = "sys_empty_text";
    public const string GearBlock = "sys_lord_gear";
    public const string GearSlot = "sys_base_lord_gear_slot";
    public const string GearNameText = "sys_gear_name_text";
    public const string NeedLevelText = "sys_need_level_text";
    public const string GearInfo = "sys_gear_info";
    public const string OptionNamesText = "sys_gear_option_names_text";
    public const string OptionValuesText = "sys_gear_option_values_text";
    public const string GemInfo = "sys_gem_info";
    public const string GemOptionNamesText = "sys_gem_option_names_text";
    public const string GemOptionValuesText = "sys_gem_option_values_text";
    public const string GemToggles = "sys_gem_toggles";
    public const string ForgeButton = "sys_forge_button";
    public const string EquipButton = "sys_equip_button";
    public const string TakeoffButton = "sys_takeoff_button";
    public const string InfoPanels = "sys_info_panels";
    public const string TakenOffNotice = "$str_ui_toast_disarm_lordgear";

    /// <summary>The filter's items and the part each shows; none shows every part.</summary>
    public static readonly (string Key, LordGearPartType? Part)[] Filters =
    [
        ("$str_ui_all", null), ("$str_ui_helm", LordGearPartType.Head), ("$str_ui_armor", LordGearPartType.Armor), ("$str_ui_weapon", LordGearPartType.Weapon),
        ("$str_ui_shoes", LordGearPartType.Shoes), ("$str_ui_ring", LordGearPartType.Ring), ("$str_ui_necklace", LordGearPartType.Amulet),
    ];

    private static readonly LordGearPartType[] PartOrder =
        [LordGearPartType.Weapon, LordGearPartType.Armor, LordGearPartType.Head, LordGearPartType.Shoes, LordGearPartType.Amulet, LordGearPartType.Ring];

    private readonly HashSet<LordGear> _shown = [];
    private readonly HashSet<LordGear> _known = [];
    private Func<LordGear, bool> _isShown = null!;
    private ChosenRows<LordGear, LordGearWithGem> _gears = null!;
    private bool _awaiting;

    /// <summary>The rows of the shown pieces in view, in list order.</summary>
    public IReadOnlyList<LordGearWithGem> Rows => _gears.Rows;

    /// <summary>Every piece listed so far, in list order, shown or not.</summary>
    public IReadOnlyList<LordGear> ListedGears => _gears.Listed;

    /// <summary>The pieces shown, in list order, in view or not.</summary>
    public IReadOnlyList<LordGear> ShownGears => _gears.Shown;

    public LordGearPartType? FilterPart => Find<Dropdown>(FilterDropdown) is { } dropdown && dropdown.Value > 0 && dropdown.Value < Filters.Length ? Filters[dropdown.Value].Part : null;

    /// <summary>The chosen piece, its row in view or not.</summary>
    public LordGear? SelectedGear => _gears.Chosen;

    /// <summary>Scrolls the list to the shown piece, as the player would, and gives its row.</summary>
    public LordGearWithGem? ScrollTo(LordGear gear) => _gears.ScrollTo(gear);

    public static string CancelButton(int slot) => "sys_gem_slot_cancel_button_" + slot.ToString(CultureInfo.InvariantCulture);

    public static string GemSlotItem(int slot) => "sys_gem_slot_item_" + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The owned pieces the filter lets through: unworn before worn, then tier, then level, high to low, then part
    /// (weapon, armour, head, shoes, amulet, ring), then data key.
    /// </summary>
    public static IReadOnlyList<LordGear> Listed(IEnumerable<LordGear> gears, LordGearPartType? part) =>
        [.. (gears ?? []).Where(gear => Lists(gear, part))
            .OrderBy(static gear => gear.Record.Equipped).ThenByDescending(static gear => gear.Data!.Tier).ThenByDescending(static gear => gear.Record.EnhancedLevel)
            .ThenBy(static gear => Array.IndexOf(PartOrder, gear.Data!.Part)).ThenBy(static gear => gear.Data!.Key)];

    private static bool Lists(LordGear gear, LordGearPartType? part) => gear.IsHave && gear.Data is { } data && (part is null || data.Part == part);

    /// <summary>The pieces in their shown order: rarity high to low, then category, then part; ties keep their order.</summary>
    public static IEnumerable<LordGear> Arranged(IEnumerable<LordGear> gears) =>
        (gears ?? []).OrderByDescending(static gear => gear.Data?.Rarity ?? RarityType.Common)
            .ThenBy(static gear => gear.Data?.LordGearCategoryType ?? LordGearCategoryType.Combat)
            .ThenBy(static gear => gear.Data?.Part ?? LordGearPartType.Weapon);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.BlacksmithListening = true;
        Listener.GemListening = true;
        Listener.LordGearListening = true;
        Listener.LordListening = true;
        _isShown = _shown.Contains;
        _gears = new ChosenRows<LordGear, LordGearWithGem>(this, GearList, GearScroll, LordGearInventoryTemplates.RowHeight, LordGearInventoryTemplates.RowSpacing, static (row, gear) => row.LordGear = gear, _ => OnRowSelected());
        AddScrollRectChangeHandler(GearScroll, _ => _gears.Refresh());
        if (Find<Dropdown>(FilterDropdown) is { } dropdown)
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(Filters.Select(static f => LocaleStringSystem.Text(f.Key)));
            dropdown.OnValueChanged.AddListener(_ => Redraw());
        }

        for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
        {
            var index = slot;
            AddToggleClickHandler(ForgeGear.SlotToggle(index), isOn => OnGemToggle(index, isOn));
            AddButtonClickHandler(CancelButton(index), () => TakeGemOut(index));
        }

        List.Add<LordGearInventoryGemInfo>(InfoPanels)?.SceneObject.SetActive(false);
        List.Add<LordGearInventoryGearInfo>(InfoPanels)?.SceneObject.SetActive(false);
        AddButtonClickHandler(ForgeButton, OpenForge);
        AddButtonClickHandler(EquipButton, Equip);
        AddButtonClickHandler(TakeoffButton, TakeOff);
        OnRequestSucceeded += packet =>
        {
            if (packet is LordGearEquip or LordGearUnequip)
            {
                _awaiting = false;
                ForgeGearWearing.ShowStatChange(packet);
                if (packet is LordGearUnequip)
                {
                    UiSystem.Required.ShowMessage(TakenOffNotice);
                }
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is LordGearEquip or LordGearUnequip)
            {
                _awaiting = false;
            }
        };
        OnUpdate += Redraw;
        OnDraw += () =>
        {
            SetButtonEnable(EquipButton, !_awaiting);
            SetButtonEnable(TakeoffButton, !_awaiting);
        };
        OnShutdown += () =>
        {
            UiParameterContainer.InactiveForgeButtonOnLordGearInventory = false;
            UiSystem.Required.Close<LordGearInventoryGemPopup>();
        };
    }

    private void Redraw()
    {
        ResetGemToggles();
        DrawList();
        DrawSelected();
    }

    // The gem picker was closed from elsewhere: no slot stays chosen.
    private void ResetGemToggles()
    {
        if (AnyGemToggleOn && !UiSystem.Required.IsVisible<LordGearInventoryGemPopup>())
        {
            for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
            {
                SetToggle(ForgeGear.SlotToggle(slot), false);
            }
        }
    }

    private bool AnyGemToggleOn => Enumerable.Range(0, ForgeGear.SlotCount).Any(slot => Find<Toggle>(ForgeGear.SlotToggle(slot)) is { IsOn: true });

    // A piece coming into the list takes its place by the listed order; the list is put in its shown order only when
    // pieces came in, a stable order that keeps ties where they stand.
    // The sets are kept from one redraw to the next and the pieces sorted only when some came in: the redraw runs at
    // every change the window hears, and sorting every piece each time cost the whole list.
    private void DrawList()
    {
        var mine = My.User?.LordGearCenter.All ?? [];
        var part = FilterPart;
        _shown.Clear();
        _known.Clear();
        _known.UnionWith(_gears.Listed);
        var coming = false;
        foreach (var gear in mine)
        {
            if (Lists(gear, part) && _shown.Add(gear))
            {
                coming |= !_known.Contains(gear);
            }
        }

        if (coming)
        {
            foreach (var gear in Listed(mine, part))
            {
                if (_known.Add(gear))
                {
                    _gears.Listed.Add(gear);
                }
            }

            var arranged = Arranged(_gears.Listed).ToList();
            _gears.Listed.Clear();
            _gears.Listed.AddRange(arranged);
        }

        _gears.Show(_isShown);
        SetActive(EmptyText, _shown.Count == 0);
        if (_gears.Chosen is null && _gears.Shown.Count > 0)
        {
            _gears.Choose(_gears.Shown[0]);
        }
    }

    private void OnRowSelected()
    {
        UiSystem.Required.Close<LordGearInventoryGemPopup>();
        DrawSelected();
    }

    private void DrawSelected()
    {
        var gear = SelectedGear;
        UiParameterContainer.LordGearInventoryGear = gear;
        SetActive(GearBlock, gear is not null);
        SetActive(GearInfo, gear is not null);
        SetActive(ForgeButton, !UiParameterContainer.InactiveForgeButtonOnLordGearInventory);
        SetActive(EquipButton, gear is { Record.Equipped: false });
        SetActive(TakeoffButton, gear is { Record.Equipped: true });
        for (var slot = 0; slot < ForgeGear.SlotCount; slot++)
        {
            SetActive(ForgeGear.SlotToggle(slot), gear is not null);
            if (gear is not null)
            {
                ForgeGear.DrawGemSlot(this, gear, slot, GemSlotItem(slot), CancelButton(slot));
            }
        }

        if (gear?.Data is not { } data)
        {
            SetActive(GemInfo, false);
            foreach (var panel in InfoPanelRows)
            {
                panel.SceneObject.SetActive(false);
            }

            return;
        }

        Find<BaseLordGearSlot>(GearSlot)?.Set(gear);
        var level = gear.Record.EnhancedLevel;
        SetLabelText(GearNameText, LocaleStringSystem.Text(data.DisplayName ?? string.Empty) + (level >= 1 ? string.Format(CultureInfo.CurrentCulture, " +{0}", level) : string.Empty));
        ForgeEnhanceTexts.DrawNeedLevel(this, NeedLevelText, data.RequiredLevel);
        var (names, values) = AbilityLines(gear);
        SetLabelText(OptionNamesText, names);
        SetLabelText(OptionValuesText, values);
        var gems = gear.LordGearGemCenter.Gems.ToList();
        SetActive(GemInfo, gems.Count > 0);
        var (gemNames, gemValues) = GemOptionTexts.Lines(GemOptionTexts.Totals(gems));
        SetLabelText(GemOptionNamesText, gemNames);
        SetLabelText(GemOptionValuesText, gemValues);
        foreach (var panel in InfoPanelRows)
        {
            panel.SceneObject.SetActive(panel.Open());
        }
    }

    /// <summary>The sub-panels under the gem options: the gems' lines one by one, then the piece's ability lines again.</summary>
    public IEnumerable<SubUiBehaviour> InfoPanelRows =>
        List.GetAllEntries<LordGearInventoryGemInfo>(InfoPanels).Cast<SubUiBehaviour>().Concat(List.GetAllEntries<LordGearInventoryGearInfo>(InfoPanels));

    /// <summary>The piece's own ability lines at its level, each ending with a line break.</summary>
    public static (string Names, string Values) AbilityLines(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var (names, values, _) = ForgeGearEnhanceInfo.Columns(gear);
        return (Terminated(names), Terminated(values));
    }

    private static string Terminated(string lines) => lines.Length == 0 ? string.Empty : lines + "\n";

    private void OnGemToggle(int slot, bool isOn)
    {
        if (isOn && SelectedGear is { } gear)
        {
            UiParameterContainer.LordGearOnLordGearInventory = gear;
            UiParameterContainer.LordGearInventoryGemSlotIndex = slot;
            UiSystem.Required.Open<LordGearInventoryGemPopup>();
        }

        if (!AnyGemToggleOn)
        {
            UiSystem.Required.Close<LordGearInventoryGemPopup>();
        }

        SetActive(CancelButton(slot), isOn && SelectedGear?.LordGearGemCenter.IsEquipByInex(slot) == true);
    }

    private void TakeGemOut(int slot)
    {
        if (SelectedGear?.LordGearGemCenter.GemByIndex(slot) is { } gem)
        {
            Send(new GemUnequip { GemInstanceId = gem.Record.InstanceId });
        }
    }

    private void Equip()
    {
        if (SelectedGear is not { Data: { } data } gear || _awaiting)
        {
            return;
        }

        if ((My.User?.LordCenter.Active?.LevelupCenter.Level ?? 0) < data.RequiredLevel)
        {
            UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ForgeEnhanceTexts.NeedLevelKey), data.RequiredLevel));
            return;
        }

        if (!gear.Record.Equipped)
        {
            UiParameterContainer.ForgeLordGearDataKey = data.Key;
            _awaiting = SendAndWait(new LordGearEquip { InstanceId = gear.Record.InstanceId });
        }
    }

    private void TakeOff()
    {
        if (SelectedGear is { Record.Equipped: true, Data: { } data } gear && !_awaiting)
        {
            UiParameterContainer.ForgeLordGearDataKey = data.Key;
            _awaiting = SendAndWait(new LordGearUnequip { InstanceId = gear.Record.InstanceId });
        }
    }

    private void OpenForge()
    {
        UiSystem.Required.Open<Forge>();
        if (UiSystem.Required.IsVisible<Forge>())
        {
            Close();
        }
    }
}
