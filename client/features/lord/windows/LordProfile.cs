/*
 * Shows the local player's lord and serves as the starting point for the windows around it.
 * OnInitialize adds the handlers, Redraw rewrites the window from ParameterCenter.MyUser on each
 * update, and ShowCharge also runs on the tick so that the wait counts down in between. The
 * picture panel and the gear presets each have a toggle whose state must agree with a request
 * still on its way. Activation resets the power baseline and the preset toggles before the window
 * is used again.
 */
using System.Globalization;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The local lord's own window: picture, name, level, power, alliance, motto, kingdom, castle level and kills, the
/// action point and experience bars with their item buttons, and the ways to the lord's other windows. Player texts
/// (the name, the motto, the alliance's name and tag) are shown as plain text.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class LordProfile : MainUiBehaviour
{
    public const string ThumbnailButton = "sys_thumbnail_btn";
    public const string ThumbnailPanelList = "sys_right_thumbnail";
    public const string ThumbnailIndicator = "LordThumbnail";
    public const string PictureChangedSound = "Audio/sfx/ui/lord_profile_change";
    public const string Thumbnail = "sys_lord_thumbnail_img";
    public const string NameText = "sys_name_txt";
    public const string NameButton = "sys_name_btn";
    public const string LevelText = "sys_level_txt";
    public const string PowerText = "sys_power_txt";
    public const string PowerChangeText = "sys_text";
    public const string AllianceText = "sys_alliance_name_txt";
    public const string MottoText = "sys_motto_txt";
    public const string MottoButton = "sys_motto_change_btn";
    public const string KingdomText = "sys_kingdom_number_txt";
    public const string CastleLevelText = "sys_castle_level_txt";
    public const string KillText = "sys_kill_number_txt";
    public const string ApBar = "sys_ap_slider";
    public const string ApText = "sys_ap_info_txt";
    public const string ApButton = "sys_ap_btn";
    public const string ApChargeText = "sys_ap_charge_info_txt";
    public const string ExpBar = "sys_exp_slider";
    public const string ExpText = "sys_exp_info_txt";
    public const string ExpButton = "sys_exp_btn";
    public const string TalentButton = "sys_talent_btn";
    public const string TalentRedDot = "sys_talent_reddot";
    public const string SkillButton = "sys_skill_btn";
    public const string RankButton = "sys_rank_btn";
    public const string KillButton = "sys_kill_change_btn";
    public const string CardButton = "sys_relic_1_btn";
    public const string AchievementButton = "sys_achievement_btn";
    public const string AchievementRedDot = "sys_achievement_reddot";
    public const string TroopButton = "sys_troop_btn";
    public const string SettingsButton = "sys_setting_btn";
    public const string ArmoryButton = "sys_armory_btn";
    public const string GemButton = "sys_gem_btn";
    public const string PresetToggleFormat = "sys_preset_toggle_{0}";
    public const string PresetLockFormat = "sys_preset_lock_{0}";
    /// <summary>
    /// Slots count from 0. Slot 0 has no lock, so the code that handles locks begins at slot 1.
    /// </summary>
    public const int PresetSlots = 3;
    public const string LockIconFormat = "sys_preset_lock_icon_{0}";
    public const string LockPicture = "icon/common/lock";

    public const string NoAllianceKey = "$str_ui_no_joined_alliance";
    public const string MottoPromptKey = "$str_ui_motto_write";

    /// <summary>
    /// This list also decides which gear slots get click handlers and are drawn; a part added here
    /// needs window elements with the names built from PartName.
    /// </summary>
    private static readonly LordGearPartType[] lordGearPartTypes =
        [LordGearPartType.Head, LordGearPartType.Weapon, LordGearPartType.Armor, LordGearPartType.Shoes, LordGearPartType.Amulet, LordGearPartType.Ring];

    /// <summary>
    /// The power that the next redraw is compared with: taken at activation, then moved on by
    /// ShowPowerChange after each change it shows.
    /// </summary>
    private long _beforePower;
    /// <summary>
    /// True from the sending of a preset switch until its answer; meanwhile ShowWornPreset leaves
    /// the toggles alone.
    /// </summary>
    private bool _switching;

    /// <summary>The order in which the gear slots are drawn.</summary>
    public static IReadOnlyList<LordGearPartType> LordGearPartTypes => lordGearPartTypes;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.ActionPointListening = true;
        Listener.LordListening = true;
        Listener.PointListening = true;
        Listener.PowerListening = true;
        Listener.UserListening = true;
        Listener.UserProfileImageListening = true;
        Listener.LordTalentListening = true;
        Listener.LordGearListening = true;
        Listener.LordGearPresetListening = true;
        Listener.AchievementListening = true;
        Ticking = true;
        AddToggleClickHandler(ThumbnailButton, OnThumbnailToggle);
        AddButtonClickHandler(NameButton, () => UiSystem.Required.Open<LordNameChangePopup>());
        AddButtonClickHandler(MottoButton, () => UiSystem.Required.Open<MottoPopup>());
        AddButtonClickHandler(ApButton, () => UiSystem.Required.Open<LordProfileApUsePopup>());
        AddButtonClickHandler(ExpButton, () => UiSystem.Required.Open<LordProfileExpUsePopup>());
        AddButtonClickHandler(SkillButton, () => UiSystem.Required.Open<LordSkillPopup>());
        AddButtonClickHandler(TalentButton, () => SettingsNavigation.Forward<LordTalentBattle>(this));
        AddButtonClickHandler(SettingsButton, () => SettingsNavigation.Forward<SettingsMenu>(this));
        AddButtonClickHandler(TroopButton, MoveToTrainingGround);
        AddButtonClickHandler(ArmoryButton, OpenArmory);
        AddButtonClickHandler(GemButton, OpenGemShop);
        AddButtonClickHandler(CardButton, () =>
        {
            // The equipped title's grade comes first, then the lowest grade among the titles held.
            // DefaultIfEmpty keeps Min from throwing when there are no titles, and the last None
            // covers a missing user.
            UiParameterContainer.CardBookGrade = My.User?.TitleCenter.EquippedUserTitleData?.Grade
                ?? My.User?.TitleCenter.All.Select(title => title.Data?.Grade ?? Data.UserTitleGradeType.None).DefaultIfEmpty().Min() ?? Data.UserTitleGradeType.None;
            UiSystem.Required.Open<CardBook>();
        });
        AddButtonClickHandler(RankButton, () => SettingsNavigation.Forward<LeaderBoard>(this));
        AddButtonClickHandler(KillButton, () =>
        {
            UiParameterContainer.User = My.User;
            UiSystem.Required.Open<LordStatisticsInfoPopup>();
        });
        AddButtonClickHandler(AchievementButton, () => UiSystem.Required.Open<UserAchievementPopup>());
        for (var slot = 0; slot < PresetSlots; slot++)
        {
            // The loop variable of a for is shared by the lambdas made in it, so without this copy
            // each handler would see its final value, 3. The foreach below needs no copy.
            var n = slot;
            AddToggleClickHandler(PresetToggle(n), isOn => OnPresetToggle(n, isOn));
            if (n > 0)
            {
                AddButtonClickHandler(PresetLock(n), static () => UiSystem.Required.Open<LordGearPresetNoticePopup>());
                SetImage(string.Format(CultureInfo.InvariantCulture, LockIconFormat, n), LockPicture);
            }
        }

        foreach (var part in lordGearPartTypes)
        {
            AddButtonClickHandler(GearSlotButton(part), () => OpenGearInventory(part));
        }

        OnShutdown += () => SetToggle(ThumbnailButton, false);
        OnActivated += () =>
        {
            // Taken before the window is redrawn, so the change shown is measured from the power
            // at opening and not from an earlier visit.
            _beforePower = ParameterCenter.MyUser?.LordPower ?? 0;
            SetActive(PowerChangeText, false);
            // This also clears _switching. It has to come before ShowWornPreset, which would do
            // nothing if a switch from an earlier visit had been left unanswered.
            SetPresetTogglesEnabled(true);
            ShowWornPreset();
            Send(new Packets.ActionPointRefresh());
            return true;
        };
        OnUpdate += Redraw;
        // The time left changes without any data update, so the charge line is written on the tick
        // as well as in Redraw.
        OnTick += ShowCharge;
        OnRequestFailed += _ => UiSystem.Required.ShowMessage("$str_msg_error_request_failed");
    }

    /// <summary>The picture panel beside the profile, while it is open.</summary>
    public LordThumbnailSelectPanel? ThumbnailPanel => List.GetAllEntries<LordThumbnailSelectPanel>(ThumbnailPanelList).FirstOrDefault();

    // The panel is made once and kept; while it shows, only its own requests and "use" put it away.
    private void OnThumbnailToggle(bool isOn)
    {
        if (isOn)
        {
            IndicatorSystem.Required.ConfirmIndicator(ThumbnailIndicator);
            ShowThumbnailPanel(true);
            if (ThumbnailPanel is { } panel)
            {
                panel.Open();
            }
            else
            {
                // The handlers are attached while the panel is being made, so they are added once.
                // Attaching them on the reopening path above would make each reply run them again
                // for every opening.
                List.Add<LordThumbnailSelectPanel>(ThumbnailPanelList, added =>
                {
                    added.User = ParameterCenter.MyUser;
                    added.OnClicked += OnThumbnailPanelClicked;
                    added.OnRequestSucceeded += _ =>
                    {
                        // The toggle goes off first because HideAnsweredPanel hides the panel only
                        // when it finds the toggle not on.
                        SetToggle(ThumbnailButton, false);
                        HideAnsweredPanel();
                        PlaySound(PictureChangedSound);
                    };
                    added.OnRequestFailed += _ =>
                    {
                        // The toggle is left as it is here: if the player has opened the panel
                        // again since sending, it stays visible, otherwise the slid-away panel is
                        // now deactivated.
                        HideAnsweredPanel();
                        UiSystem.Required.ShowMessage("$str_msg_error_request_failed");
                    };
                })?.Open();
            }

            // While the panel is open the toggle takes no taps, so it is switched off only from
            // code; the closing branch enables it again.
            SetToggleEnable(ThumbnailButton, false);
            return;
        }

        IndicatorSystem.Required.ShutdownIndicator(LordThumbnailSelectPanel.IndicatorStep);
        ShowThumbnailPanel(false);
        SetToggleEnable(ThumbnailButton, true);
    }

    private void OnThumbnailPanelClicked(SubUiBehaviour panel, string name)
    {
        // Other clicks in the panel are ignored. "Use" puts the panel away without waiting for the
        // reply and offers a rename, which LordNameChangeConfirm turns down once the name has been
        // changed.
        if (name == LordThumbnailSelectPanel.UseButton)
        {
            SetToggle(ThumbnailButton, false);
            UiSystem.Required.Open<LordNameChangeConfirm>();
        }
    }

    // The panel slides over the profile's right side; without the slide it shows and hides.
    private void ShowThumbnailPanel(bool shown)
    {
        SetAnimationTrigger("sys_left", shown ? "disappear" : "appear");
        SetAnimationTrigger("sys_bottom", shown ? "down" : "up");
        SetAnimationTrigger(ThumbnailPanelList, shown ? "on" : "off");

        // A hidden panel hears no reply: one whose request is still on its way (its "use" switches the toggle off as
        // it sends) stays in the hierarchy, slid away, until the reply.
        SetActive(ThumbnailPanelList, shown || ThumbnailPanel?.AwaitsReplies == true);
    }

    /// <summary>
    /// Finishes what ShowThumbnailPanel put off while a reply was awaited. A toggle that is on
    /// means the panel is in use again, so it is kept; a toggle that is not found counts as off.
    /// </summary>
    private void HideAnsweredPanel()
    {
        if (Find<Toggle>(ThumbnailButton) is not { IsOn: true })
        {
            SetActive(ThumbnailPanelList, false);
        }
    }

    /// <summary>The text of a fall or rise of the power; the fall is taken in 64 bits.</summary>
    public static string PowerChange(long before, long now) => now == before
        ? string.Empty
        : (now > before ? "+" : "-") + UiHelper.ConvertQuantityToString(now > before ? now - before : before - now);

    private void Redraw()
    {
        // Without a user nothing is touched, so the window keeps what it last showed. The lord and
        // action point blocks below do the same when their data is missing.
        if (ParameterCenter.MyUser is not { } user)
        {
            return;
        }

        UserProfileImageLoader.Set(user, FindAll<Image>(Thumbnail));
        SetActive(AchievementRedDot, user.UserAchievementCenter.HasSatisfied);
        SetLabelPlainText(NameText, user.Name.NickName);
        SetLabelText(PowerText, user.LordPower.ToString("N0", CultureInfo.CurrentCulture));
        if (user.AllianceCenter.Active is { } alliance)
        {
            SetLabelPlainText(AllianceText, "[" + alliance.Record.Code + "] " + alliance.Record.Name);
            SetLabelColor(AllianceText, UiLook.Text);
        }
        else
        {
            SetLabelText(AllianceText, LocaleStringSystem.Text(NoAllianceKey));
            SetLabelColor(AllianceText, UiLook.MutedText);
        }

        var motto = user.Record.Motto;
        // An empty or blank motto is replaced by a muted prompt to write one. The color is set in
        // both branches because the label keeps it from one redraw to the next.
        if (string.IsNullOrWhiteSpace(motto))
        {
            SetLabelText(MottoText, LocaleStringSystem.Text(MottoPromptKey));
            SetLabelColor(MottoText, UiLook.MutedText);
        }
        else
        {
            SetLabelPlainText(MottoText, motto);
            SetLabelColor(MottoText, UiLook.Text);
        }

        SetLabelText(KingdomText, Format("$str_value_format_label_kingdom", user.KingdomCenter.Active?.Record.Number ?? 0));
        SetLabelText(CastleLevelText, Format("$str_value_format_label_castle_level", user.CastleCenter.Active?.Record.Level ?? 0));
        SetLabelText(KillText, user.StatisticsCenter.KillCount.ToString("N0", CultureInfo.CurrentCulture));
        if (user.LordCenter.Active is { } lord)
        {
            var levels = lord.LevelupCenter;
            SetLabelText(LevelText, Format("$str_ui_lord_level_format", levels.Level));
            // At the highest level the bar is simply full; below it, the bar shows the progress
            // within the current level.
            SetFillAmount(ExpBar, levels.Level >= levels.MaxLevel ? 1f : levels.CurrentExpRate);
            SetLabelText(ExpText, string.Format(CultureInfo.CurrentCulture, "{0:F0}/{1:F0}", levels.CurrentLevelExp, levels.CurrentLevelEndExp));
            SetActive(TalentRedDot, lord.TalentPointCenter.RemainPoint > 0);
        }

        if (user.ActionPointCenter.LordAp?.LordApCenter is { } ap)
        {
            SetFillAmount(ApBar, ap.CurrentApRate);
            SetLabelText(ApText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", ap.RepresentationValue, ap.Max));
        }

        var open = user.LordGearPresetCenter.OpendSlotCount;
        for (var slot = 1; slot < PresetSlots; slot++)
        {
            // Slot n is open once n + 1 slots are. With 2 open, slot 1 loses its lock (2 < 2 is
            // false) and slot 2 keeps it (2 < 3).
            SetActive(PresetLock(slot), open < slot + 1);
        }

        ShowWornPreset();
        ShowWornGear(user);

        ShowPowerChange(user.LordPower);
        ShowCharge();
    }

    /// <summary>
    /// Head gives "sys_head_slot" here and "sys_slot_head_obj" in GearSlot; the word order differs,
    /// so the two are not interchangeable.
    /// </summary>
    public static string GearSlotButton(LordGearPartType part) => "sys_" + PartName(part) + "_slot";

    public static string GearSlot(LordGearPartType part) => "sys_slot_" + PartName(part) + "_obj";

    public static string GearAddIcon(LordGearPartType part) => "sys_" + PartName(part) + "_add_icon";

    public static string GearRedDot(LordGearPartType part) => "sys_" + PartName(part) + "_reddot";

    public static string GearGemSlot(LordGearPartType part, int slot) => string.Format(CultureInfo.InvariantCulture, "sys_base_gem_slot_{0}_item_{1}", PartName(part), slot);

    public static string GearGemLocked(LordGearPartType part, int slot) => string.Format(CultureInfo.InvariantCulture, "sys_{0}_locked_{1}", PartName(part), slot);

    /// <summary>The worn piece's next enhancement has a cost row and every material of it is held.</summary>
    public static bool CanEnhance(LordGear gear) => gear?.LordGearEnhanceCenter is { RecipeData: not null, IsEnoughMaterial: true };

    /// <summary>
    /// The enum member's name becomes part of the element names, so renaming a member changes which
    /// elements are looked up. The invariant lower case keeps them the same in any culture.
    /// </summary>
    private static string PartName(LordGearPartType part) => part.ToString().ToLowerInvariant();

    // Each part shows the first worn piece of it with its gems (a lock over a closed slot) and a dot when it can be
    // enhanced with what is held; a bare part shows the add mark when the player owns a piece of it, and three locks.
    private void ShowWornGear(User user)
    {
        var gears = user.LordGearCenter.All;
        foreach (var part in lordGearPartTypes)
        {
            // A piece whose data is missing matches no part, so it is neither drawn as worn nor
            // counted for the add mark.
            var worn = gears.FirstOrDefault(gear => gear.Record.Equipped && gear.Data?.Part == part);
            SetActive(GearSlot(part), worn is not null);
            SetActive(GearAddIcon(part), worn is null && gears.Any(gear => gear.Data?.Part == part));
            SetActive(GearRedDot(part), worn is not null && CanEnhance(worn));
            if (worn is not null && Find<Components.BaseLordGearSlot>(GearSlot(part)) is { } slot)
            {
                slot.Set(worn);
            }

            for (var gemSlot = 0; gemSlot < ForgeGear.SlotCount; gemSlot++)
            {
                // Each gem slot ends in one of three states: locked, open but empty with neither
                // picture nor lock, or holding a gem. A bare part counts as blocked, so worn is
                // never null where the next line uses it with "!".
                var blocked = worn is null || worn.LordGearGemCenter.GetGemTypeOnSlot(gemSlot) == GemType.Blocked;
                var gem = blocked ? null : worn!.LordGearGemCenter.GemByIndex(gemSlot);
                Find<Components.BaseGemSlot>(GearGemSlot(part, gemSlot))?.Set(gem);
                SetActive(GearGemSlot(part, gemSlot), gem is not null);
                SetActive(GearGemLocked(part, gemSlot), blocked);
            }
        }
    }

    private static void OpenGearInventory(LordGearPartType part)
    {
        UiParameterContainer.SelectedLordGearPart = part;
        // The container is shared and keeps its values, so the gem and category choices are
        // cleared to keep an earlier one from applying beside the chosen part.
        UiParameterContainer.SelectedGemType = null;
        UiParameterContainer.StackableCategoryType = null;
        QuestDialogSystem.PlayDialogWithUiOpen<LordGearInventory>();
    }

    public static string PresetToggle(int slot) => string.Format(CultureInfo.InvariantCulture, PresetToggleFormat, slot);

    public static string PresetLock(int slot) => string.Format(CultureInfo.InvariantCulture, PresetLockFormat, slot);

    // The toggles stay off while a switch is out, so a second one never overtakes it. A tap that sends nothing, or a
    // switch that fails, puts the toggle of the worn slot back on.
    private void OnPresetToggle(int slot, bool isOn)
    {
        // Switching a toggle off asks for nothing; only the toggle that goes on can start a
        // switch.
        if (!isOn || ParameterCenter.MyUser?.LordGearPresetCenter is not { } presets)
        {
            return;
        }

        if (!presets.CanSwitchTo(slot))
        {
            ShowWornPreset();
            return;
        }

        SetPresetTogglesEnabled(false);
        PlayCommand<UserLordGearPresetChange>(_ => SetPresetTogglesEnabled(true), _ =>
        {
            // Enabling comes first because it clears _switching; in the other order ShowWornPreset
            // would return without restoring the worn slot's toggle. The success branch restores
            // nothing, since the tapped toggle is already on.
            SetPresetTogglesEnabled(true);
            ShowWornPreset();
        }, slot);
    }

    private void ShowWornPreset()
    {
        // A redraw can arrive while a switch is out and ActiveIndex still names the old slot;
        // setting the toggle then would undo the player's tap on screen.
        if (!_switching && ParameterCenter.MyUser?.LordGearPresetCenter is { } presets)
        {
            SetToggle(PresetToggle(presets.ActiveIndex), true);
        }
    }

    private void SetPresetTogglesEnabled(bool enabled)
    {
        // The flag and the toggles change together here, so a disabled toggle row and _switching
        // stand for the same thing.
        _switching = !enabled;
        for (var slot = 0; slot < PresetSlots; slot++)
        {
            SetToggleEnable(PresetToggle(slot), enabled);
        }
    }

    /// <summary>
    /// A redraw with unchanged power returns early and leaves the last change on screen until the
    /// next one or a new activation. Going from 1200 to 1000 shows a minus sign with the quantity
    /// 200 in the decrease color, and 1000 becomes the new baseline.
    /// </summary>
    private void ShowPowerChange(long power)
    {
        if (power == _beforePower)
        {
            return;
        }

        SetActive(PowerChangeText, true);
        SetLabelText(PowerChangeText, PowerChange(_beforePower, power));
        SetLabelColor(PowerChangeText, power > _beforePower ? UiLook.Increase : UiLook.Decrease);
        _beforePower = power;
    }

    private void ShowCharge()
    {
        if (ParameterCenter.MyUser?.ActionPointCenter.LordAp?.LordApCenter is not { } ap)
        {
            return;
        }

        var interval = ap.StaminaRecoverySecond;
        // With full action points there is no wait to count down, so only the recovery interval is
        // shown.
        if (ap.isFullAp)
        {
            SetLabelText(ApChargeText, Format("$str_ui_ap_second", interval));
            return;
        }

        // The hours keep the days in, so a wait of more than a day still reads right.
        var left = ap.RemainFullTime < TimeSpan.Zero ? TimeSpan.Zero : ap.RemainFullTime;
        // A wait of 1 day, 2 hours, 5 minutes and 9 seconds gives "26", "05" and "09": TotalHours
        // is cut to whole hours, while Minutes and Seconds are only the remainders. A time already
        // past was raised to zero above and reads as zeros.
        SetLabelText(ApChargeText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_ap_full_second"),
            ((long)left.TotalHours).ToString("D2", CultureInfo.InvariantCulture), left.Minutes.ToString("D2", CultureInfo.InvariantCulture), left.Seconds.ToString("D2", CultureInfo.InvariantCulture), interval));
    }

    /// <summary>
    /// The localized text is itself the format string, so the text behind the key has to carry the
    /// {0} where the value goes.
    /// </summary>
    private static string Format(string key, object value) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), value);

    // The routine runs on the root object, so it outlives this window, which closes at once.
    // The armory's back key comes back here, so the profile waits on the return path rather than closing.
    private void OpenArmory()
    {
        UiParameterContainer.PreviousUI.Push(this);
        Shutdown();
        UiSystem.Required.Open<ArmoryGearTab>();
    }

    // The profile chooses no piece; the gem shop's back key comes back here.
    private void OpenGemShop()
    {
        UiParameterContainer.LordGear = null;
        QuestDialogSystem.PlayDialogWithUiOpen<GemShop>();
        UiParameterContainer.PreviousUI.Push(this);
        Shutdown();
    }

    private void MoveToTrainingGround()
    {
        // The routine is started on GameManager and not on this window, so the Close that follows
        // does not wait for the scene change.
        GameManager.Required.StartRoutine(FocusHelper.ChangeSceneAndFocus<KingdomScene, LobbySubScene>(My.Buildings?.TrainingGround));
        Close();
    }
}
