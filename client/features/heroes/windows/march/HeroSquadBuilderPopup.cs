/*
 * Fills the local player's march builder, draws its figures and sends the march. Activate reads
 * the target from UiParameterContainer, listens to the builder, puts in default heroes and troops
 * and sets the default layout. Later changes come back through the builder's events to SetHeroList
 * and AttackPrepareCenter_OnChange, while UpdateStep starts two routines that refresh the guardian
 * area and the troop rows. OnClick_Attack may ask for confirmation, then SendAndCloseOnDeparture
 * follows the command until it ends. The builder holds the march; this class keeps only display
 * state, the running routines and the command being sent.
 */
using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The march window: the player composes a march (captain, two aides, the guardian switch and the troops of every
/// category and tier) in the local player's march builder and sends it against the target another window chose; the
/// attack plays the target's own march command. The hero picker and the preset panel open over the troop list.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed partial class HeroSquadBuilderPopup : MainUiBehaviour
{
    public const string SubFrame = "sub_frame";
    public const string PresetFrameList = "preset_frame";
    public const string ShortcutFrameList = "shortcut_frame";
    public const string TroopList = "sys_troop_detail_setting_list";
    public const string TroopScrollView = "sys_detail_setting_item_scroll_view";
    public const string PresetToggles = "sys_preset_toggles";
    public const string AttackButton = "sys_attack_btn";
    public const string AttackFreeButton = "sys_attack_free_btn";
    public const string GoBarrackButton = "sys_go_barrack_btn";
    public const string EmptyButton = "sys_troop_empty_btn";
    public const string FillButton = "sys_troop_fill_btn";
    public const string EqualizeButton = "sys_troop_equalize_btn";
    public const string HeroInfoButton = "sys_hero_info_btn";
    public const string OptionButton = "sys_option_btn";
    public const string GuardianLockButton = "sys_guardian_lock_btn";
    public const string FoldButton = "sys_frame_ani_close_btn";
    public const string ExpandAnimator = "sys_prepare_expand_ani";
    public const string DefaultClip = "attack_prepare_default";
    public const string ExpandClip = "attack_prepare_expand";
    public const string PresetExpandClip = "attack_prepare_preset_expand";
    public const string ContractionClip = "attack_prepare_contraction";
    public const string PresetContractionClip = "attack_prepare_preset_contraction";
    public const string DefaultTrigger = "default";
    public const string ExpandTrigger = "expand";
    public const string PresetExpandTrigger = "presetexpand";
    public const string ContractionTrigger = "contraction";
    public const string PresetContractionTrigger = "presetcontraction";
    public const string CaptainButton = "sys_captain_btn";
    public const string Aide1Button = "sys_aide1_btn";
    public const string Aide2Button = "sys_aide2_btn";
    public const string PresetLoadToggle = "sys_preset_lord_btn";
    public const string PresetSaveToggle = "sys_preset_save_btn";
    public const string GuardianToggle = "sys_guardian_toggle";
    public const string GuardianInfo = "sys_guardian_info";
    public const string Title = "sys_attack_preare_title";
    public const string TotalPowerText = "sys_total_power_text";
    public const string HeroTotalPower = "sys_hero_total_power";
    public const string TargetDifficulty = "sys_target_difficulty";
    public const string TroopNumberText = "sys_troop_number_txt";
    public const string MoveTimeText = "sys_move_time_txt";
    public const string CapacityText = "sys_capacity_txt";
    public const string ActionPointCostText = "sys_action_point_cost_txt";
    public const string CombatNumberText = "sys_combat_number_txt";
    public const string AttackSlider = "sys_attack_power_slider";
    public const string DefenceSlider = "sys_defence_power_slider";
    public const string LoadageSlider = "sys_loadage_power_slider";
    public const string GoToLobby = "sys_go_to_lobby";
    public const string TroopArea = "sys_troop_area";
    public const string RightBottom = "sys_right_bottom";
    public const string QuestGuide = "sys_quest_guide";
    public const string NotEnoughActionPoint = "AP가 충분하지 않습니다.";
    public const string RequestFailedKey = "$str_ui_toast_change_coordinate";
    public const string IndicatorKey = "AttackPrepare";

    private TroopFillButtonType _fillButtonType;
    /// <summary>
    /// The figure the last bounce was compared with; Bounce moves it forward, so one change plays
    /// one animation.
    /// </summary>
    private long _beforeCombatPower;
    private bool _isDefaultState = true;
    /// <summary>
    /// Set while the troop sync is at work, possibly over several frames. A sync stopped half way
    /// must have it cleared, or the next one would wait without end.
    /// </summary>
    private bool _updating;
    private Routine? _infoRoutine;
    private Routine? _troopRoutine;
    /// <summary>
    /// Limits the missing weight warning to one per opening, since PresentValue reads the weight at
    /// many redraws; Activate clears it.
    /// </summary>
    private bool _warnedWeight;
    /// <summary>
    /// The builder whose events are attached now, kept apart from Builder so that the handlers come
    /// off the same object they were put on even if the user has changed.
    /// </summary>
    private UserHeroSquadBuilderCenter? _listened;
    /// <summary>
    /// The march command on its way, null when there is none. It blocks a second send and lets the
    /// shutdown detach the handlers.
    /// </summary>
    private Command? _sending;
    private AttackPrepareHeroFrame? _ownedHeroFrame;

    /// <summary>Which of the three troop fill buttons is on display: the fill it offers next.</summary>
    public enum TroopFillButtonType
    {
        /// <summary>
        /// Troops are set, so the empty button is on display; this is also the state after opening.
        /// </summary>
        Reset = 0,
        /// <summary>
        /// The power fill has run, so the equalize button is on display.
        /// </summary>
        Equalize = 1,
        /// <summary>
        /// The troops have been emptied, so the button that fills by power is on display.
        /// </summary>
        Power = 2,
    }

    public TroopFillButtonType FillButtonType => _fillButtonType;

    public bool IsDefaultState => _isDefaultState;

    /// <summary>What the march can carry of the site's resource when it gathers, else the march's power.</summary>
    public long PresentValue
    {
        get
        {
            if (Builder is not { } builder)
            {
                return 0;
            }

            // A missing DisplayInfo also takes this branch, because null differs from Loadage, and
            // the march's power is shown.
            if (DisplayInfo?.TroopSettingType != TroopSettingType.Loadage)
            {
                return builder.TotalPower;
            }

            // The division is cut to a whole number: a load of 1,010 at a weight of 4 carries 252
            // units, not 252.5.
            return CarriedAmount(builder.TotalLoadage, ResourceWeight);
        }
    }

    /// <summary>The hero picker, kept once found: its list holds a row per free hero, and a look-up walked them all.</summary>
    public AttackPrepareHeroFrame? OwnedHeroFrame =>
        _ownedHeroFrame is { IsDestroyed: false } frame && !frame.SceneObject.IsDestroyRequested
            ? frame
            : _ownedHeroFrame = List.GetAllEntries<AttackPrepareHeroFrame>(SubFrame).FirstOrDefault();

    public AttackPreparePresetFrame? PresetFrame => List.GetAllEntries<AttackPreparePresetFrame>(PresetFrameList).FirstOrDefault();

    public AttackPreparePresetShortcutFrame? ShortcutFrame => List.GetAllEntries<AttackPreparePresetShortcutFrame>(ShortcutFrameList).FirstOrDefault();

    public IEnumerable<AttackPrepareTroopDetailSettingItem> AllTroopItems => List.GetAllEntries<AttackPrepareTroopDetailSettingItem>(TroopList);

    private static HeroSqaudBuilderDisplayInfo? DisplayInfo => UiParameterContainer.HeroSqaudBuilderDisplayInfo;

    private UserHeroSquadBuilderCenter? Builder => ParameterCenter.MyUser?.HeroSquadBuilderCenter;

    private ToggleGroup? PresetToggleGroup => Find<ToggleGroup>(PresetToggles);

    /// <summary>The weight of one unit of the gathering site's resource; none (warned once) when it has no row or no weight.</summary>
    private float? ResourceWeight
    {
        get
        {
            // A site, its data and its row may each be missing, which leaves the row null. Only a
            // weight above zero passes, so CarriedAmount does not divide by zero.
            var row = UiParameterContainer.Treasure?.Data is { } site ? DataCaches?.Point.Find(site.PointDataKey) : null;
            if (row is { Weight: > 0f } point)
            {
                return point.Weight;
            }

            if (!_warnedWeight)
            {
                _warnedWeight = true;
                Logger.WriteWarningLine("NOT EXIST : resource weight of the site {0}", UiParameterContainer.Treasure?.Record.InstanceId ?? 0);
            }

            return null;
        }
    }

    /// <summary>The load that carries a site's remaining amount: the weight is taken whole first; no weight fills nothing.</summary>
    public static long LoadToFill(long remaining, float? weight) => weight is { } each ? remaining * (long)each : 0;

    /// <summary>How much of the site's resource a load carries; without a weight the load itself is shown.</summary>
    public static long CarriedAmount(long load, float? weight) => weight is { } each ? (long)(load / each) : load;

    /// <summary>The free heroes of the player, strongest first, then by rarity, level and unit key; at most three.</summary>
    public IReadOnlyList<Hero> GetAutoBatchHeroList() => AutoBatch(ParameterCenter.MyUser?.HeroCenter.Owned ?? []);

    /// <summary>The best three of these heroes that are not in a division, by the order of <see cref="GetAutoBatchHeroList"/>.</summary>
    public static IReadOnlyList<Hero> AutoBatch(IEnumerable<Hero> owned) =>
        [.. owned
            .Where(static hero => hero.Record.DivisionInstanceId == 0)
            .OrderByDescending(static hero => hero.Power)
            .ThenByDescending(static hero => hero.UnitData?.Rarity ?? RarityType.Common)
            .ThenByDescending(static hero => hero.Level)
            .ThenByDescending(static hero => hero.Record.Key)
            .Take(3)];

    public void SetHeroList(IReadOnlyList<Hero?> heroes)
    {
        // Position decides the slot: 0 is the captain, 1 and 2 are the aides. A shorter list or a
        // null entry empties the slot, so a list of one hero shows the captain and two aide slots
        // without a hero.
        SetCaptainHero(heroes.Count > 0 ? heroes[0] : null);
        SetAideHero("aide1", heroes.Count > 1 ? heroes[1] : null, Builder?.OpenedAide1Slot ?? false);
        SetAideHero("aide2", heroes.Count > 2 ? heroes[2] : null, Builder?.OpenedAide2Slot ?? false);
        HeroChangePostProcess();
    }

    public void HeroChangePostProcess()
    {
        // The limit comes first because the troop text prints MarchLimit; the other order would
        // draw the limit of the previous heroes.
        RefreshLimit();
        UpdateTroopInformation();
    }

    public void ShowPowerEffect()
    {
        PlayCombatPowerBounceAnimation();
        SetLabelQuantity(HeroTotalPower, (Builder?.SelectedHeroList ?? []).Sum(static hero => hero?.Power ?? 0));
        SetLabelQuantity(TotalPowerText, PresentValue);
        UpdateTargetDifficulty();
    }

    public void UpdateTargetDifficulty()
    {
        if (Builder is { } builder)
        {
            SetLabelText(TargetDifficulty, builder.GetDifficulty(DisplayInfo?.PresentValue ?? 0));
        }
    }

    public void OnClick_Attack()
    {
        var info = DisplayInfo;
        // Confirmation is asked only when three things hold: the target is a battle, the castle's
        // shield is up, and the penalty popup is still wanted. A missing DisplayInfo or castle
        // sends at once, as there is nothing to warn about.
        if (info is not { IsBattle: true } || ParameterCenter.MyCastle?.ActionCenter.Shield != true || !UiParameterContainer.ShowCastleShieldPenaltyPopup)
        {
            SendAndCloseOnDeparture();
            return;
        }

        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_msg_unprotect_effect"), 5);
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                SendAndCloseOnDeparture();
            }
        });
    }

    public void DoAttack()
    {
        DisplayInfo?.iBuilder?.PlayAttackCommand();
        PlaySound("audio/sfx/alert/field_battle_start");
        PlaySound("audio/sfx/troop/troop_march");
    }

    /// <summary>
    /// Plays the attack and keeps the window open until the server answers: it closes once the march has left, and a
    /// refusal (at the command's own checks or in the reply) shows its notice over the still open window, so the player
    /// can change the march and send it again. A second press while a march is on its way does nothing.
    /// </summary>
    private void SendAndCloseOnDeparture()
    {
        if (_sending is not null)
        {
            return;
        }

        // DoAttack returns nothing, so a started march is recognised by comparing the active
        // command before and after the call.
        var before = CommandSystem.Required.ActiveCommand;
        DoAttack();
        // No command, or the same one as before, means that this press started nothing to follow.
        // Leaving _sending null keeps the attack button usable.
        if (CommandSystem.Required.ActiveCommand is not { } command || ReferenceEquals(command, before))
        {
            return;
        }

        _sending = command;
        // Success closes the window, while the end of the command, with or without success,
        // releases it. A refused march therefore leaves the window open and ready for another
        // send.
        command.OnOk += OnMarchLeft;
        command.OnDestroyed += OnMarchEnded;
    }

    private void OnMarchLeft(Command command) => Close();

    private void OnMarchEnded(Command command)
    {
        // Both handlers come off together and the field is cleared, which is what lets
        // SendAndCloseOnDeparture accept the next press. The shutdown calls this too, for a
        // command that is still running.
        command.OnOk -= OnMarchLeft;
        command.OnDestroyed -= OnMarchEnded;
        _sending = null;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.IndicatorListening = true;
        Listener.HeroSquadListening = true;
        Listener.TroopListening = true;
        MakePanels();
        AddAnimationEndHandler(ExpandAnimator, DefaultClip, RaisePrepareExpandDefaultAniEnd);
        OnActivated += Activate;
        // Closing and going back share one handler, so either of them folds an opened panel before
        // the window itself can leave.
        OnClose += OnCloseRequested;
        OnBack += OnCloseRequested;
        OnUpdate += UpdateStep;
        OnRequestFailed += OnFailed;
        OnShutdown += () =>
        {
            StopRoutines();
            Listen(null);
            // The command can outlive the window; without this its success would call Close on a
            // window already shut down.
            if (_sending is { } sending)
            {
                OnMarchEnded(sending);
            }
        };
        WireControls();
    }

    /// <summary>Hears the builder of the player the window opened for (the window is made before anyone signs in).</summary>
    private void Listen(UserHeroSquadBuilderCenter? builder)
    {
        // Listening to the same builder twice would attach the handlers twice and draw every
        // change double, so a repeated call does nothing. Passing null only detaches.
        if (ReferenceEquals(_listened, builder))
        {
            return;
        }

        if (_listened is { } old)
        {
            old.OnChange -= AttackPrepareCenter_OnChange;
            old.OnChangeHero -= OnBuilderHeroes;
        }

        _listened = builder;
        if (builder is not null)
        {
            builder.OnChange += AttackPrepareCenter_OnChange;
            builder.OnChangeHero += OnBuilderHeroes;
        }
    }

    private void OnBuilderHeroes(IReadOnlyList<Hero?> heroes)
    {
        SetHeroList(heroes);
        ShowPowerEffect();
    }

    private void RefreshLimit()
    {
        if (Builder is not { } builder)
        {
            return;
        }

        // A target with its own limit, any value other than 0, overrides the one the builder works
        // out. With 0, or with no DisplayInfo, the overload without an argument is used.
        if (DisplayInfo is { MarchLimitCount: not 0 } info)
        {
            builder.UpdateMarchLimitCount(info.MarchLimitCount);
        }
        else
        {
            builder.UpdateMarchLimitCount();
        }
    }

    private bool Activate()
    {
        // Without a builder or a target there is nothing to compose, and false is returned before
        // any state or control is touched.
        if (Builder is not { } builder || DisplayInfo is not { } info)
        {
            return false;
        }

        _warnedWeight = false;
        // Listening starts before the builder is filled, so changes raised by the fill already
        // reach this window. OnCloseRequested ends it, so an opening has to begin it again.
        Listen(builder);
        SetMyInfo(builder, info);
        SetTargetInfo(info);
        SetVerticalNormalizedPosition(TroopScrollView, 1f);
        SetActive("sys_top_vs_version", info.IsBattle);
        SetActive("sys_top_default_version", !info.IsBattle);
        UpdateTargetDifficulty();
        SendAndWait(new ActionPointRefresh());
        SetDefaultFrameAnimation();
        return true;
    }

    /// <summary>The builder starts from the best idle heroes; the slots and the heroes' power show them.</summary>
    private void SetDefaultHeroList(UserHeroSquadBuilderCenter builder)
    {
        // Free heroes with powers 900, 700, 700, 500 and 300 hand over the first three, the two
        // equal ones ordered by rarity, then level, then key. The slots are then drawn from the
        // builder's own SelectedHeroList, so they show what it holds rather than what was offered.
        builder.InitializeHeroList(GetAutoBatchHeroList());
        SetHeroList(builder.SelectedHeroList);
        SetLabelQuantity(HeroTotalPower, builder.SelectedHeroList.Sum(static hero => hero?.Power ?? 0));
    }

    private void SetMyInfo(UserHeroSquadBuilderCenter builder, HeroSqaudBuilderDisplayInfo info)
    {
        SetDefaultHeroList(builder);
        // The limit is put in place before the troops are filled in below, so that the fill works
        // with this target's limit and not with the one from an earlier opening.
        if (info.MarchLimitCount != 0)
        {
            builder.UpdateMarchLimitCount(info.MarchLimitCount);
            builder.SetMarchLimit(info.MarchLimitCount);
        }
        else
        {
            builder.UpdateMarchLimitCount();
        }

        // The march opens already filled, so the button to offer first is the one that empties it.
        // The counts are reset before the fill, which keeps troops from an earlier opening out of
        // the new march.
        _fillButtonType = TroopFillButtonType.Reset;
        builder.ResetTroopCount();
        switch (info.TroopSettingType)
        {
            case TroopSettingType.Loadage:
                // For gathering, the troops are chosen by the load needed: 1,000 remaining units
                // at a weight of 4 ask for a load of 4,000. When the weight is unknown the load
                // asked for is 0.
                builder.SetAutoSettingTroopByCapacity(LoadToFill(info.PresentValue, ResourceWeight));
                break;
            case TroopSettingType.Power:
                builder.SetTroopByPower();
                break;
            default:
                builder.SetTroopRatio();
                break;
        }

        // The comparison value starts at the figure drawn on the next line, so a later bounce
        // measures a change from what the player saw on opening.
        _beforeCombatPower = PresentValue;
        SetLabelQuantity(TotalPowerText, PresentValue);
        SetLabelText("sys_my_count_description", LocaleStringSystem.Text(info.DescritionType == ValueDescriptionType.Loadage ? "$str_ui_loadage" : "$str_ui_user_Total_power"));
        if (ParameterCenter.MyUser is { } me)
        {
            UserProfileImageLoader.Set(me, FindAll<Engine.UI.Image>("sys_thumbnail_img"));
            SetLabelPlainText("sys_my_name", me.Name.NickNameOrMeWithAllianceCode);
        }
    }

    private void SetTargetInfo(HeroSqaudBuilderDisplayInfo info)
    {
        UserProfileImageLoader.Set(info.ThumbNailPath ?? string.Empty, info.ThumbNailSprite, FindAll<Engine.UI.Image>("sys_enemy_thumbnail_img"));
        SetLabelPlainText("sys_target_name", info.Title);
        SetLabelText("sys_target_count", info.PresentValue == 0 ? string.Empty : info.PresentValue.ToString("N0", CultureInfo.CurrentCulture));
        SetActive("sys_target_difficulty_bg", info.UsedEstimation);
        // A target whose figure is not known (a lord the world tells no power of) shows no caption over an empty value.
        SetLabelText("sys_target_count_description", info.PresentValue == 0 ? string.Empty : info.DescritionType switch
        {
            ValueDescriptionType.Battle => LocaleStringSystem.Text("$str_ui_user_Total_power"),
            ValueDescriptionType.Loadage => LocaleStringSystem.Text("$str_ui_focus_resource_amount"),
            _ => string.Empty,
        });
    }

    private void UpdateStep()
    {
        RefreshLimit();

        // The fills of the activation ran before the troop rows were made; the figures are drawn again here.
        AttackPrepareCenter_OnChange();
        // One run at a time: an update that comes while the routine is waiting does not start
        // another. The routine clears the field itself, and its first step only waits a frame, so
        // that clearing comes after this assignment.
        _infoRoutine ??= StartRoutine(UpdateInfoData());
        // Unlike the routine above, this one can reach its end without a single wait, when the
        // rows are made quickly. RunningOrNull is there so that a finished routine is not kept in
        // the field, where it would block later syncs.
        _troopRoutine ??= StartRoutine(AttackPrepareWindow_SyncTroopsData()).RunningOrNull();
    }

    private IEnumerator UpdateInfoData()
    {
        yield return null;
        if (ParameterCenter.MyUser is not { } me || me.MapOut || me.CastleCenter.Active?.Record.Hex == Hex.NaN)
        {
            // The field is cleared before Close, so that a shutdown following from it finds no
            // handle and does not try to stop the routine that is running this code.
            _infoRoutine = null;
            Close();
            yield break;
        }

        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorKey));
        SyncGuardianInfo(me);
        _infoRoutine = null;
    }

    private IEnumerator AttackPrepareWindow_SyncTroopsData()
    {
        // Two syncs must not add rows at once, since both would find the same troops missing and
        // add them twice.
        while (_updating)
        {
            yield return null;
        }

        _updating = true;
        var builder = Builder;
        foreach (var row in AllTroopItems)
        {
            // A row whose troops have run out is hidden, not removed. It still counts in the set
            // of shown rows below, so it comes back by being switched on when troops return,
            // without a second row being made.
            row.SceneObject.SetActive(row.CurrentTroopCountByTier is { HaveCount: > 0 });
        }

        var shown = AllTroopItems.Select(static row => (row.TroopCategory, row.Tier)).ToHashSet();
        // Category and tier together identify a row. ToList fixes the selection now, because the
        // loop below can wait for frames, during which the builder's own collection may change.
        var adding = (builder?.All ?? [])
            .Where(entry => entry.HaveCount > 0 && !shown.Contains((entry.TroopData.TroopCategory, entry.TroopData.Tier)))
            .OrderByDescending(static entry => entry.TroopData.Power)
            .ThenBy(static entry => (int)entry.TroopData.TroopCategory)
            .ToList();
        var watch = EngineStopwatch.StartNew();
        foreach (var entry in adding)
        {
            List.Add<AttackPrepareTroopDetailSettingItem>(TroopList, row =>
            {
                row.Initialize(entry.TroopData.Tier, entry.TroopData.TroopCategory, entry.TroopData.TroopType);
                row.OnSlideEnd += OnTroopSlideEnd;
            })?.Open();

            // Row creation is spread over frames: once about 31 ms have been spent, the routine
            // waits for the next frame and the count starts again. A long troop list then fills in
            // steps instead of holding up one long frame.
            if (watch.ElapsedMilliseconds >= 31)
            {
                watch = EngineStopwatch.StartNew();
                yield return null;
            }
        }

        // New rows are added behind the old ones, so the whole list is ordered again: strongest
        // troop first, equal power by category number. A row without a count entry sorts as power
        // 0.
        List.Sort<AttackPrepareTroopDetailSettingItem>(TroopList, static rows => rows
            .OrderByDescending(static row => row.CurrentTroopCountByTier?.TroopData.Power ?? 0)
            .ThenBy(static row => (int)row.TroopCategory));
        // The total on hand decides between two views: below 1 the way to the lobby is shown,
        // otherwise the troop area and the lower right controls. A missing builder counts as 0.
        var onHand = builder?.TotalHaveCount ?? 0;
        SetActive(GoToLobby, onHand < 1);
        SetActive(TroopArea, onHand > 0);
        SetActive(RightBottom, onHand > 0);
        _updating = false;
        _troopRoutine = null;
    }

    private void AttackPrepareCenter_OnChange()
    {
        UpdateTroopInformation();

        // The power at the top follows every change, a preset's troops too, so that it never disagrees with the one below.
        PlayCombatPowerBounceAnimation();
        SetLabelQuantity(TotalPowerText, PresentValue);
        UpdateTargetDifficulty();
        // The three conditions test one field against different values, so exactly one of the
        // fill, empty and equalize buttons is visible.
        SetActive(FillButton, _fillButtonType == TroopFillButtonType.Power);
        SetActive(EmptyButton, _fillButtonType == TroopFillButtonType.Reset);
        SetActive(EqualizeButton, _fillButtonType == TroopFillButtonType.Equalize);
    }

    private void UpdateTroopInformation()
    {
        if (Builder is not { } builder || DisplayInfo is not { } info)
        {
            return;
        }

        SetLabelText(TroopNumberText, builder.TotalCurrentTroopCount.ToString("N0", CultureInfo.CurrentCulture) + "/" + builder.MarchLimit.ToString("N0", CultureInfo.CurrentCulture));
        MarchTroopPanel.Draw(this, builder, info);
        SetLabelText(ActionPointCostText, builder.GetStaminaDiscountCost(info.ActionPointCost).ToString(CultureInfo.InvariantCulture));
        SetLabelQuantity(CombatNumberText, PresentValue);
        foreach (var row in AllTroopItems)
        {
            row.Refresh();
        }
    }

    /// <summary>Hours, minutes and seconds; a march of a day or more keeps its days in front.</summary>
    public static string MarchTimeText(TimeSpan time) =>
        time.Days > 0
            ? time.ToString(@"d\.hh\:mm\:ss", CultureInfo.InvariantCulture)
            : time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    private void PlayCombatPowerBounceAnimation() => Bounce(PresentValue);

    private void Bounce(long power)
    {
        // Going from 1,200 to 1,500 plays powerup and going back plays powerdown; an equal figure
        // plays nothing, so repeated redraws stay still.
        if (_beforeCombatPower != power)
        {
            SetAnimationTrigger(TotalPowerText, _beforeCombatPower < power ? "powerup" : "powerdown");
            _beforeCombatPower = power;
        }
    }

    private void HeroFrame_HeroChangeTempList(IReadOnlyList<Hero?> heroes)
    {
        if (Builder is not { } builder)
        {
            return;
        }

        // Heroes being tried in the picker are only previewed: their power is added to the
        // builder's troop power for display, and the builder keeps its own heroes. Folding the
        // panel draws the builder's figures again.
        var heroPower = heroes.Sum(static hero => hero?.Power ?? 0);
        var total = heroPower + builder.TroopPower;
        Bounce(total);
        SetLabelQuantity(HeroTotalPower, heroPower);
        SetLabelQuantity(TotalPowerText, total);
        SetLabelText(TargetDifficulty, UserHeroSquadBuilderCenter.GetDifficulty(builder.TroopPower, DisplayInfo?.PresentValue ?? 0));
    }

    private void OnTroopSlideEnd()
    {
        PlayCombatPowerBounceAnimation();
        SetLabelQuantity(TotalPowerText, PresentValue);
        // Troops moved by hand no longer match the preset applied before, so no shortcut stays
        // marked.
        ShortcutFrame?.ToggleAllOff();
        UpdateTargetDifficulty();
    }

    private void SetCaptainHero(Hero? hero)
    {
        SetActive("sys_captain_hero_slot", hero is not null);
        SetActive("sys_captain_empty_slot_eff", hero is null);
        if (hero is null)
        {
            // The type marks are controls of their own outside the hero slot, so hiding the slot
            // does not hide them.
            foreach (var (_, mark) in MarchHeroTypes.Marks)
            {
                SetActive(mark, false);
            }

            return;
        }

        foreach (var slot in FindAll<BaseHeroSlotMedium>("sys_captain_hero_slot"))
        {
            slot.Set(hero);
        }

        if (hero.UnitData is { } unit)
        {
            MarchHeroTypes.Show(this, unit);
        }
    }

    private void SetAideHero(string position, Hero? hero, bool opened)
    {
        // The position completes the control names, so "aide1" gives "sys_aide1_hero_slot". An
        // open slot without a hero shows the empty effect, and one not yet opened shows the level
        // notice instead.
        SetActive("sys_" + position + "_hero_slot", hero is not null);
        SetActive("sys_" + position + "_need_level", !opened);
        SetActive("sys_" + position + "_empty_slot_eff", opened && hero is null);
        if (hero is not null)
        {
            foreach (var slot in FindAll<BaseHeroSlotSmall>("sys_" + position + "_hero_slot"))
            {
                slot.Set(hero);
            }
        }
    }

    private void SyncGuardianInfo(User me)
    {
        var guardians = me.GuardianCenter;
        // The toggle is written from the builder, which holds the real choice. OnGuardianToggle
        // ignores a value equal to the builder's, so this write does not count as a press.
        SetToggle(GuardianToggle, Builder?.GuardianChecked ?? false);
        Find<BaseGuardianInfo>(GuardianInfo)?.Set(guardians.Usable ? guardians.Active : null, OpenGuardianSkills);

        SetActive("sys_already_using_guardian", guardians.Used);
        SetActive("sys_closed_guardian", guardians.Disable);
    }

    private static void OpenGuardianSkills(GuardianSkillCategory category, Engine.UI.RectTransform? icon)
    {
        UiParameterContainer.GuardianSkillCategory = category;
        UiParameterContainer.BaseControlRect = icon;
        UiSystem.Required.Open<GuardianSkillTooltip>();
    }

    private void OnFailed(ReplyPacket reply)
    {
        // Too few action points gets its own message and a fresh request for the points, so the
        // player sees the current number; any other failure shows the general notice.
        if (reply.Retry && reply.RetryReason == RetryReasonType.NotEnoughActionPoint)
        {
            UiSystem.Required.ShowMessage(NotEnoughActionPoint);
            SendAndWait(new ActionPointRefresh());
            return;
        }

        UiSystem.Required.ShowMessage(RequestFailedKey);
    }

    private void StopRoutines()
    {
        StopRoutine(_infoRoutine);
        StopRoutine(_troopRoutine);
        _infoRoutine = null;
        _troopRoutine = null;
        // A sync stopped between two frames never reaches its own last lines, so the flag is
        // cleared here for the next one.
        _updating = false;
    }
}
