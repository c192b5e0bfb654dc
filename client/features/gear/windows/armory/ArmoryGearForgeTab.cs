/*
 * Lets the player choose a piece of gear and craft, collect, equip or enhance it. Activation fills
 * the category's list and sees that a piece is chosen; its toggle reports to OnPieceToggled, which
 * stores the key and draws through LordGearItem_UpdateInfo, the same redraw that updates use.
 * While a craft runs, ticks refresh only the work area. Buttons play forge commands or send gear
 * packets, and both _awaiting and LordGearForgeCommand.Awaiting disable them while a reply is due.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The armory's gear crafting tab: the sets of one category with their pieces, the chosen piece in the gear panel, and
/// by the piece's state against the forge one area: owned, forge upgrading, a craft running, a craft waiting to be
/// taken, or the forge free with the recipe and the craft buttons.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class ArmoryGearForgeTab : ArmoryWindow
{
    public const string CombatToggle = "sys_battle_button";
    public const string EconomyToggle = "sys_economy_button";
    public const string ArmoryTab = "sys_armory_tap";
    public const string ProductionButton = "sys_production_button";
    public const string InstantProductionButton = "sys_instant_production_button";
    public const string FinishButton = "sys_immeditely_production_button";
    public const string CompleteButton = "sys_complete_button";
    public const string AccelerationButton = "sys_acceleration_button";
    public const string TimeHelpButton = "sys_time_help_btn";
    public const string PanelArea = "left";
    public const string MaterialList = "sys_material_list";
    public const string ProductionTimeText = "sys_production_time_txt";
    public const string InstantCostText = "sys_instant_production_gold_cost_txt";
    public const string CraftingRarity = "sys_crafting_rarity_image";
    public const string CraftingIcon = "sys_crafting_icon_image";
    public const string CraftingName = "sys_crafting_lordgear_name_txt";
    public const string ProgressText = "sys_progress_text";
    public const string RemainSlider = "sys_remain_time_slider";
    public const string RemainText = "sys_remain_time_to_complete_txt";
    public const string FinishCostText = "sys_immediately_processing_gold_cost_txt";
    public const string ProgressKey = "$str_ui_Notice_Progress";
    public const string SelectRarity = "sys_select_rarity_image";
    public const string SelectIcon = "sys_select_icon_image";
    public const string SelectName = "sys_select_name_text";
    public const string SelectDesc = "sys_select_desc_text";
    public const string HaveInfo = "sys_have_lordgear_info";
    public const string CombatScroll = "sys_list_scroll";
    public const string EconomyScroll = "sys_economy_scroll";
    public const string NotHaveInfo = "sys_not_have_lordgear_info";

    /// <summary>The piece's state against the player's forge, in the order the decision tries them.</summary>
    public enum LordGearState
    {
        Exist = 0,
        Impossible = 1,
        Crafting = 2,
        OtherCrafting = 3,
        Completed = 4,
        OtherCompleted = 5,
        Ready = 6,
    }

    /// <summary>Each state's area.</summary>
    public static readonly IReadOnlyDictionary<LordGearState, string> StateAreas = new Dictionary<LordGearState, string>
    {
        [LordGearState.Exist] = "sys_state_exist",
        [LordGearState.Impossible] = "sys_state_impossible",
        [LordGearState.Crafting] = "sys_state_crafting",
        [LordGearState.OtherCrafting] = "sys_state_crafting",
        [LordGearState.Completed] = "sys_state_complete",
        [LordGearState.OtherCompleted] = "sys_state_complete",
        [LordGearState.Ready] = "sys_state_ready",
    };

    /// <summary>
    /// Zero means that no piece has been chosen yet. Only a toggle turned on writes it, so it keeps
    /// the last choice when that toggle goes off.
    /// </summary>
    private long _selectLordGearDataKey;
    /// <summary>
    /// True while an equip, take-off or enhance packet sent from here waits for its reply. It takes
    /// the result of SendAndWait, so a packet that was not sent does not lock the buttons.
    /// </summary>
    private bool _awaiting;

    public long SelectedKey => _selectLordGearDataKey;

    /// <summary>The player's piece of the chosen key, else the table's placeholder of it.</summary>
    public LordGear? SelectedGear => _selectLordGearDataKey == 0 ? null : GameManager.Required.Managers.LordGearManager.FindByDataKey(_selectLordGearDataKey);

    public LordGearState? State => SelectedGear is { } gear ? StateOf(gear) : null;

    public IReadOnlyList<LordGearRecipeMaterial> MaterialRows => RowRefill.Shown<LordGearRecipeMaterial>(this, MaterialList);

    /// <summary>
    /// Combat gives "sys_craft_combat_category_list". The enum's member names are thus part of the
    /// element names, and renaming a member breaks the lookup.
    /// </summary>
    public static string CategoryList(LordGearCategoryType category) =>
        "sys_craft_" + category.ToString().ToLowerInvariant() + "_category_list";

    /// <summary>Owned first; then a forge being upgraded; then the craft running or waiting, of this piece or another; else free.</summary>
    public static LordGearState StateOf(bool owned, bool upgrading, bool crafting, bool completed, long? workKey, long selectedKey) =>
        (owned, upgrading, crafting, completed) switch
        {
            (true, _, _, _) => LordGearState.Exist,
            (_, true, _, _) => LordGearState.Impossible,
            (_, _, true, _) => workKey == selectedKey ? LordGearState.Crafting : LordGearState.OtherCrafting,
            (_, _, _, true) => workKey == selectedKey ? LordGearState.Completed : LordGearState.OtherCompleted,
            _ => LordGearState.Ready,
        };

    public IEnumerable<LordGearGroupEntry> Groups(LordGearCategoryType category) => List.GetAllEntries<LordGearGroupEntry>(CategoryList(category));

    protected override void OnInitialize()
    {
        // These are the changes the drawing depends on: owned and worn gear, the forge's upgrade,
        // gold, material stock and the craft itself.
        Listener.LordGearListening = true;
        Listener.BuildingListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        Listener.BlacksmithListening = true;
        InitializeFamily();
        AddClosingButtonClickHandler(ArmoryTab, static () => UiSystem.Required.Open<ArmoryGearTab>());
        AddClosingButtonClickHandler(GearTabButton, static () => UiSystem.Required.Open<ArmoryGearTab>());
        AddClosingButtonClickHandler(GemTabButton, static () => UiSystem.Required.Open<ArmoryGemTab>());
        AddClosingButtonClickHandler(MaterialTabButton, static () => UiSystem.Required.Open<ArmoryMaterialTab>());
        AddToggleClickHandler(CombatToggle, isOn => OnCategory(LordGearCategoryType.Combat, isOn));
        AddToggleClickHandler(EconomyToggle, isOn => OnCategory(LordGearCategoryType.Economy, isOn));
        AddButtonClickHandler(ProductionButton, () => Craft(atOnce: false));
        AddButtonClickHandler(InstantProductionButton, () => Craft(atOnce: true));
        AddButtonClickHandler(FinishButton, () => ForgeCraftWork.FinishNow(forge => PlayCommand<LordGearForgeFinish>(null, null, forge)));
        AddButtonClickHandler(CompleteButton, Collect);
        AddButtonClickHandler(AccelerationButton, ForgeCraftWork.SpeedUp);
        AddButtonClickHandler(TimeHelpButton, AskHelp);
        AddButtonClickHandler(ArmoryGearTab.EquipButton, Equip);
        AddButtonClickHandler(ArmoryGearTab.ChangeButton, Equip);
        AddButtonClickHandler(ArmoryGearTab.UnequipButton, Unequip);
        AddButtonClickHandler(ArmoryGearTab.EnhanceButton, Enhance);
        AddButtonClickHandler(ArmoryGearTab.MaxEnhanceButton, static () => UiSystem.Required.ShowMessage(ArmoryGearPanel.LastLevelKey));
        OnActivated += CraftBattleWindow_OnActivated;
        OnUpdate += CraftBattleWindow_OnUpdate;
        OnTick += CraftBattleWindow_OnTick;
        OnRequestSucceeded += CraftBattleWindow_OnRequestSucceeded;
        // A failed request must release the flag as well, or the gear buttons would stay locked
        // after the first failure.
        OnRequestFailed += _ => _awaiting = false;
    }

    protected override void SubscribeBackAndClose()
    {
        OnBack += CraftBattleWindow_OnBack;
        OnClose += CraftBattleWindow_OnClose;
    }

    private bool CraftBattleWindow_OnBack() => ArmoryWindow_OnBack();

    private static bool CraftBattleWindow_OnClose() => ArmoryWindow_OnClose();

    /// <summary>
    /// The list is filled first, because both the guided piece and the fallback are looked for
    /// among its rows.
    /// </summary>
    private bool CraftBattleWindow_OnActivated()
    {
        var category = UiParameterContainer.SelectedLordGearCategoryType;
        FillCategory(category);
        var guide = UiParameterContainer.GuideLordgearKey;
        // The guide key is used up only when its piece belongs to the category being opened. A key
        // of the other category stays in the container, and the fallback below chooses a piece
        // instead.
        if (guide != 0 && GameManager.Required.Managers.LordGearManager.FindByDataKey(guide) is { Data.LordGearCategoryType: var kind } && kind == category)
        {
            foreach (var set in Groups(category).SelectMany(static g => g.Sets))
            {
                set.SelectToggle(guide);
            }

            UiParameterContainer.GuideLordgearKey = 0;
        }

        // The fallback runs only while no toggle of the list is on, so it does not replace a
        // guided piece or an earlier choice. An empty category has no first set and leaves nothing
        // chosen.
        if (Find<ToggleGroup>(CategoryList(category)) is { } pieces && !pieces.AnyTogglesOn() && Groups(category).SelectMany(static g => g.Sets).FirstOrDefault() is { } first)
        {
            first.ForceSelectHeadToggle();
        }

        return true;
    }

    private void OnCategory(LordGearCategoryType category, bool isOn)
    {
        // Switching category can report one toggle going off and the other going on. Only the one
        // going on acts, and it stores the category so that the next activation opens on it.
        if (isOn)
        {
            UiParameterContainer.SelectedLordGearCategoryType = category;
            FillCategory(category);
        }
    }

    // Each group of the category gets one row, once: filling the list again adds nothing.
    private void FillCategory(LordGearCategoryType category)
    {
        SetActive(CategoryList(LordGearCategoryType.Combat), category == LordGearCategoryType.Combat);
        SetActive(CategoryList(LordGearCategoryType.Economy), category == LordGearCategoryType.Economy);

        // The two lists lie one over the other: the hidden one's frame goes too.
        SetActive(CombatScroll, category == LordGearCategoryType.Combat);
        SetActive(EconomyScroll, category == LordGearCategoryType.Economy);
        var list = CategoryList(category);
        var shown = Groups(category).Select(static g => g.ForgeUIData).ToHashSet();
        var group = Find<ToggleGroup>(list);
        foreach (var row in DataManager.Required.DataCaches.LordGearForgeUi.Values
            .Where(r => r.LordGearCategoryType == category && !shown.Contains(r)).OrderByDescending(static r => r.SortPriority))
        {
            // The row's data, toggle group and callback are set in the add callback, before Open
            // is called on the entry. Add may give no entry, and that row is then skipped.
            if (List.Add<LordGearGroupEntry>(list, entry =>
            {
                entry.ForgeUIData = row;
                entry.ParentToggleGroup = group;
                entry.RecipeToggleAction = OnPieceToggled;
            }) is { } entry)
            {
                entry.SceneObject.SetActive(true);
                entry.Open();
            }
        }
    }

    /// <summary>
    /// Turning a piece off only hides the panel. Turning one on stores its key before anything is
    /// drawn, because SelectedGear and the redraw both read that key.
    /// </summary>
    private void OnPieceToggled(long key, bool isOn)
    {
        SetActive(PanelArea, isOn);
        if (!isOn)
        {
            return;
        }

        _selectLordGearDataKey = key;
        // The picture, rarity and level requirement are drawn only here, when a piece is chosen.
        // The later redraws leave them as they are.
        if (SelectedGear?.Data is { } data)
        {
            SetImage(SelectRarity, UiHelper.GetItemBackgroundImageName(data.Rarity));
            SetImage(SelectIcon, data.IconPath);
            var (text, color) = ArmoryGearPanel.Requirement(data.RequiredLevel, ArmoryGearPanel.LordLevel);
            SetLabelText(SelectDesc, text, new ColorCode(color));
        }

        LordGearItem_UpdateInfo();
    }

    /// <summary>
    /// Gathers the inputs for the decision above. Ownership is asked by key over the player's gear,
    /// so owning one copy gives Exist even while the forge works on another. Without a forge the
    /// other flags are false and an unowned piece is Ready. A craft whose gear has no key never
    /// equals the selected key and counts as another piece's.
    /// </summary>
    private static LordGearState StateOf(LordGear gear)
    {
        var forge = My.User?.BlacksmithCenter.Active;
        var work = forge?.WorkCenter;
        var key = gear.Data?.Key ?? gear.Record.Key;
        return StateOf(
            My.LordGears.Any(g => g.IsHave && g.Data?.Key == key),
            forge?.BuildingCenter.Active is { LevelCenter.Doing: true },
            work?.IsCraftining ?? false,
            work?.Completed ?? false,
            work?.CraftingLordGear?.Data?.Key,
            key);
    }

    private void CraftBattleWindow_OnUpdate() => LordGearItem_UpdateInfo();

    private void LordGearItem_UpdateInfo()
    {
        // With nothing chosen, or a piece without table data, the window keeps what it last
        // showed.
        if (SelectedGear is not { Data: { } data } gear)
        {
            return;
        }

        var owned = gear.IsHave;
        SetActive(HaveInfo, owned);
        SetActive(NotHaveInfo, !owned);
        if (!owned)
        {
            var recipe = gear.LordGearCraftCenter.RecipeData;
            // The number of rows follows MaterialTypes, while keys and amounts are read by the
            // same index and fall back to 0 when their arrays are shorter. Three types with two
            // keys give a third row with key 0. Without a recipe the range is empty, so the row
            // callback does not meet a null recipe.
            RowRefill.Refill<LordGearRecipeMaterial, int>(this, MaterialList, Enumerable.Range(0, recipe?.MaterialTypes?.Length ?? 0), (row, i) =>
            {
                row.MaterialKey = recipe!.MaterialKeys is { } keys && i < keys.Length ? keys[i] : 0;
                row.MaterialAmount = recipe.MaterialAmounts is { } amounts && i < amounts.Length ? amounts[i] : 0;
            });
        }

        LordGearGemSlot.Show(this, gear, piece => ArmoryGearPanel.OpenGemSlots(this, piece));
        GearDetailSections.Draw(this, gear, owned ? GearDetailLists.Have : GearDetailLists.NotHave, afterValue: false);
        LordGearItem_ChangeStateUI(gear);

        SetLabelText(SelectName, ArmoryGearPanel.Name(gear));
        var level = gear.Record.EnhancedLevel;
        SetActive(ArmoryGearTab.EnhanceMark, level != 0);
        SetLabelText(ArmoryGearTab.EnhanceMarkText, LordGearItem.EnhanceMark(level));
        // The worn piece of the same part decides between three buttons, and exactly one shows:
        // equip when the part is free, take off when the worn piece has this key, change when it
        // has another. With a helm of key 7 worn, choosing key 7 offers take-off and choosing key
        // 8 offers change.
        var worn = My.LordGears.FirstOrDefault(g => g.Record.Equipped && g.Data?.Part == data.Part);
        SetActive(ArmoryGearTab.EquipButton, worn is null);
        SetActive(ArmoryGearTab.UnequipButton, worn?.Data?.Key == data.Key);
        SetActive(ArmoryGearTab.ChangeButton, worn is not null && worn.Data?.Key != data.Key);
        var last = ArmoryGearPanel.AtLastLevel(gear);
        SetActive(ArmoryGearTab.EnhanceButton, !last);
        SetActive(ArmoryGearTab.MaxEnhanceButton, last);

        // A piece no recipe makes offers no craft: its texts stay empty.
        var made = gear.LordGearCraftCenter.RecipeData;
        SetActive(ProductionButton, made is not null);
        SetActive(InstantProductionButton, made is not null);
        SetLabelText(ProductionTimeText, made is null ? string.Empty : UiHelper.ConvertDateToString(TimeSpan.FromSeconds(made.WorkLoadSeconds)));
        var cost = gear.LordGearCraftCenter.ImmediatelyProductionGoldCost;
        if (made is null)
        {
            SetLabelText(InstantCostText, string.Empty);
        }
        else
        {
            // Only a shortfall colours the price: with a cost of 500, 500 gold is enough and 499
            // shows as lacked. A missing user counts as 0 gold.
            SetLabelGoldQuantity(InstantCostText, cost, new ColorCode((My.User?.PointCenter.GoldQuantity ?? 0) < cost ? "lacked" : "text_basic"));
        }
        DrawWork();
        SetLabelQuantity(ArmoryGearTab.MaterialQuantityText, My.User?.StackableCenter.FindByDataKey(ArmoryGearPanel.MaterialKey)?.Quantity ?? 0);
        // The flags are read at each redraw, so a button's look follows them only from the next
        // one. The handlers for equip, take-off and collecting therefore check their flag again
        // themselves.
        foreach (var button in new[] { ProductionButton, InstantProductionButton, FinishButton, CompleteButton, ArmoryGearTab.EquipButton, ArmoryGearTab.UnequipButton, ArmoryGearTab.ChangeButton })
        {
            SetButtonEnable(button, !_awaiting && !LordGearForgeCommand.Awaiting);
        }
    }

    /// <summary>Shows the one state area of the gear against the forge, the help or speed-up button, and ticks while a craft runs.</summary>
    private void LordGearItem_ChangeStateUI(LordGear gear)
    {
        var state = StateOf(gear);
        // Seven states share five areas, since a craft of this piece and of another use the same
        // one. Comparing area names rather than states keeps a shared area from being shown for
        // one state and hidden again for its twin.
        foreach (var area in StateAreas.Values.Distinct())
        {
            SetActive(area, area == StateAreas[state]);
        }

        var crafting = state is LordGearState.Crafting or LordGearState.OtherCrafting;
        // Help and speed-up exclude each other: the help button shows only during a craft that can
        // still ask for it, and the speed-up button shows otherwise.
        var help = crafting && My.User?.BlacksmithCenter.Active?.WorkCenter.AllianceTimeHelp == true;
        SetActive(TimeHelpButton, help);
        SetActive(AccelerationButton, !help);
        // Ticks are needed only for the countdown, so each redraw starts or stops them with the
        // craft.
        Ticking = crafting;
    }

    // The piece in the forge: picture, name, progress (full when the craft takes no time), time left and the gold to finish.
    private void DrawWork()
    {
        // Without a piece in the forge the work texts keep their last values; the state area
        // decides whether they are seen.
        if (My.User?.BlacksmithCenter.Active?.WorkCenter is not { CraftingLordGear.Data: { } data } work)
        {
            return;
        }

        SetImage(CraftingRarity, UiHelper.GetItemBackgroundImageName(data.Rarity));
        SetImage(CraftingIcon, data.IconPath);
        var name = LocaleStringSystem.Text(data.DisplayName ?? string.Empty);
        SetLabelText(CraftingName, name);
        SetLabelText(ProgressText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ProgressKey), name));
        var total = work.TotalTime.TotalMilliseconds;
        // A craft 90 seconds into 360 gives 0.25. The clamp holds the slider between 0 and 1 when
        // the progress falls outside the total.
        SetSlideValue(RemainSlider, total <= 0 ? 1d : Math.Clamp(work.ProgressTime.TotalMilliseconds / total, 0d, 1d));
        SetLabelText(RemainText, UiHelper.ConvertDateToString(work.RemainTime));
        SetLabelGoldQuantity(FinishCostText, work.RequireGoldCost, new ColorCode(work.IsGoldLacking ? "lacked" : "text_basic"));
    }

    private void CraftBattleWindow_OnTick()
    {
        // The first tick after the craft has ended stops the ticking and redraws everything once,
        // which moves the window to its next state area. Until then a tick refreshes only the work
        // area.
        if (My.User?.BlacksmithCenter.Active?.WorkCenter is not { IsCraftining: true })
        {
            Ticking = false;
            LordGearItem_UpdateInfo();
            return;
        }

        DrawWork();
    }

    private void Craft(bool atOnce)
    {
        // A piece already owned is not crafted again from here, and neither road starts while a
        // gear request is waiting.
        if (SelectedGear is not { IsHave: false } gear || _awaiting)
        {
            return;
        }

        if (atOnce)
        {
            // The key is taken now because the player may choose another piece before the craft
            // succeeds. The result is then looked up among the owned gear by this key.
            var key = gear.Data?.Key ?? 0;
            ForgeCraftRoads.CraftAtOnce(this, gear, askFirst: false, () => ShowCrafted(My.LordGears.FirstOrDefault(g => g.IsHave && g.Data?.Key == key)));
        }
        else
        {
            ForgeCraftRoads.CraftByMaterials(this, gear);
        }
    }

    private void Collect()
    {
        if (My.User?.BlacksmithCenter.Active is { } forge && !LordGearForgeCommand.Awaiting)
        {
            // The forge's own finished piece is shown if it is known on success; otherwise an
            // owned piece of the key selected at that moment. If neither exists, ShowCrafted opens
            // nothing.
            PlayCommand<LordGearForgeComplete>(_ => ShowCrafted(forge.WorkCenter.CompletedLordGear ?? My.LordGears.FirstOrDefault(g => g.IsHave && g.Data?.Key == _selectLordGearDataKey)), null, forge);
        }
    }

    private void ShowCrafted(LordGear? gear)
    {
        if (gear is not null)
        {
            // The dialog is opened without arguments, so the piece is handed over through the
            // shared container and must be set first.
            UiParameterContainer.LordGear = gear;
            OpenDialog<LordGearCraftResultPopup>(null);
        }
    }

    private void AskHelp()
    {
        if (My.User?.BlacksmithCenter.Active is { } forge)
        {
            // The request names the forge by its record's instance id, together with the kind of
            // timer to be helped.
            PlayCommand<AllianceTimerHelpRequest>(null, null, AllianceTimerHelpType.LordGearForge, forge.Record.InstanceId);
        }
    }

    // Equip and take-off act on the player's own piece of the key: the worn one when two are owned.
    private LordGear? OwnPiece(bool worn) => My.LordGears
        .Where(g => g.IsHave && g.Data?.Key == _selectLordGearDataKey)
        .OrderByDescending(g => g.Record.Equipped == worn)
        .FirstOrDefault();

    private void Equip()
    {
        // Serves both the equip and the change button. OwnPiece prefers a copy that is not worn,
        // so with two copies and one worn the spare is taken. LevelAllows is asked last, only for
        // a piece that exists.
        if (_awaiting || OwnPiece(worn: false) is not { } gear || !ArmoryGearPanel.LevelAllows(gear))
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
        // Here the worn copy comes first, and the pattern rejects a piece that is not worn, so
        // nothing is sent when no copy is on.
        if (!_awaiting && OwnPiece(worn: true) is { Record.Equipped: true } gear)
        {
            _awaiting = SendAndWait(new LordGearUnequip { InstanceId = gear.Record.InstanceId });
        }
    }

    private void Enhance()
    {
        if (!_awaiting && OwnPiece(worn: true) is { } gear)
        {
            // The panel gets a callback instead of a packet, so the flag is set only when the
            // callback is run and sends something.
            ArmoryGearPanel.OpenEnhance(this, gear, packet => _awaiting = SendAndWait(packet));
        }
    }

    private void CraftBattleWindow_OnRequestSucceeded(Packet? packet)
    {
        // The flag is released before the panel handles the reply, so whatever Replied redraws or
        // starts no longer finds the window waiting.
        _awaiting = false;
        ArmoryGearPanel.Replied(this, packet);
    }
}
