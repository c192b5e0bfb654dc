/*
 * Shows the title held in UiParameterContainer.UserTitleData and lets the local player equip it or
 * take it off. Opening it asks the server for details of some titles; Redraw then runs on updates
 * and hands over to CardFace, DrawStanding, DrawCounts and DrawHolders. The title and the user
 * whose card it is must be in the container before the window opens, because each draw reads them
 * again. Equip sends a request, and the notice waits for its success.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One title card in full: grade, name, illustration, its passives in the detail text, how it stands for the player,
/// the kingdom's copies and limit, the player's copies, salary, and the players who obtained or hold it, each with the
/// way to their tile. The local player equips or takes it off here; the notice follows the server's acceptance.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class CardInfo : MainUiBehaviour
{
    public const string EquipButton = "sys_equip_button";
    public const string TakeOffButton = "sys_takeoff_button";
    public const string NameText = "sys_card_info_name_text";
    public const string GradeText = "sys_grade_text";
    public const string DetailText = "sys_detail_desc_text";
    public const string Picture = "sys_bg_texture";
    public const string Complete = "sys_complete";
    public const string Explanation = "sys_explanation";
    public const string InaccessibleText = "sys_inaccessible_text";
    public const string Progress = "sys_progress";
    public const string HowToGetText = "sys_how_to_get_text";
    public const string RateText = "sys_rate_text";
    public const string RateSlider = "sys_rate_slider";
    public const string TotalCountText = "sys_total_count_text";
    public const string RemainCountText = "sys_remain_count_text";
    public const string HoldersSection = "sys_mid03";
    public const string Warning = "sys_warning";
    public const string WarningText = "sys_warning_text";
    public const string CurrentCountText = "sys_cur_count_text";
    public const string MaxCountText = "sys_max_count_text";
    public const string SalaryText = "sys_pay_num";
    public const string CappedKey = "$str_ui_cardbook_info_capped";
    public const string InaccessibleKey = "$str_ui_cardbook_info_inaccessible";
    public const string UnlimitedKey = "$str_ui_cardbook_quantity_unlimited";
    public const string NoticeKey = "$str_ui_cardbook_notice_option";
    public const string NoTargetKey = "$str_ui_msg_exception_target_null";

    /// <summary>The title whose text names the player who last attacked the holder's castle.</summary>
    public const long AvengerTitleKey = 20;

    /// <summary>
    /// The enum member's name is part of the control name: Artisan gives "sys_grade_Artisan_bg".
    /// </summary>
    public static string GradeBackground(UserTitleGradeType grade) => "sys_grade_" + grade + "_bg";

    protected override void OnInitialize()
    {
        // The listeners match what the drawing reads: the user and titles for copies and buttons,
        // achievements for the standing, and kingdom statistics for the counts.
        ParameterCenter.MyUserRequired = true;
        Listener.UserListening = true;
        Listener.UserTitleListening = true;
        Listener.UniqueAchievementListening = true;
        Listener.KingdomStatisticsListening = true;
        Listener.UserTitleObtainHistoryListening = true;
        AddButtonClickHandler(EquipButton, "audio/sfx/alert/equip_name", () => Equip(on: true));
        AddButtonClickHandler(TakeOffButton, "audio/sfx/alert/dismount_name", () => Equip(on: false));
        OnActivated += () =>
        {
            PlaySound("audio/sfx/alert/get_name");
            // Artisan and Relic are the grades for which DrawHolders can open rows, so Antique
            // sends no such request.
            if (UiParameterContainer.UserTitleData is { Grade: UserTitleGradeType.Artisan or UserTitleGradeType.Relic } title)
            {
                Send(new Packets.UserTitleInformation { UserTitleDataKey = title.Key });
            }

            // The avenger text names the last attacker, whom DetailArguments looks up in the user
            // manager by this same id, so that user is asked for here.
            if (UiParameterContainer.UserTitleData?.Key == AvengerTitleKey && ParameterCenter.MyUser is { } me)
            {
                Send(new Packets.VerifyingGameData { EntityInfomations = [("User", me.Record.MapOutLastAttackUserInstanceId)] });
            }

            return true;
        };
        OnRequestSucceeded += packet =>
        {
            if (packet is Packets.UserTitleEquip or Packets.UserTitleUnequip && UiParameterContainer.UserTitleData is { } title)
            {
                var key = packet is Packets.UserTitleEquip ? CardBook.EquippedKey : CardBook.UnequippedKey;
                UiSystem.Required.ShowSmallMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), LocaleStringSystem.Text(title.Title ?? string.Empty)));
            }
        };
        OnUpdate += Redraw;
    }

    /// <summary>Whether the player holds as many copies as the title allows.</summary>
    public static bool Full(int copies, UserTitleData title) => copies >= (title?.PersonalLimit ?? 0);

    /// <summary>
    /// Any copy will do, because the equipped state is compared by title key and not by copy.
    /// </summary>
    private static UserTitle? MyCopy(UserTitleData title) => My.User?.TitleCenter.FindByDataKey(title.Key);

    private void Equip(bool on)
    {
        // Without a title or a held copy there is no instance id to send, so the press does
        // nothing.
        if (UiParameterContainer.UserTitleData is not { } title || MyCopy(title) is not { } copy)
        {
            return;
        }

        if (on)
        {
            Send(new Packets.UserTitleEquip { InstanceId = copy.Record.InstanceId });
        }
        else
        {
            Send(new Packets.UserTitleUnequip { InstanceId = copy.Record.InstanceId });
        }
    }

    private void Redraw()
    {
        if (UiParameterContainer.UserTitleData is not { } title || ParameterCenter.MyUser is not { } me)
        {
            return;
        }

        foreach (var grade in (ReadOnlySpan<UserTitleGradeType>)[UserTitleGradeType.Antique, UserTitleGradeType.Artisan, UserTitleGradeType.Relic])
        {
            SetActive(GradeBackground(grade), title.Grade == grade);
        }

        var copies = me.TitleCenter.Count(title.Key);
        // The card must be the local player's own as well as held: when the container names
        // another user, both buttons stay hidden even if the player has the same title.
        var mine = MyCopy(title) is not null && UiParameterContainer.User?.Record.InstanceId == me.Record.InstanceId;
        var equipped = me.Record.EquipUserTitleDataKey == title.Key;
        SetActive(EquipButton, mine && !equipped);
        SetActive(TakeOffButton, mine && equipped);

        CardFace.Draw(this, title);
        SetLabelLocaleString(DetailText, title.LongDescription ?? string.Empty, DetailArguments(me, title, copies));

        // Worked out once and shared, so that the standing and the counts agree on whether the
        // limit is reached.
        var full = Full(copies, title);
        DrawStanding(me, title, full);
        DrawCounts(me, title, copies, full);
        DrawHolders(title);
    }

    /// <summary>
    /// The passives' values, and for the avenger title the player it is against (or that there is none known): texts
    /// already made, so a nickname that is also a text key still shows as the name.
    /// </summary>
    private static object?[] DetailArguments(User me, UserTitleData title, int copies)
    {
        var arguments = CardPassiveTexts.Arguments(title, copies);
        if (title.Key != AvengerTitleKey)
        {
            return arguments;
        }

        // An id of 0 or less means no attacker and skips the lookup; an id the manager does not
        // find ends in the same "no target" text.
        var target = me.Record.MapOutLastAttackUserInstanceId is > 0 and var id ? GameManager.Required.Managers.UserManager.FindByInstanceId(id) : null;
        // The name comes after the passives' values, so with two passives it is the argument at
        // index 2. Text that refers to arguments by position depends on this order.
        return [.. arguments, target is not null ? UiRichText.Escape(target.Name.NickNameWithAllianceCode) : LocaleStringSystem.Text(NoTargetKey)];
    }

    private void DrawStanding(User me, UserTitleData title, bool full)
    {
        // All three blocks are switched off first, and each way out below switches one on, so
        // exactly one shows whatever the last draw left.
        SetActive(Complete, false);
        SetActive(Explanation, false);
        SetActive(Progress, false);
        // A title without an achievement (key 0) counts as complete, and so does an artisan title
        // at its limit. A relic held 1 of 1 that has an achievement goes on to the last block and
        // shows the capped text.
        if (title.UniqueAchievementDataKey == 0 || (full && title.Grade == UserTitleGradeType.Artisan))
        {
            SetActive(Complete, true);
            return;
        }

        var row = DataManager.Required.DataCaches.UniqueAchievement.Find(title.UniqueAchievementDataKey);
        var mine = GameManager.Required.Managers.UniqueAchievement.FindAllByUser(me.Record.InstanceId).FirstOrDefault(a => a.Record.DataKey == title.UniqueAchievementDataKey);
        var key = title.UniqueAchievementDataKey.ToString(CultureInfo.InvariantCulture);
        // Statistics hold the achievement's key as text, hence the culture-free string above. No
        // matching row means nobody is known to have taken it.
        var taken = me.KingdomStatisticsCenter.KingdomStatistics.FirstOrDefault(s => s.Record.Type == KingdomStatisticsType.UniqueAchievementComplete && s.Record.Value == key)?.UniqueAchievementCenter.IsComplete == true;
        // Progress shows while the achievement can still be won: limit not reached, table row
        // present, not taken in the kingdom and not completed by the player. A player with no
        // record yet passes and starts at 0.
        if (!full && row is not null && !taken && mine?.Record.Complete != true)
        {
            // With a progress of 30 and a goal of 120 the rate is 0.25: the text reads 25 and the
            // slider stands at a quarter. Rate stops at 1, so the text does not pass 100.
            var rate = CardAchievementProgress.Rate(mine?.Record.ProgressValue ?? 0, row.GoalValue);
            SetLabelText(HowToGetText, row.Description ?? string.Empty, CardAchievementProgress.TargetValue(row).ToString("N0", CultureInfo.CurrentCulture));
            SetLabelText(RateText, (rate * 100f).ToString("N0", CultureInfo.CurrentCulture));
            SetSlideValue(RateSlider, rate);
            SetActive(Progress, true);
            return;
        }

        SetActive(Explanation, true);
        // Reaching the personal limit is named first; every other reason shares the inaccessible
        // text.
        SetLabelLocalString(InaccessibleText, full ? CappedKey : InaccessibleKey);
    }

    private void DrawCounts(User me, UserTitleData title, int copies, bool full)
    {
        // Statistics rows keep the title key as text, so it is written culture-free to match.
        var key = title.Key.ToString(CultureInfo.InvariantCulture);
        var holders = me.KingdomStatisticsCenter.KingdomStatistics
            .Where(statistics => statistics.Record.Type == KingdomStatisticsType.UserTitleUserCount && statistics.Record.Value == key)
            .Sum(statistics => statistics.Record.Count);
        SetLabelText(TotalCountText, holders.ToString(CultureInfo.CurrentCulture));
        // A limit below 1 stands for no limit. Otherwise the control gets the limit itself, with
        // no held copies taken off.
        if (title.KingdomLimit < 1)
        {
            SetLabelLocalString(RemainCountText, UnlimitedKey);
        }
        else
        {
            SetLabelText(RemainCountText, title.KingdomLimit.ToString(CultureInfo.CurrentCulture));
        }

        // The notice tells what a further copy adds, so it is hidden at the limit. It uses the
        // first passive's step without its sign: -0.015 in percent format reads as 1.5 percent.
        SetActive(Warning, !full);
        if (!full && CardPassiveTexts.Passives(title).FirstOrDefault() is { } first)
        {
            SetLabelLocalString(WarningText, NoticeKey, CardPassiveTexts.Format(first, Math.Abs(first.StackAdditionalValue)));
        }

        SetLabelText(CurrentCountText, copies.ToString(CultureInfo.CurrentCulture));
        SetLabelText(MaxCountText, title.PersonalLimit.ToString(CultureInfo.CurrentCulture));
    }

    private void DrawHolders(UserTitleData title)
    {
        var shown = false;
        foreach (var row in List.GetAllEntries<CardInfoRecentLord>(HoldersSection))
        {
            // The grade is tested first, so Open runs just for rows of the matching kind, and its
            // result decides whether the row shows. Rows are already in the section; none are
            // added here.
            var open = title.Grade == UserTitleGradeType.Artisan && row.Open();
            row.SceneObject.SetActive(open);
            shown |= open;
        }

        foreach (var row in List.GetAllEntries<CardInfoHoldingLord>(HoldersSection))
        {
            var open = title.Grade == UserTitleGradeType.Relic && row.Open();
            row.SceneObject.SetActive(open);
            shown |= open;
        }

        // The section follows its rows: an Antique title opens none, so the whole section
        // disappears, as it does when no row has a player to show.
        SetActive(HoldersSection, shown);
    }
}
