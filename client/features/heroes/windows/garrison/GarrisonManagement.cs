/*
 * Shows and runs the garrison overview: heroes come from the castle in ParameterCenter, while
 * wall, prosperity and traps come from the player's own user. OpenFor hands over the castle and
 * opens the window; OnInitialize then ties the listeners, buttons and events to the methods below.
 * Redraw rebuilds the whole view at each update, and CountDown runs at each draw to keep the wait
 * for the free repair current. A repair goes through StartRepair, which locks the buttons, and
 * EndRepair, which frees them on the reply. The hero picker and the tooltip get their input
 * through the shared UiParameterContainer, which must be filled before they are opened.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// What defends the castle: the defence heroes with their captain abilities, the wall's defence, the castle's
/// prosperity with its free and paid repairs, and the traps held in two lists. Pressing the heroes opens their
/// picker, which comes back here when it is left or saved.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GarrisonManagement : LobbyUiBehaviour
{
    /// <summary>
    /// One key for the guide mark's whole life: Redraw asks whether it shows, opening the picker
    /// confirms it, and shutdown ends it.
    /// </summary>
    public const string IndicatorKey = "GarrisonManagement";
    public const string QuestGuide = "sys_quest_guide";
    public const string HeroSet = "sys_base_hero_set";
    public const string HeroArea = "sys_hero_icon_area";
    public const string HeroInfoButton = "sys_hero_info_btn";
    public const string CaptainAbilities = "sys_captain_abilities";
    public const string WallText = "sys_wall_durability_number_text";
    public const string ProsperityText = "sys_prosperity_number_text";
    public const string ProsperitySlider = "sys_prosperity_slider";
    public const string FullSection = "sys_prosperity_full_section";
    public const string RegainSection = "sys_prosperity_regain_section";
    public const string GoldNeededText = "sys_nessecity_money_txt";
    public const string RepairAmountText = "sys_repair_amount_value";
    public const string RemainTimeText = "sys_remain_time_text";
    public const string FullRepairButton = "sys_full_repair_btn";
    public const string FullRepairDisabledButton = "sys_full_repair_disable_btn";
    public const string FreeRepairButton = "sys_base_repair_btn";
    public const string FreeRepairDisabledButton = "sys_base_repair_disable_btn";
    public const string ProsperityHelp = "sys_prosperity_help";
    public const string NoTrapText = "sys_notrap_text";
    public const string TrapQuantity = "sys_label_trap_quantity";
    public const string AntiPersonnelList = "sys_ap_trap_list";
    public const string AntiSiegeList = "sys_as_trap_list";
    public const string HeroesTip = "$str_ui_garrison_heroes_tip";
    public const string ProsperityTip = "$str_ui_garrison_prosperity_tip";
    public const string CountOfMaxKey = "$str_ui_count_countmax";
    public const string TrapQuantityKey = "$str_trap_quantity";

    /// <summary>
    /// Kept from the last prosperity redraw so that CountDown need not work it out at each draw. It
    /// is compared with UTC time.
    /// </summary>
    private DateTime _nextFreeRecoveryTime;
    /// <summary>
    /// True from a redraw that finds no free repair possible until CountDown sees that the time has
    /// come.
    /// </summary>
    private bool _countingDown;
    /// <summary>
    /// Set once a repair request was sent; cleared by its success, its failure or the next
    /// activation.
    /// </summary>
    private bool _repairing;
    /// <summary>
    /// The traps last drawn, as key and count pairs, compared in RedrawTraps to spare needless
    /// work.
    /// </summary>
    private string _shownTraps = string.Empty;

    /// <summary>Opens the overview of that castle.</summary>
    public static void OpenFor(Castle? castle)
    {
        // Open takes no castle, so it is passed through the shared container and has to be there
        // first.
        UiParameterContainer.Castle = castle;
        UiSystem.Required.Open<GarrisonManagement>();
    }

    /// <summary>
    /// Aides count from 1, as the captain holds place 0 in the hero list: aide 1 gives
    /// sys_aide1_title.
    /// </summary>
    public static string AideTitle(int aide) => "sys_aide" + aide + "_title";

    public static string AideAbilities(int aide) => "sys_aide" + aide + "_abilities";

    /// <summary>The wall's own defence, and in green what options add to it when that is at least 1.</summary>
    public static string WallDefence(long total, long wallBase)
    {
        // With a base of 1200 and a total of 1500 the text is 1,200 followed by a green +300
        // (separators follow the culture). With a total equal to or below the base, only the base
        // is shown.
        var text = wallBase.ToString("N0", CultureInfo.CurrentCulture);
        return total - wallBase >= 1 ? text + "<color=green> +" + (total - wallBase).ToString("N0", CultureInfo.CurrentCulture) + "</color>" : text;
    }

    public IEnumerable<TroopInfoTroopEntry> Rows(string list) => List.GetAllEntries<TroopInfoTroopEntry>(list);

    private static double ProsperityPerGold => Setting(ItemKey.BaseLordSettings.BaseUserProsperityPerGold);

    /// <summary>
    /// The setting is a double, so it is brought into the range of int before the cast, which then
    /// drops any fraction: 12.9 becomes 12.
    /// </summary>
    private static int FreeRecoverAmount => (int)Math.Clamp(Setting(ItemKey.BaseLordSettings.BaseUserProsperityFreeRecoverAmount), int.MinValue, int.MaxValue);

    /// <summary>
    /// Worked out anew at each read, so methods that need several values from it take one copy
    /// first. Without a user it is built from a null record.
    /// </summary>
    private GarrisonProsperity Prosperity => GarrisonProsperity.Of(ParameterCenter.MyUser?.UserUserProspertyCenter.Active, ProsperityPerGold);

    protected override void OnInitialize()
    {
        ParameterCenter.CastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.HeroListening = true;
        Listener.TroopListening = true;
        Listener.TrapListening = true;
        Listener.IndicatorListening = true;
        Listener.UserProsperityListening = true;
        AddButtonClickHandler(HeroArea, OpenHeroPicker);
        AddButtonClickHandler(HeroInfoButton, () => ShowTip(HeroInfoButton, HeroesTip));
        AddButtonClickHandler(ProsperityHelp, () => ShowTip(ProsperityHelp, ProsperityTip));
        AddButtonClickHandler(FreeRepairButton, RepairFree);
        AddButtonClickHandler(FullRepairButton, RepairByGold);
        OnActivated += () =>
        {
            // A reply that never reached this window must not keep the repair buttons grey at the
            // next opening.
            _repairing = false;
            // Forgetting the drawn traps makes the next redraw fill the lists again from what is
            // held.
            _shownTraps = string.Empty;
            return true;
        };
        // Success and failure both end the repair; with only the first, a refused request would
        // leave the buttons locked.
        OnRequestSucceeded += packet => EndRepair(packet);
        OnRequestFailed += reply => EndRepair(reply.RequestPacket);
        OnUpdate += Redraw;
        OnDraw += CountDown;
        OnShutdown += () => IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);
    }

    /// <summary>
    /// A new list of at most three heroes, captain first, or an empty one without a castle.
    /// </summary>
    private IReadOnlyList<Hero> Defenders => [.. ParameterCenter.Castle?.HeroCenter.DefenceCastleHeroes.Take(GarrisonHeroSelectPopup.MaxHeroes) ?? []];

    /// <summary>
    /// A setting that is not found counts as 0.
    /// </summary>
    private static double Setting(string name) => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(name)?.Value ?? 0;

    private void Redraw()
    {
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorKey));
        var heroes = Defenders;
        Find<BaseHeroSet>(HeroSet)?.Set(heroes);
        SetLabelText(CaptainAbilities, AttackPrepareHeroFrame.GetHeroCaptainAbility(heroes.ElementAtOrDefault(0)));
        // Places 1 and 2 are the aides. With only a captain and one aide, place 2 gives null and
        // its title and abilities are hidden.
        for (var aide = 1; aide <= 2; aide++)
        {
            var hero = heroes.ElementAtOrDefault(aide);
            SetActive(AideTitle(aide), hero is not null);
            SetActive(AideAbilities(aide), hero is not null);
            SetLabelText(AideAbilities(aide), AttackPrepareHeroFrame.GetHeroCaptainAbility(hero));
        }

        // The heroes above need only the castle; all that follows needs the user, so it keeps its
        // last state without one.
        if (ParameterCenter.MyUser is not { } me)
        {
            return;
        }

        var wallBase = me.BuildingCenter.CityWall?.CityWallCenter.CurrentLevelData?.WallDefensePower ?? 0;
        SetLabelText(WallText, WallDefence(me.OptionValueCenter.TotalCityWallDefense, wallBase));
        RedrawProsperity(me);
        RedrawTraps(me);
    }

    private void RedrawProsperity(User me)
    {
        // One reading for the whole method, so text, slider and sections agree with each other.
        var prosperity = Prosperity;
        SetLabelText(ProsperityText, LocaleFormat.Text(CountOfMaxKey, Logger, prosperity.Prosperity.ToString("N0", CultureInfo.CurrentCulture), prosperity.MaxProsperity.ToString("N0", CultureInfo.CurrentCulture)));
        if (Find<Engine.UI.Controls.Slider>(ProsperitySlider) is { } slider)
        {
            // It only shows the share held; without a record or a maximum it stands empty.
            slider.Interactable = false;
            slider.MinValue = 0f;
            // At least 1, so the slider keeps a real range when the maximum is 0.
            slider.MaxValue = Math.Max(1f, prosperity.MaxProsperity);
            // The limits are set before the value. A prosperity above the maximum, such as 120 of
            // 100, shows as a full bar.
            slider.Value = Math.Clamp(prosperity.Prosperity, 0f, slider.MaxValue);
        }

        // Without a record neither the full mark nor the repairs apply: the section stays empty.
        SetActive(FullSection, prosperity.HasRecord && !prosperity.Repairable);
        SetActive(RegainSection, prosperity.Repairable);
        SetLabelText(GoldNeededText, prosperity.GoldNeeded.ToString("N0", CultureInfo.CurrentCulture), new ColorCode(prosperity.GoldLacking(me.PointCenter.GoldQuantity) ? "lacked" : "text_basic"));
        SetLabelText(RepairAmountText, FreeRecoverAmount.ToString("N0", CultureInfo.CurrentCulture));
        // Must be stored before ApplyButtonRules, which reads this field to choose between the
        // remaining time and the repair amount.
        _nextFreeRecoveryTime = prosperity.NextFreeRecoveryTime;
        ApplyButtonRules();
        _countingDown = !prosperity.FreeRepairable(TimeHelper.UtcNow);
    }

    /// <summary>The repair buttons by what can be repaired now; both stay grey while a repair is on its way.</summary>
    private void ApplyButtonRules()
    {
        // Read afresh, because this also runs from the countdown and from repair replies, when no
        // redraw has just taken place.
        var prosperity = Prosperity;
        var now = TimeHelper.UtcNow;
        var full = prosperity.Payable && !_repairing;
        var free = prosperity.FreeRepairable(now) && !_repairing;
        // Each repair has an active and a grey button in two objects; showing one by the opposite
        // of the other keeps exactly one of them visible.
        SetActive(FullRepairButton, full);
        SetActive(FullRepairDisabledButton, !full);
        SetActive(FreeRepairButton, free);
        SetActive(FreeRepairDisabledButton, !free);
        // The remaining time and the repair amount take turns: at the very moment the time is
        // reached, the amount shows.
        SetActive(RemainTimeText, _nextFreeRecoveryTime > now);
        SetActive(RepairAmountText, _nextFreeRecoveryTime <= now);
    }

    private void CountDown()
    {
        if (!_countingDown)
        {
            return;
        }

        var left = _nextFreeRecoveryTime - TimeHelper.UtcNow;
        if (left > TimeSpan.Zero)
        {
            SetLabelTimeString(RemainTimeText, left);
            return;
        }

        // Runs once when the wait is over, so the free repair button lights up without waiting for
        // an update; then the counting stops.
        ApplyButtonRules();
        _countingDown = false;
    }

    private void RedrawTraps(User me)
    {
        // A missing trap tower counts as level 0, the same as one not yet built.
        var built = (me.BuildingCenter.TrapTower?.Record.Level ?? 0) >= 1;
        var traps = me.TroopCenter.Trap.ToList();
        SetActive(NoTrapText, !built || traps.Count == 0);
        SetActive(TrapQuantity, built);
        SetActive(AntiPersonnelList, built);
        SetActive(AntiSiegeList, built);
        if (!built)
        {
            return;
        }

        // Written before the check for changed traps, so a new capacity shows even when the traps
        // stay the same.
        SetLabelText(TrapQuantity, string.Format(CultureInfo.CurrentCulture, "{0} : {1} / {2}", Localized(TrapQuantityKey), traps.Sum(static trap => trap.Count), My.BuildingsAs.Trap?.CurrentLevelMaxCapacity ?? 0));
        var held = me.TroopCenter.AllTrap;
        // The held traps are split by the keys of the two kinds: the first result fills the
        // anti-personnel list, the second the anti-siege list.
        var (first, second) = GarrisonTrapLists.Of(held, KeysOf(me.TroopCenter.APTraps), KeysOf(me.TroopCenter.ASTraps));

        // The rows are made again only when the traps held changed, not at every hero or prosperity change.
        var shown = string.Join(";", held.Select(static pair => pair.Key + "=" + pair.Value));
        // Five of key 101 and three of key 102 give 101=5;102=3, so a change of count, kind or
        // order makes the texts differ.
        if (shown == _shownTraps)
        {
            return;
        }

        _shownTraps = shown;
        Fill(AntiPersonnelList, first);
        Fill(AntiSiegeList, second);
    }

    /// <summary>
    /// Expects Data on each trap, since its key is read without a check.
    /// </summary>
    private static HashSet<long> KeysOf(IEnumerable<Troop> troops) => [.. troops.Select(static trap => trap.Data!.Key)];

    private void Fill(string list, IReadOnlyList<TroopDisplayElement> elements)
    {
        // Walks a copy, so destroying rows cannot disturb the enumeration.
        foreach (var row in Rows(list).ToList())
        {
            row.SceneObject.Destroy();
        }

        foreach (var element in elements)
        {
            // The row gets its element in the callback, and is opened only if Add returned one.
            List.Add<TroopInfoTroopEntry>(list, row => row.TroopInfo = element)?.Open();
        }
    }

    private void RepairFree()
    {
        // Checked again at the press, since the state may have changed after the buttons were last
        // drawn.
        if (_repairing || !Prosperity.FreeRepairable(TimeHelper.UtcNow))
        {
            return;
        }

        StartRepair(new UserProsperityRecoveryFree());
    }

    private void RepairByGold()
    {
        var prosperity = Prosperity;
        if (_repairing || !prosperity.Payable)
        {
            return;
        }

        // A payable repair with too little gold leads to the shortage prompt and sends nothing. A
        // missing user counts as having no gold.
        if (prosperity.GoldLacking(ParameterCenter.MyUser?.PointCenter.GoldQuantity ?? 0))
        {
            GoldShortagePopup.Ask();
            return;
        }

        StartRepair(new UserProsperityRecoveryByGold());
    }

    private void StartRepair(Packet request)
    {
        // One repair at a time: the buttons stay grey until its reply, so a double press sends once.
        if (Send(request))
        {
            // Locked only when Send reports success; otherwise no reply would come to unlock the
            // buttons.
            _repairing = true;
            ApplyButtonRules();
        }
    }

    private void EndRepair(Packet? request)
    {
        // The events bring replies to other requests as well, and those must not release a repair
        // still on its way.
        if (request is UserProsperityRecoveryFree or UserProsperityRecoveryByGold)
        {
            _repairing = false;
            ApplyButtonRules();
        }
    }

    private void OpenHeroPicker()
    {
        IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
        // The picker copies this set when it is activated, so it has to be in place before the
        // picker opens.
        UiParameterContainer.HeroSet = Defenders;
        Close();
        UiSystem.Required.Open<GarrisonHeroSelectPopup>();
    }

    private void ShowTip(string control, string key)
    {
        // The tooltip reads these values from the container: the control it belongs to, then its
        // text, which is already localized here despite the field's name.
        UiParameterContainer.BaseRectTransform = Find<Engine.UI.RectTransform>(control);
        UiParameterContainer.LocaleStringKey = Localized(key);
        // Overwrites whatever description an earlier tooltip left in the shared container.
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }
}
