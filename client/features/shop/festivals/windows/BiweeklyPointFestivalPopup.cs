/*
 * Shows the kingdom's biweekly festival in whichever state it is in, by filling and switching the
 * named elements of its template. Redraw fills the whole window from the festival, the kingdom
 * record and the player's ranks, while the tick handler refreshes three clock texts. The two meet
 * in _isUpdate: the begin countdown sets it while a teaser counts down, and the tick then runs a
 * full redraw. Nothing is kept of the festival itself; it is read from the UI parameters each
 * time, and without one both simply return.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>
/// The kingdom's biweekly festival over the calendar: its five steps, the teaser before a season, the milestones and
/// standing while it runs, the results after it, and a countdown to the next start. In the teaser the whole window
/// follows the countdown; otherwise a tick redraws only the clocks.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class BiweeklyPointFestivalPopup : MainUiBehaviour
{
    /// <summary>
    /// These names are the contract with the window's template, which builds its elements from the
    /// same constants. Some are also used by the ranking window's template.
    /// </summary>
    public const string HistoryButton = "sys_btn_ranking_history";
    public const string NoticeText = "sys_txt_noti";
    public const string Content = "sys_content";
    public const string Teaser = "sys_teaser";
    public const string TeaserRewards = "sys_teaser_rewards";
    public const string Processing = "sys_processing";
    public const string End = "sys_end";
    public const string TotalRankingText = "sys_txt_total_ranking";
    public const string TotalPointText = "sys_txt_total_point";
    public const string Thumbnail = "sys_thumbnail_img";
    public const string BeginCountdownText = "sys_txt_time_left_to_begin";
    public const string FinalRankText = "sys_txt_total_ranking_string";
    public const string UserNameText = "sys_txt_user_name";
    /// <summary>
    /// Bounds the step loops here and in the templates, so DayToggles and the list of rule keys in
    /// Redraw must keep the same length and order.
    /// </summary>
    public const int Steps = 5;
    public const int ShownRewards = 3;

    /// <summary>
    /// Indexed by step - 1. The fifth entry stands for Friday and Saturday together, as they share
    /// one rule.
    /// </summary>
    public static readonly string[] DayToggles = ["sys_toggle_monday", "sys_toggle_tuesday", "sys_toggle_wednesday", "sys_toggle_thursday", "sys_toggle_friday_saturday"];

    /// <summary>
    /// Asks the next tick for a full redraw. Redraw clears it first and may set it again through
    /// DrawBeginCountdown, so it stays on through a teaser.
    /// </summary>
    private bool _isUpdate;

    public static Festival? Festival => UiParameterContainer.Festival;

    public static CultureInfo CultureInfo => FestivalCalendarWindow.LocaleCulture;

    public IReadOnlyList<PointMilestoneRewardEntry> MilestoneRows => List.GetListedEntries<PointMilestoneRewardEntry>(PointFestivalPopup.Milestones);

    /// <summary>
    /// Templates and redraw both build the label name here, for example step 2 gives
    /// "sys_progress_2_txt"; the invariant culture keeps the name the same in every locale.
    /// </summary>
    public static string ProgressText(int step) => "sys_progress_" + step.ToString(CultureInfo.InvariantCulture) + "_txt";

    public static string StepRankingText(int step) => "sys_txt_ranking_" + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>The step of today: Monday 1 to Thursday 4, then 5 for the rest of the week and Sunday.</summary>
    public static int CurrentStep(DayOfWeek today) => today is >= DayOfWeek.Monday and <= DayOfWeek.Thursday ? (int)today : Steps;

    /// <summary>A day toggle is on from its step on; on Sunday every step has passed.</summary>
    public static bool DayOn(int step, DayOfWeek today) => today == DayOfWeek.Sunday || (int)today >= step;

    /// <summary>The first three places of the items on show, a repeated item shown again.</summary>
    public static IEnumerable<(StackableData Row, long Quantity)> FirstRewards(FestivalData? data)
    {
        var keys = data?.DisplayStackableKeys ?? [];
        var amounts = data?.DisplayStackableAmounts ?? [];
        // The shortest of the three bounds wins, so a key without an amount is left out: with 5
        // keys and 2 amounts, two places are read.
        for (var i = 0; i < Math.Min(ShownRewards, Math.Min(keys.Length, amounts.Length)); i++)
        {
            // A key without a table row uses up its place and is not replaced by a later one: with
            // the second of four keys missing, only the first and third items come out.
            if (DataManager.Required.DataCaches.Stackable.Find(keys[i]) is { } row)
            {
                yield return (row, amounts[i]);
            }
        }
    }

    /// <summary>The hours, minutes and seconds left of the day after the end; the end text after that.</summary>
    public static string EndNotice(DateTime end, long season)
    {
        // The notice runs one day past the end. With an end at 00:00 and a clock at 05:30 that
        // day, 18:30:00 is left; at exactly zero the end text takes over.
        var span = end.AddDays(1) - TimeHelper.UtcNow;
        return span > TimeSpan.Zero
            ? FestivalTexts.Format("$str_ui_event_season_end_desc", season, span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture))
            : LocaleStringSystem.Text(FestivalWindowTexts.RemainingTimeEndKey);
    }

    protected override void OnInitialize()
    {
        // The clocks below depend on ticks, so ticking is switched on before the handlers are
        // attached.
        Ticking = true;
        Listener.RankListening = true;
        AddButtonClickHandler(PointFestivalPopup.RankingButton, () => UiSystem.Required.Open<BiweeklyPointFestivalRankingPopup>());
        AddButtonClickHandler(PointFestivalPopup.HelpButton, () => UiSystem.Required.Open<FestivalDescPopup>());
        AddButtonClickHandler(HistoryButton, () => UiSystem.Required.Open<BiweeklyFestivalRankingHistoryPopup>());
        AddToggleClickHandler(PointFestivalPopup.NeedPointToggle, on => PointFestivalPopup.ShowNeedPoints(this, on));
        OnActivated += () =>
        {
            // Runs at each activation, as the season may have changed since the last one. Season
            // 0, or no kingdom, hides the history button; from season 1 it shows.
            SetActive(HistoryButton, (My.Kingdom?.Record.CurrentBiweeklyFestivalSeason ?? 0) > 0);
            SetActive(PointFestivalPopup.NeedPointPanel, false);
            // The panel was just hidden, so its toggle is put back to off as well, without
            // notifying, or the click handler would run for a change the player did not make.
            Find<Toggle>(PointFestivalPopup.NeedPointToggle)?.SetIsOnWithoutNotify(false);
            return true;
        };
        OnUpdate += Redraw;
        OnTick += () =>
        {
            if (Festival is not { } festival)
            {
                return;
            }

            // The three clocks come before the flag is tested, because DrawBeginCountdown may
            // raise it and the redraw then follows in the same tick.
            DrawEndNotice(festival);
            DrawRemainingTime(festival);
            DrawBeginCountdown(festival);
            // The flag left by the teaser's last redraw brings one more redraw after the teaser is
            // over. That one switches the panels to the new state and leaves the flag down, so
            // later ticks touch only the clocks.
            if (_isUpdate)
            {
                Redraw();
            }
        };
        OnBack += PointFestivalPopup.BackToCalendar;
        // The windows opened from this one are closed with it, so none stays behind without its
        // parent. A new button that opens a window needs its line here too.
        OnShutdown += () =>
        {
            UiSystem.Required.Close<FestivalDescPopup>();
            UiSystem.Required.Close<BiweeklyPointFestivalRankingPopup>();
            UiSystem.Required.Close<BiweeklyFestivalRankingHistoryPopup>();
        };
    }

    /// <summary>
    /// Read anew on each use; 0 stands for no kingdom.
    /// </summary>
    private static long Season => My.Kingdom?.Record.CurrentBiweeklyFestivalSeason ?? 0;

    private void Redraw()
    {
        // Cleared at the start, since DrawBeginCountdown near the end may set it for the next
        // tick; clearing it afterwards would stop the teaser's redraws.
        _isUpdate = false;
        if (Festival is not { } festival)
        {
            return;
        }

        var data = festival.BiweeklyPointFestivalData;
        var today = TimeHelper.UtcNow.DayOfWeek;
        var processing = festival.IsFestivalProcessing;
        var teaser = festival.IsFestivalTeaser;
        var ranks = festival.RankCenter;
        FestivalPictures.Show(this, PointFestivalPopup.HeaderImage, data?.HeaderImagePath);
        // In step order, Monday first. Without festival data the list is empty, so each step below
        // finds no rule and gets the text of an empty key.
        long[] rules = data is null ? [] : [data.MondayRuleKey, data.TuesdayRuleKey, data.WednesdayRuleKey, data.ThursdayRuleKey, data.FridayAndSaturdayRuleKey];
        for (var step = 1; step <= Steps; step++)
        {
            // DayOfWeek counts Sunday as 0 and Monday as 1, so on Wednesday (3) steps 1 to 3 are
            // on and on Saturday (6) all five. It is set without notifying, because this is
            // display and not a click.
            Find<Toggle>(DayToggles[step - 1])?.SetIsOnWithoutNotify(DayOn(step, today));
            var rule = step <= rules.Length ? DataManager.Required.DataCaches.FestivalPointRule.Find(rules[step - 1]) : null;
            SetLabelText(ProgressText(step), LocaleStringSystem.Text(rule?.ShortName ?? string.Empty));
        }

        DrawEndNotice(festival);
        SetLabelText(PointFestivalPopup.NameText, LocaleStringSystem.Text(festival.Data?.DisplayName ?? string.Empty));
        SetActive(Content, !teaser);
        SetActive(Teaser, teaser);

        // Behind the teaser the milestone list is hidden, and a hidden list's clear pools none of its rows: drawn at
        // each second's redraw, it would add a full set of rows every time.
        if (processing && !teaser)
        {
            DrawMilestones(festival);
        }

        SetLabelText(PointFestivalPopup.MyPointText, FestivalTexts.Format("$str_ui_event_my_point", ranks.MyPointBiweeklyStep.ToString(CultureInfo.InvariantCulture)));
        SetLabelText(PointFestivalPopup.MyRankingText, FestivalTexts.Format("$str_ui_event_my_ranking", ranks.MyRankingBiweeklyStepText));
        // Teaser and content each have their own reward list, and only the one in the panel on
        // show is filled.
        DrawRewards(festival, teaser ? TeaserRewards : PointFestivalPopup.Rewards);
        DrawRemainingTime(festival);
        SetActive(Processing, processing);
        // The end panel sits inside the content, so when a teaser is on and nothing is running it
        // is switched on but stays hidden with its parent.
        SetActive(End, !processing);
        if (!processing)
        {
            for (var step = 1; step <= Steps; step++)
            {
                // Steps 1 to 5 cast straight to Monday to Friday, so the Friday and Saturday step
                // is asked for as Friday. No rank gives "-".
                var rank = ranks.MyRankByDayOfWeek((DayOfWeek)step);
                SetLabelPlainText(StepRankingText(step), rank?.Record.Rank.ToString(CultureInfo.InvariantCulture) ?? "-");
            }

            var total = ranks.MyTotalRankingInBiweeklyPointFestival;
            SetLabelPlainText(TotalRankingText, total < 1 ? "-" : total.ToString(CultureInfo.InvariantCulture));
            // The points of the whole season, under a different rank order from the step points
            // above, grouped by the player's culture: 12500 reads 12,500 in English.
            SetLabelPlainText(TotalPointText, ranks.MyPoint(OrderByType.BiweeklyFestivalRank).ToString("N0", CultureInfo.CurrentCulture));
        }

        SetLabelPlainText(PointFestivalPopup.ScheduleText, FestivalWindowTexts.Schedule(festival));
        foreach (var thumbnail in FindAll(Thumbnail))
        {
            // An element of that name without the thumbnail component is passed over.
            thumbnail.GetComponent<Components.BaseLordThumbnail>()?.Set(My.User);
        }

        DrawBeginCountdown(festival);
        if (processing)
        {
            // The tooltip belongs to the processing panel, so it is built only while that panel
            // shows.
            SetLabelText(PointFestivalPopup.NeedPointText, FestivalWindowTexts.NeedPointTooltip(festival.PointGainReasonDatas, columns: false, Logger));
        }

        SetLabelText(FinalRankText, FestivalTexts.Format("$str_ui_event_final_ranking", ranks.MyTotalRankingInBiweeklyPointFestival));
        SetLabelPlainText(UserNameText, My.User?.Name.NickNameWithAllianceCode ?? string.Empty);
    }

    /// <summary>
    /// Rebuilds the list from nothing, in the order of the rule's keys. Without a rule it ends up
    /// empty, and a key whose row is missing is skipped. Each row receives its rule and milestone
    /// before Open, so they are in place when it opens.
    /// </summary>
    private void DrawMilestones(Festival festival)
    {
        var rule = festival.FestivalPointRuleData;
        List.Clear<PointMilestoneRewardEntry>(PointFestivalPopup.Milestones);
        foreach (var key in rule?.PointMilestoneRewardKeys ?? [])
        {
            if (DataManager.Required.DataCaches.PointMilestoneReward.Find(key) is not { } milestone)
            {
                continue;
            }

            List.Add<PointMilestoneRewardEntry>(PointFestivalPopup.Milestones, row =>
            {
                row.FestivalPointRuleData = rule;
                row.PointMilestoneRewardData = milestone;
                row.Open();
            });
        }
    }

    private void DrawRewards(Festival festival, string list)
    {
        // Cleared before filling, or each redraw would add the same items again. Only the list
        // passed in is touched.
        List.Clear<FestivalStackableRewardListItem>(list);
        foreach (var (row, quantity) in FirstRewards(festival.Data))
        {
            List.Add<FestivalStackableRewardListItem>(list, item =>
            {
                item.StackableData = row;
                item.Quantity = quantity;
                item.Open();
            });
        }
    }

    private void DrawEndNotice(Festival festival) => SetLabelText(NoticeText, EndNotice(festival.FestivalEndTime, Season));

    private void DrawRemainingTime(Festival festival) =>
        SetLabelText(PointFestivalPopup.RemainTimeText, FestivalWindowTexts.RemainingTime(festival.FestivalEndTime));

    private void DrawBeginCountdown(Festival festival)
    {
        var next = My.Kingdom?.Record.NextBiweeklyFestivalStartDate ?? DateTime.MinValue;
        var span = next - TimeHelper.UtcNow;
        // Duration drops the sign, so a start that has just passed gives no negative clock.
        SetLabelText(BeginCountdownText, FestivalTexts.Format("$str_ui_killevent_countdown", FestivalWindowTexts.DaysAndClock(span.Duration())));
        // Tests the signed span, unlike the text above: redraws are asked for only while a teaser
        // is on and its start still lies ahead.
        if (festival.IsFestivalTeaser && span > TimeSpan.Zero)
        {
            _isUpdate = true;
        }
    }
}
