/*
 * Runs the forge window, where a category tab leads to a set, the set to its parts, and the part
 * to the pages shown beside it. Tabs, set rows and part rows report through handlers that store
 * the choice, refill the list below it and end in Redraw, which writes the chosen part's key to
 * UiParameterContainer and then reopens companions and panels through DrawWindow. The order
 * matters: the part list is built from the chosen set, and Redraw stops early while no set or part
 * is chosen. Work that must follow the frame, such as jumps, layout and the end of the line
 * effect, hangs on OnDraw. The page in view is kept in UiParameterContainer.ForgeGearTap, which
 * shutdown returns to Common.
 */
using System.Globalization;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The forge: category tabs, the sets of the category and the parts of the chosen set. The chosen piece is handed to
/// companion windows and panels through <see cref="UiParameterContainer.ForgeLordGearDataKey"/>; each of them decides
/// by its own check whether it shows, so the forge only opens them all again on every redraw.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class Forge : PlayingFieldUiBehaviour, UiBehaviourList.IMaster<LordGearSet, LordGearSetData>
{
    public const string TapToggles = "sys_tap_toggles";
    public const string CombatToggle = "sys_combat_gear_toggle";
    public const string EconomyToggle = "sys_economy_gear_toggle";
    public const string ArmamentToggle = "sys_armament_gear_toggle";
    public const string GearTaps = "sys_gear_taps";
    public const string GearInfoToggle = "sys_gear_info_toggle";
    public const string EnhanceToggle = "sys_enhance_toggle";
    public const string DismantleToggle = "sys_dismantle_toggle";
    public const string SetList = "sys_set_list";
    public const string PartList = "sys_part_list";
    public const string CraftingButton = "sys_crafting";
    public const string SetInfoButton = "sys_set_info_button";
    public const string SetInfoOn = "sys_set_info_on";
    public const string SetInfoOff = "sys_set_info_off";
    public const string GoldPlusButton = "sys_gold_plus_btn";
    public const string GoldText = "sys_gold_quantity_txt";
    public const string Components = "sys_components";
    public const string Scroll = "sys_scroll";
    public const string ScrollWithTaps = "sys_scroll_with_taps";
    public const string ScrollWithoutTaps = "sys_scroll_without_taps";
    public const string TooltipPosition = "sys_tooltip_position";
    public const string LineEffect = "sys_line_effect_once";
    public const string LineEffectState = "forge_set_btn_ani";
    public const string LockedNotice = "$str_toast_unable_to_enter_forge";
    public const string DismantledNotice = "$str_toast_lordgear_dismantle_complete";

    /// <summary>The companion windows, in the order they are opened on every redraw and closed at shutdown.</summary>
    public static readonly Type[] CompanionWindows =
        [typeof(ForgeGearEquipButton), typeof(ForgeGearTakeoffButton), typeof(ForgeGearGetButton), typeof(ForgeGearCraftButton), typeof(ForgeGearCraftingButton),
            typeof(ForgeGearEnhanceButton), typeof(ForgeGearDismantleButton), typeof(ForgeGear), typeof(ForgeGearCraftImpossible), typeof(ForgeGearEnhanceInfoTitle),
            typeof(ForgeGearInfoTitleWithTaps), typeof(ForgeGearInfoTitleWithoutTaps), typeof(ForgeGearCraftingNotify), typeof(ForgeGem)];

    /// <summary>Adds the panels of the detail stack, one of each, in their order.</summary>
    public static readonly Func<UiBehaviourList, SubUiBehaviour?>[] ComponentPanels =
        [list => list.Add<ForgeGearInfo>(Components), list => list.Add<ForgeGearCraftMaterial>(Components), list => list.Add<ForgeGearCrafting>(Components),
            list => list.Add<ForgeGearEnhanceInfo>(Components), list => list.Add<ForgeGearEnhanceMaterial>(Components), list => list.Add<ForgeGearDismantleMaterial>(Components),
            list => list.Add<ForgeGearGemInfo>(Components)];

    /// <summary>
    /// Raised by DrawWindow once the panels have been shown or hidden, and passed by reference to
    /// ForgeLayout.RelayoutOnce on draw, so several redraws before one draw share a single request.
    /// </summary>
    private bool _relayout;

    // The chosen set and part as their toggles last reported: while a group switches, the old toggle may still be on.
    private LordGearSetData? _selectedSet;
    private LordGearData? _selectedPart;

    /// <summary>
    /// The page of the detail area. Common is the page a new choice of set or part returns to, and
    /// the one forced for a piece the player does not have.
    /// </summary>
    public enum GearTap
    {
        Common = 0,
        Enhance = 1,
        Dismantle = 2,
    }

    /// <summary>The category of the first tab that is on: economy and armaments by their tabs, anything else combat.</summary>
    public LordGearCategoryType CurrentCategory => Find<ToggleGroup>(TapToggles)?.ActiveToggles().FirstOrDefault()?.SceneObject.Name switch
    {
        EconomyToggle => LordGearCategoryType.Economy,
        ArmamentToggle => LordGearCategoryType.Armaments,
        _ => LordGearCategoryType.Combat,
    };

    /// <summary>True from a dismantle request until its reply, a refusal or retry included.</summary>
    public bool Dismantling { get; private set; }

    public IReadOnlyList<LordGearSet> SetEntries => List.GetAllEntries<LordGearSet>(SetList);

    public IReadOnlyList<LordGearPart> PartEntries => List.GetAllEntries<LordGearPart>(PartList);

    /// <summary>
    /// A row counts when it is active, its toggle is on and its data equals the stored set. The
    /// result is null while toggle and field disagree, so callers treat null as "nothing to draw
    /// yet".
    /// </summary>
    public LordGearSet? SelectedSet => SetEntries.FirstOrDefault(e => e.SceneObject.ActiveSelf && e.Selected && e.LordGearSetData == _selectedSet);

    /// <summary>
    /// Uses the same three-way match as SelectedSet. DrawPartList clears the stored part before
    /// refilling the rows, so this stays null until a new row is chosen.
    /// </summary>
    public LordGearPart? SelectedPart => PartEntries.FirstOrDefault(e => e.SceneObject.ActiveSelf && e.Selected && e.LordGearData == _selectedPart);

    /// <summary>The sets of the current category: of its forge rows in table order, each row's keys in order, highest priority first.</summary>
    public IReadOnlyList<LordGearSetData> SetDataList => SetsOf(CurrentCategory);

    public static IReadOnlyList<LordGearSetData> SetsOf(LordGearCategoryType category)
    {
        var tables = DataManager.Required.DataCaches;

        var sets = new List<LordGearSetData>();
        foreach (var row in tables.LordGearForgeUi.Rows.Where(r => r.LordGearCategoryType == category))
        {
            foreach (var key in row.LordGearSetKeys ?? [])
            {
                // A key without a row in the set table is passed over, so the list holds real sets
                // and callers need no null check on its items.
                if (tables.LordGearSet.Find(key) is { } set)
                {
                    sets.Add(set);
                }
            }
        }

        // OrderByDescending is stable, so sets of equal priority keep the order in which the rows
        // and keys gave them: priorities 1, 3, 3 come out as the two 3s in table order, then the
        // 1.
        return [.. sets.OrderByDescending(static s => s.SortPriority)];
    }

    /// <summary>The gear rows of a set's pieces: head, armour, weapon, shoes, ring, amulet, leaving out keys without a row.</summary>
    public static IReadOnlyList<LordGearData> GearDataList(LordGearSetData set)
    {
        ArgumentNullException.ThrowIfNull(set);
        var rows = DataManager.Required.DataCaches.LordGear;
        return [.. new[] { set.HeadKey, set.ArmorKey, set.WeaponKey, set.ShoeKey, set.RingKey, set.AmuletKey }
            .Select(key => rows?.Find(key)).OfType<LordGearData>()];
    }

    /// <summary>How many pieces of the set the local player wears.</summary>
    public static int WornCount(LordGearSetData set) =>
        My.User?.LordGearCenter.AllEquippeds.Count(gear => gear.LordGearSetCenter.LordGearSetData?.Key == set?.Key) ?? 0;

    /// <summary>The 2-, 4- and 6-piece bonuses in force for that many worn pieces (a step without options is never in force).</summary>
    public static (bool Two, bool Four, bool Six) ActiveBonuses(LordGearSetData set, int worn)
    {
        ArgumentNullException.ThrowIfNull(set);
        // The first two steps are lower bounds and the last is an exact count: with 4 worn the
        // result is (true, true, false), with 6 all three can hold, and with 1 none does. A null
        // or empty key array turns its step off whatever the count.
        return (set.Subset2OptionKeys is { Length: > 0 } && worn > 1, set.Subset4OptionKeys is { Length: > 0 } && worn > 3, set.Subset6OptionKeys is { Length: > 0 } && worn == 6);
    }

    /// <summary>A tooltip line: the prefix, the ability's title, and its value green when in force.</summary>
    public static string BonusLine(string prefix, LordGearAbility ability, bool active)
    {
        ArgumentNullException.ThrowIfNull(ability);
        var value = ability.FormulaToValue;
        // "P" multiplies by 100 and adds the percent sign, so 0.05 reads as 5 percent, while "N0"
        // rounds to a whole number with group separators. A plus is written for positive values; a
        // negative one brings its own minus and zero has no sign.
        var format = ability.NumberFormatType == NumberFormatType.PercentOnly ? "P" : "N0";
        return prefix + LocaleStringSystem.Text(ability.Title) + " " + (active ? "<color=#26a400>" : "<color=#000000>")
            + (value > 0f ? "+" : string.Empty) + value.ToString(format, CultureInfo.CurrentCulture) + "</color>";
    }

    /// <summary>Opens only while the player's forge building is open; a locked one names the level that opens it.</summary>
    public override bool Verify()
    {
        if (!base.Verify())
        {
            return false;
        }

        // Without a forge building the window refuses silently, since there is no building whose
        // required level could be named.
        if (My.User?.BuildingCenter.All.FirstOrDefault(static b => b.IsBlacksmith) is not { } forge)
        {
            return false;
        }

        if (forge.Enable)
        {
            return true;
        }

        // The level comes from the building's requisite data and falls back to 0 when there is
        // none, so the message can still be formatted.
        UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(LockedNotice), forge.RequisiteData?.RequiredBuildingLevel ?? 0));
        return false;
    }

    /// <summary>
    /// Part of the comparison List.UpdateEntries makes with the forge as master: the sets of the
    /// current category that no row shows yet, in SetDataList order. Rows already on screen are
    /// left alone and keep their toggle state.
    /// </summary>
    public IEnumerable<LordGearSetData> GetAddedValues(IEnumerable<LordGearSet> entries)
    {
        var shown = entries.Select(static e => e.LordGearSetData).ToHashSet();
        return SetDataList.Where(set => !shown.Contains(set));
    }

    /// <summary>
    /// The other half of the comparison: rows whose set is not in the current category, and rows
    /// that hold no set. The hash set saves searching the whole list for every row.
    /// </summary>
    public IEnumerable<LordGearSet> GetRemovedEntries(IEnumerable<LordGearSet> entries)
    {
        var sets = SetDataList.ToHashSet();
        return entries.Where(e => e.LordGearSetData is not { } set || !sets.Contains(set));
    }

    /// <summary>
    /// Fills a new row and decides whether it becomes the chosen one. With nothing selected the
    /// first row added takes the choice; a row of the set already stored takes it back when it is
    /// created again.
    /// </summary>
    public void OnAdded(LordGearSet entry, LordGearSetData value)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.GearDataList = GearDataList(value);
        // The data must be in place before the selection check below, because SelectedSet compares
        // each row's set with the stored one.
        entry.LordGearSetData = value;
        entry.OnClickToggleAction = OnClickSet;
        entry.ToggleGroup = Find<ToggleGroup>(SetList);
        if (SelectedSet is null || _selectedSet == value)
        {
            entry.SetToggleOn(true);
            _selectedSet = value;
        }
    }

    /// <summary>The open forge, if any.</summary>
    public static Forge? Current => UiSystem.Required.Find<Forge>(null) is { IsOpen: true } forge ? forge : null;

    /// <summary>
    /// Dismantles an owned piece. The forge sends it rather than the question that asked, since the question and
    /// the page's button are gone before the reply; the notice waits for the server's agreement.
    /// </summary>
    public void Dismantle(LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        if (!Dismantling && gear.IsHave)
        {
            // The flag takes the result of SendAndWait, so a request that was not sent leaves the
            // forge ready for another try. Once true, it blocks a second dismantle until a reply
            // handler in OnInitialize clears it.
            Dismantling = SendAndWait(new Packets.LordGearDismantle { LordGearInstanceId = gear.Record.InstanceId });
        }
    }

    /// <summary>Asks the next frame to jump to a gear: its category, its set and its part.</summary>
    public static void JumpTo(LordGear? gear) => UiParameterContainer.ForgeShortcutLordGear = gear;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.BlacksmithListening = true;
        Listener.BuildingListening = true;
        Listener.GemListening = true;
        Listener.LordGearListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        foreach (var tab in new[] { CombatToggle, EconomyToggle, ArmamentToggle })
        {
            // Switching tabs also reports the tab going off, which is ignored so the lists are
            // rebuilt once. Sets come first, then parts, then Redraw, as each step reads the
            // selection the previous one left.
            AddToggleClickHandler(tab, isOn =>
            {
                if (isOn)
                {
                    DrawSetList();
                    DrawPartList();
                    Redraw();
                }
            });
        }

        foreach (var (tab, tap) in new[] { (GearInfoToggle, GearTap.Common), (EnhanceToggle, GearTap.Enhance), (DismantleToggle, GearTap.Dismantle) })
        {
            AddToggleClickHandler(tab, isOn =>
            {
                if (isOn)
                {
                    // The page is stored before DrawWindow so that windows and panels opened by it
                    // already find the new value. The lists stay as they are, since the chosen
                    // piece has not changed.
                    UiParameterContainer.ForgeGearTap = tap;
                    DrawWindow();
                }
            });
        }

        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.LordGearDismantle)
            {
                Dismantling = false;
                UiSystem.Required.ShowMessage(DismantledNotice);
            }
        };
        // A failure carries the request inside the reply, so the type is checked there. Only the
        // waiting flag is cleared: without this a refused dismantle would block later ones.
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is Packets.LordGearDismantle)
            {
                Dismantling = false;
            }
        };
        SetImage("sys_gold_icon", "icon/point/gold");
        // With nothing being crafted this passes null to JumpTo, and DrawShortcut then does
        // nothing.
        AddButtonClickHandler(CraftingButton, () => JumpTo(My.User?.BlacksmithCenter.Active?.WorkCenter.CraftingLordGear));
        AddButtonClickHandler(SetInfoButton, OnClickSetInfo);
        AddButtonClickHandler(GoldPlusButton, static () => CashShopWindow.Show());
        foreach (var add in ComponentPanels)
        {
            // Panels are created once, hidden, and reused; DrawWindow decides on every pass which
            // of them show.
            add(List)?.SceneObject.SetActive(false);
        }

        if (My.User is { } me)
        {
            // The user is captured in a local so that shutdown unsubscribes from the same
            // LordGearCenter this line subscribed to, even if My.User has changed by then.
            me.LordGearCenter.OnLordGearSetComplete += OnSetComplete;
            OnShutdown += () => me.LordGearCenter.OnLordGearSetComplete -= OnSetComplete;
        }

        OnActivated += () =>
        {
            GameStateHelper.OnBlacksmithFinish += OnBlacksmithFinish;
            // Opening starts from the combat category and the info page, whatever was on when the
            // window was last used.
            SetToggle(CombatToggle, true);
            SetToggle(GearInfoToggle, true);
            return true;
        };
        // An update refreshes the set rows and the chosen piece but does not rebuild the part
        // rows; those are refilled when a category or a set is chosen.
        OnUpdate += () =>
        {
            DrawSetList();
            Redraw();
        };
        OnDraw += () =>
        {
            DrawCrafting();
            DrawSetInfoButton();
            // The jump runs before the relayout, so a redraw it sets off can be laid out in the
            // same draw.
            DrawShortcut();
            ForgeLayout.RelayoutOnce(this, Components, ref _relayout);
            DrawLineEffect();
        };
        OnShutdown += () =>
        {
            GameStateHelper.OnBlacksmithFinish -= OnBlacksmithFinish;
            UiParameterContainer.ForgeGearTap = GearTap.Common;
            // The companions are windows of their own, opened through UiSystem, so they would stay
            // on screen if the forge did not close them here.
            foreach (var companion in CompanionWindows)
            {
                UiSystem.Required.Close(companion);
            }
        };
    }

    private void OnBlacksmithFinish(Blacksmith blacksmith)
    {
        // A finished craft changes what the chosen piece can offer, but a closed or hidden forge
        // must not redraw, because Redraw would open the companion windows over whatever is
        // showing.
        if (IsOpen && SceneObject.ActiveInHierarchy)
        {
            Redraw();
        }
    }

    private void OnSetComplete(IReadOnlyList<LordGearSetData> sets)
    {
        if (Find(LineEffect) is not { } effect)
        {
            return;
        }

        effect.SetActive(true);
        // Starting at time 0 on layer 0 restarts the effect, so a set completed while it still
        // runs plays it from the beginning.
        Find<Animator>(LineEffect)?.Play(LineEffectState, 0, 0f);
    }

    private void DrawLineEffect()
    {
        // NormalizedTime counts passes of the state: 0.5 is halfway and 1 is one full pass. The
        // name check keeps the time of a different state from hiding the effect early.
        if (Find(LineEffect) is { ActiveSelf: true } effect && Find<Animator>(LineEffect) is { } animator
            && animator.GetCurrentAnimatorStateInfo(0) is var state && state.IsName(LineEffectState) && state.NormalizedTime >= 1f)
        {
            effect.SetActive(false);
        }
    }

    private void DrawSetList() => List.UpdateEntries(SetList, this);

    private void OnClickSet(bool isOn, LordGearSetData set)
    {
        if (!isOn)
        {
            return;
        }

        // The field is set before DrawPartList, which reads SelectedSet and would find no match
        // against the old value, leaving the part list empty.
        _selectedSet = set;
        SetToggle(GearInfoToggle, true);
        UiParameterContainer.ForgeGearTap = GearTap.Common;
        DrawPartList();
        Redraw();
    }

    private void OnClickPart(bool isOn, LordGearData data)
    {
        if (!isOn)
        {
            return;
        }

        _selectedPart = data;
        SetToggle(GearInfoToggle, true);
        UiParameterContainer.ForgeGearTap = GearTap.Common;
        // The gem list belongs to the part chosen before. Left open, it would be reopened by
        // DrawWindow, which follows it for as long as it is visible.
        UiSystem.Required.Close<ForgeGem>();
        Redraw();
    }

    private void DrawPartList()
    {
        // The key is remembered before the field is cleared, so rebuilding the same set can select
        // the same part again.
        var selected = _selectedPart?.Key;
        _selectedPart = null;
        List.Clear<LordGearPart>(PartList);
        if (SelectedSet?.LordGearSetData is not { } set)
        {
            return;
        }

        var group = Find<ToggleGroup>(PartList);
        var anyOn = false;
        foreach (var data in GearDataList(set))
        {
            if (List.Add<LordGearPart>(PartList, row =>
            {
                row.LordGearData = data;
                row.OnClickToggleAction = OnClickPart;
                row.ToggleGroup = group;
            }) is not { } row)
            {
                // A row that could not be created is skipped, and the choice can still fall to a
                // later one.
                continue;
            }

            // The row is activated before it opens and before it can be chosen, since SelectedPart
            // ignores inactive rows.
            row.SceneObject.SetActive(true);
            row.Open();
            // Turns on one row at most. For parts 10, 11 and 12 with 11 remembered, row 10 fails
            // all three tests, 11 matches, and 12 is stopped by anyOn. With 99 remembered, or
            // nothing, row 10 is taken at once.
            if (!anyOn && (selected is null || selected == data.Key || !GearDataList(set).Any(d => d.Key == selected)))
            {
                row.SetToggleOn(true);
                _selectedPart = data;
                anyOn = true;
            }
        }
    }

    /// <summary>
    /// Draws as far as the selection allows: gold in every case, the set bonus mark once a set is
    /// chosen, and pages, scroll area and companions once a part resolves to a gear.
    /// </summary>
    private void Redraw()
    {
        SetLabelGoldQuantity(GoldText, PointCenter.MyGoldQuantity);
        if (SelectedSet?.LordGearSetData is not { } set)
        {
            return;
        }

        DrawSetInfoButtonEnable(set);
        if (SelectedPart?.LordGearData is not { } part)
        {
            return;
        }

        // The key is written first because ForgeLordGear, read next, is expected to be the gear of
        // this key; companions and panels use the same shared choice.
        UiParameterContainer.ForgeLordGearDataKey = part.Key;
        if (UiParameterContainer.ForgeLordGear is not { } gear)
        {
            return;
        }

        DrawGearTap(gear);
        DrawScrollRect(gear);
        DrawWindow();
    }

    private void DrawSetInfoButtonEnable(LordGearSetData set)
    {
        var bonuses = ActiveBonuses(set, WornCount(set));
        var anyBonus = bonuses.Two || bonuses.Four || bonuses.Six;
        SetActive(SetInfoOn, anyBonus);
        SetActive(SetInfoOff, !anyBonus);
    }

    // A category without sets has no bonuses to show: its button would open nothing. The set list's rows leave a
    // frame after the category changes, so the button follows them every frame.
    private void DrawSetInfoButton() => SetActiveKnown(SetInfoButton, SelectedSet is not null);

    private void DrawCrafting() => SetActiveKnown(CraftingButton, My.User?.BlacksmithCenter.Active is { WorkCenter.IsCraftining: true });

    private void DrawGearTap(LordGear gear)
    {
        SetActive(GearTaps, gear.IsHave);
        // Read once into a local, because turning a toggle on can run its handler, which writes
        // ForgeGearTap. All three comparisons must use the same value.
        var tap = UiParameterContainer.ForgeGearTap;
        SetToggle(GearInfoToggle, tap == GearTap.Common);
        SetToggle(EnhanceToggle, tap == GearTap.Enhance);
        SetToggle(DismantleToggle, tap == GearTap.Dismantle);
    }

    private void DrawScrollRect(LordGear gear)
    {
        if (!gear.IsHave)
        {
            // The tabs are hidden for a piece the player does not have, so the page goes back to
            // Common before DrawWindow opens anything.
            UiParameterContainer.ForgeGearTap = GearTap.Common;
        }

        // The two named rectangles serve as templates: the scroll area takes the shape of the one
        // that leaves room for the tabs or of the one that does not. If either is not found, it
        // keeps its present shape.
        if (Find<RectTransform>(Scroll) is { } scroll && Find<RectTransform>(gear.IsHave ? ScrollWithTaps : ScrollWithoutTaps) is { } shape)
        {
            scroll.Pivot = shape.Pivot;
            scroll.SizeDelta = shape.SizeDelta;
            scroll.AnchoredPosition = shape.AnchoredPosition;
        }
    }

    private void DrawWindow()
    {
        foreach (var companion in CompanionWindows)
        {
            // The gem list opens from a gem slot; a redraw only follows it while it shows.
            if (companion != typeof(ForgeGem) || UiSystem.Required.IsVisible<ForgeGem>())
            {
                // Opening again is how a companion is told of the new choice.
                UiSystem.Required.Open(companion);
            }
        }

        foreach (var panel in List.GetAllEntries<SubUiBehaviour>(Components))
        {
            // A panel draws its rows as it opens, and a hidden row takes no pictures: it is shown while it opens.
            panel.SceneObject.SetActive(true);
            // Open returns whether the panel applies to the current piece and page, and that
            // answer decides whether it stays visible.
            panel.SceneObject.SetActive(panel.Open());
        }

        _relayout = true;
    }

    private void DrawShortcut()
    {
        if (UiParameterContainer.ForgeShortcutLordGear is { Data: { } data })
        {
            ShowShortcut(data);
        }

        // Cleared even when the gear had no data, so a request is tried on one draw and does not
        // pull the player back on later ones.
        UiParameterContainer.ForgeShortcutLordGear = null;
    }

    // Apart from the every-frame check, so that a frame without a jump makes no closure.
    private void ShowShortcut(LordGearData data)
    {
        // The three toggles go from the outside in: the category fills the set list, the set fills
        // the part list, and the part is looked up last among the rows those steps produced.
        SetToggle(data.LordGearCategoryType switch
        {
            LordGearCategoryType.Economy => EconomyToggle,
            LordGearCategoryType.Armaments => ArmamentToggle,
            _ => CombatToggle,
        }, true);
        // A piece does not name its set here, so the first set holding its key in any of the six
        // slots is taken. If none does, no set row is switched and the part is sought among the
        // rows already shown.
        var set = DataManager.Required.DataCaches.LordGearSet.Rows.FirstOrDefault(s => s.HeadKey == data.Key || s.ArmorKey == data.Key || s.WeaponKey == data.Key
            || s.ShoeKey == data.Key || s.RingKey == data.Key || s.AmuletKey == data.Key);
        SetEntries.FirstOrDefault(e => set is not null && e.LordGearSetData == set)?.SetToggleOn(true);
        PartEntries.FirstOrDefault(e => e.SceneObject.ActiveSelf && e.LordGearData?.Key == data.Key)?.SetToggleOn(true);
    }

    private void OnClickSetInfo()
    {
        if (SelectedSet?.LordGearSetData is not { } set)
        {
            return;
        }

        var (two, four, six) = ActiveBonuses(set, WornCount(set));
        var info = UiParameterContainer.ForgeOptionTooltipInfo;
        var abilities = GameManager.Required.Managers.LordGearAbilityManager;
        // Gives the text for one option, or null when the key array is missing, the index is past
        // its end or no ability is found; one key in the array means index 1 gives null. The set's
        // own ability is preferred, and the dummy for the key stands in when there is none.
        string? Line(long[]? keys, int index, string prefix, bool active) =>
            keys is { } k && index < k.Length && (abilities?.FindByLordGearSetDataKey(set.Key, k[index]) ?? abilities?.FindDummy(k[index])) is { } ability
                ? BonusLine(prefix, ability, active)
                : null;

        info.option1 = Line(set.Subset2OptionKeys, 0, "(2) ", two) ?? info.option1;
        info.option2 = Line(set.Subset2OptionKeys, 1, "(2) ", two) ?? info.option2;
        info.option3 = Line(set.Subset4OptionKeys, 0, "(4) ", four) ?? info.option3;
        info.option4 = Line(set.Subset4OptionKeys, 1, "(4) ", four) ?? info.option4;
        info.option5 = Line(set.Subset6OptionKeys, 0, "(6) ", six) ?? info.option5;
        info.option6 = Line(set.Subset6OptionKeys, 1, "(6) ", six) ?? info.option6;
        (info.optionEnable1, info.optionEnable2, info.optionEnable3, info.optionEnable4, info.optionEnable5, info.optionEnable6) = (two, two, four, four, six, six);
        info.forgeSetOptionTooltipName = set.Name;
        // The anchor and the texts are shared state the tooltip is opened on, so they are filled
        // in before Open.
        UiParameterContainer.BaseAnchorRect = Find<RectTransform>(TooltipPosition);
        UiSystem.Required.Open<ForgeOptionTooltip>();
    }
}
