/*
 * Drives the payday window from the salary its opener leaves in UiParameterContainer. Activate
 * refuses without an enabled building or without that salary, and otherwise starts RankUpdate,
 * which asks for the player's own rank and then for a page of the ranking. The replies lead to
 * Redraw, which switches the panels by the schedule's phase, and to UpdateLeaderboard, which lets
 * BuildRows add and order rows over several frames. Pulled restarts RankUpdate from the next rank
 * when the list is dragged past its end. The salary, two dates and two request flags are shared by
 * these paths.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.UI;
using Varnis.Client.Commands;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>
/// The player's payday salary: the season's phase, their rank and points, what they are owed, the register and
/// collect buttons, the countdowns, and the kingdom's leaderboard, paged by pulling the list past its end.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class PaydayPopup : MainUiBehaviour
{
    public const string InfoButton = "sys_salary_info_btn";
    public const string ReceiveButton = "sys_salary_recieve_btn";
    public const string RegisterButton = "sys_regist_btn";
    public const string CardBookButton = "sys_cardbook_btn";
    public const string Leaderboard = "sys_leaderboard_sv";
    public const string ContentList = "sys_content_list";
    public const string RequestLine = "sys_request_line";
    public const string Progressing = "sys_progressing";
    public const string Calculating = "sys_calculating";
    public const string RankingCalculating = "sys_ranking_calculating";
    public const string SeasonOff = "sys_season_off";
    public const string ReceiveAvailable = "sys_recieve_available";
    public const string RegisterAvailable = "sys_regist_available";
    public const string RankText = "sys_salary_rank_txt";
    public const string PreviousRankText = "sys_salary_previous_rank_txt";
    public const string RewardText = "sys_salary_reward_txt";
    public const string PointText = "sys_my_salary_point_txt";
    public const string DeltaText = "sys_salary_delta_txt";
    public const string DeltaAmount = "sys_delta_amount";
    public const string IncreaseArrow = "sys_salary_rank_increase_arrow";
    public const string DecreaseArrow = "sys_salary_rank_decrease_arrow";
    public const string TimerText = "sys_salary_timer_txt";
    public const string CalculatingTimerText = "sys_ranking_calcualting_timer_txt";
    public const string NeedBankKey = "$str_msg_accessdenied_reason_need_bank";
    public const string RankingKey = "$str_title_label_format_payday_ranking";
    public const string RankingWithPercentKey = "$str_title_label_format_payday_ranking_with_percent";
    public const string PullToLoad = "pull";
    /// <summary>
    /// Caps what one run of BuildRows takes from the rank list; the rest waits for a later run.
    /// </summary>
    public const int PageRows = 10;
    /// <summary>
    /// Pulled stops asking only above this count: with 99 rows a pull still loads, with 100 it does
    /// not.
    /// </summary>
    public const int MaxRows = 99;
    public const float PullDistance = 50f;

    /// <summary>
    /// Null until Activate takes it from the parameter container; while it is null, Schedule is
    /// null too and each phase reads as false.
    /// </summary>
    private UserSalary? _salary;
    /// <summary>
    /// The two dates are the targets DrawCountdown counts towards. Redraw copies them from the
    /// kingdom's record and keeps the last values while no kingdom is held.
    /// </summary>
    private DateTime _calculationTime;
    private DateTime _competitionTime;
    private Routine? _rankUpdate;
    /// <summary>
    /// Armed while the list lies within its bounds and cleared when a pull loads, so one long drag
    /// asks only once.
    /// </summary>
    private bool _mayRequest;
    /// <summary>
    /// Set when a pull asks for a page and cleared at the end of RankUpdate; Pulled ignores
    /// scrolling in between.
    /// </summary>
    private bool _requesting;

    public IReadOnlyList<PaydayPopupRankingEntry> Rows => List.GetAllEntries<PaydayPopupRankingEntry>(ContentList);

    private UserSalaryScheduleCenter? Schedule => _salary?.ScheduleCenter;

    private bool Competing => Schedule?.Competing ?? false;

    protected override void OnInitialize()
    {
        Listener.UserSalaryListening = true;
        Listener.RankListening = true;
        Listener.KingdomListening = true;
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.UserSalaryRequired = true;
        AddButtonClickHandler(InfoButton, () => UiSystem.Required.Open<PaydayRankingInfoPopup>());
        AddButtonClickHandler(ReceiveButton, () => PlayCommand<PaydayReward>(_ =>
        {
            Redraw();
            UpdateLeaderboard();
        }, null));
        AddButtonClickHandler(RegisterButton, () => PlayCommand<PaydayRegister>(_ => UpdateLeaderboard(), null));
        AddButtonClickHandler(CardBookButton, OpenCardBook);
        AddScrollRectChangeHandler(Leaderboard, position => Pulled(position.Y));
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += DrawCountdown;
        // The flag is static and set from outside, so it is cleared here to keep one opening's
        // hidden card book button from carrying over to the next.
        OnShutdown += () => UiParameterContainer.DeactivateCardbookButtonInPaydayPopup = false;
    }

    private bool Activate()
    {
        // The pattern also fails on null, so a missing salary or no active building is refused
        // just like a disabled one.
        if (My.UserSalary?.BuildingCenter.Active is not { Enable: true })
        {
            PlaySound("audio/sfx/alert/error");
            UiSystem.Required.ShowMessage(NeedBankKey);
            return false;
        }

        _salary = UiParameterContainer.UserSalary;
        SetActive(CardBookButton, !UiParameterContainer.DeactivateCardbookButtonInPaydayPopup);
        if (_salary is null)
        {
            return false;
        }

        _salary.HoverActionCenter.AcquireAnimation = FlyReward;
        RestartRankUpdate(1);
        return true;
    }

    /// <summary>
    /// Reads the salary afresh and sets each panel both ways, so it can run on any update or reply,
    /// in any order, without leaving a panel of an earlier phase behind.
    /// </summary>
    private void Redraw()
    {
        if (My.Kingdom?.Record is { } kingdom)
        {
            _calculationTime = kingdom.CurrentWeeklySalaryCalculationStartDate;
            _competitionTime = kingdom.NextWeeklySalaryCompetitionStartDate;
        }

        var salary = _salary;
        var competing = Competing;
        var calculating = Schedule?.Calculating ?? false;
        // In progress means there is nothing to collect yet; once the salary is receivable the
        // collect button's panel shows instead, whatever the phase.
        SetActive(Progressing, competing && salary is { IsCurrentSeason: true, Receivable: false });
        SetActive(Calculating, calculating);
        SetActive(RankingCalculating, calculating);
        SetActive(SeasonOff, Schedule?.Off ?? false);
        SetActive(ReceiveAvailable, salary is { Receivable: true });
        SetActive(RegisterAvailable, competing && salary is { Registerable: true });
        SetActive(Leaderboard, competing);
        SetActive(TimerText, competing);
        // The rows go as soon as competing ends, so that none of them is left when the list shows
        // again.
        if (!competing)
        {
            DestroyRows(static _ => true);
        }

        if (salary is not null)
        {
            DrawOwnFigures(salary, competing, calculating);
        }
    }

    /// <summary>
    /// The rank label follows the first case that holds: not in the season, calculating, then
    /// competing. In any other phase it keeps its last text.
    /// </summary>
    private void DrawOwnFigures(UserSalary salary, bool competing, bool calculating)
    {
        if (!salary.IsCurrentSeason)
        {
            SetLabelText(RankText, RankingKey, "$str_info_label_not_in_effect");
        }
        else if (calculating)
        {
            SetLabelText(RankText, RankingKey, "$str_info_label_in_calculating");
        }
        else if (competing)
        {
            DrawRank(RankText, salary.CurrentRank, salary.CurrentRankingRatio);
        }

        DrawRank(PreviousRankText, salary.Record.BeforeRank, salary.PreviousRankingRatio);

        // Nothing owed is no price: it is written as the number, not as the gold quantity's "free".
        if (salary.RewardGoldQuantity == 0)
        {
            SetLabelText(RewardText, Number(0));
        }
        else
        {
            SetLabelGoldQuantity(RewardText, salary.RewardGoldQuantity);
        }
        SetLabelText(PointText, "$str_title_label_format_payday_point", Number(salary.Record.SalaryPoint));
        var change = salary.CurrentRankChange;
        // The text carries no sign, so the arrows below tell the direction: a change of -2 reads
        // "2" beside the decrease arrow, and a change of 0 reads "-" with neither arrow.
        var (text, color) = PaydayRankTexts.Change(salary.IsPreviousSeason, change);
        SetLabelText(DeltaText, text, color);
        SetActive(DeltaAmount, salary.IsCurrentSeason && competing);
        SetActive(IncreaseArrow, salary.IsPreviousSeason && change > 0);
        SetActive(DecreaseArrow, salary.IsPreviousSeason && change < 0);
    }

    // A rank not given yet (0 or less) is written "-", as the rankings write a player without one.
    private void DrawRank(string label, double rank, double ratio)
    {
        if (rank < 1)
        {
            SetLabelText(label, RankingKey, PaydayRankTexts.NoRank);
            return;
        }

        SetLabelText(label, RankingWithPercentKey, Number(rank), PaydayRankTexts.Ratio(ratio));
    }

    /// <summary>
    /// Competing counts down to the start of the calculation, and calculating to the start of the
    /// next competition. When the season is off, neither label is written.
    /// </summary>
    private void DrawCountdown()
    {
        if (Competing)
        {
            SetLabelText(TimerText, "$str_title_label_salary_remain_time", UiHelper.ConvertDateToString(_calculationTime - TimeHelper.UtcNow));
        }
        else if (Schedule?.Calculating ?? false)
        {
            SetLabelText(CalculatingTimerText, "$str_info_label_format_in_calculating", UiHelper.ConvertDateToString(_competitionTime - TimeHelper.UtcNow));
        }
    }

    /// <summary>
    /// Stops the running update first, so that two updates never ask for pages side by side.
    /// </summary>
    private void RestartRankUpdate(int startRank)
    {
        StopRoutine(_rankUpdate);
        _rankUpdate = StartRoutine(RankUpdate(startRank));
    }

    /// <summary>
    /// Asks for the player's own rank before the page starting at startRank, and only when the
    /// player is in the current season.
    /// </summary>
    private IEnumerator RankUpdate(int startRank)
    {
        if (_salary is { IsCurrentSeason: true })
        {
            PlayCommand<UserRank>(_ => Redraw(), null, OrderByType.SalaryPoint, false);
        }

        // Waits a frame at a time until no rank command is active, including one started
        // elsewhere.
        while (CommandSystem.Required.IsActive<UserRank>())
        {
            yield return null;
        }

        // Checked only after the wait, because the phase may have changed in the meantime.
        if (Competing)
        {
            PlayCommand<PaydayRanking>(_ => UpdateLeaderboard(), null, startRank);
        }
        else
        {
            DestroyRows(static _ => true);
        }

        _requesting = false;
        _rankUpdate = null;
    }

    /// <summary>
    /// Returns on an empty list before touching the buttons, since only BuildRows enables them
    /// again. They stay disabled while it runs, so that the window is not closed by them halfway
    /// through.
    /// </summary>
    private void UpdateLeaderboard()
    {
        if (My.User?.RankCenter.RankList is not { Count: > 0 })
        {
            return;
        }

        SetButtonEnable("out_button", false);
        SetButtonEnable("close_button", false);
        StartRoutine(BuildRows());
    }

    /// <summary>
    /// Merges the next ranks into the rows already there instead of rebuilding the list, adding one
    /// row a frame to spread the cost.
    /// </summary>
    private IEnumerator BuildRows()
    {
        var season = My.Kingdom?.Record.CurrentWeeklySalarySeason ?? 0;
        // Rows without a rank are dropped as well: their season reads as null, which differs from
        // any number.
        DestroyRows(row => row.Rank?.Record.Season != season);
        // Gives the rows just shut down a frame to go before the remaining ones are read.
        yield return null;

        var listed = Rows.Where(static row => row.Rank is not null).Select(static row => row.Rank!.Record.Rank).ToHashSet();
        // Ten unlisted ranks are taken first and those without a held player dropped afterwards,
        // so ten taken with one such player add nine rows.
        var page = (My.User?.RankCenter.RankList ?? []).Where(rank => !listed.Contains(rank.Record.Rank)).Take(PageRows).ToList();
        foreach (var rank in page.Where(static rank => rank.SalaryCenter.User is not null))
        {
            List.Add<PaydayPopupRankingEntry>(ContentList, row =>
            {
                row.Open();
                row.Set(rank.Record.Rank, rank);
            });
            yield return null;
        }

        // A row shows its record's place: a player the client does not hold leaves a gap rather than shifting the rest.
        var ordered = Rows.Where(static row => row.Rank is not null).OrderBy(static row => row.Rank!.Record.Rank).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            // New rows are added one after another, so each is moved to its place in the sorted
            // order; ranks 1, 3 and 4 get the indexes 0, 1 and 2.
            ordered[i].SceneObject.SetSiblingIndex(i);
            ordered[i].Set(ordered[i].Rank!.Record.Rank, ordered[i].Rank!);
        }

        SetButtonEnable("out_button", true);
        SetButtonEnable("close_button", true);
    }

    private void DestroyRows(Func<PaydayPopupRankingEntry, bool> which)
    {
        // Copied to a list first, so that shutting rows down cannot disturb the sequence being
        // walked.
        foreach (var row in Rows.Where(which).ToList())
        {
            row.Shutdown();
        }
    }

    /// <summary>
    /// Runs on each scroll change. A negative y means the list is dragged past its end, and only
    /// then can a page be asked for.
    /// </summary>
    private void Pulled(float y)
    {
        if (_requesting || Rows.Count > MaxRows)
        {
            return;
        }

        if (y >= 0f)
        {
            _mayRequest = true;
            SetActive(RequestLine, false);
            return;
        }

        if (!_mayRequest)
        {
            SetActive(RequestLine, false);
            return;
        }

        SetActive(RequestLine, true);
        if (Find<RectTransform>(ContentList) is not { } content || Find<RectTransform>("Viewport") is not { } viewport || Find<RectTransform>(RequestLine) is not { } line)
        {
            return;
        }

        // The distance dragged beyond the end: with content 680 high, a viewport of 480 and an
        // offset of 260, it is 260 - 200 = 60, which is over 50 and loads. The request line grows
        // by the same amount.
        var pulled = content.AnchoredPosition.Y - (content.Rect.Height - viewport.Rect.Height);
        line.SizeDelta = new Vector2(line.SizeDelta.X, pulled);
        if (pulled > PullDistance)
        {
            _mayRequest = false;
            _requesting = true;
            // Continues after the last rank held: a list ending at rank 20 asks from 21, and an
            // empty one from 1.
            var last = My.User?.RankCenter.RankList is { Count: > 0 } ranks ? ranks[^1].Record.Rank : 0;
            RestartRankUpdate(last + 1);
        }
    }

    /// <summary>
    /// Opens the book at the equipped title's grade, else at the lowest grade among the player's
    /// titles (2 for grades 5, 2 and 3), else the summary. The grade is stored before the window
    /// opens.
    /// </summary>
    private void OpenCardBook()
    {
        if (My.User is not { } user)
        {
            return;
        }

        if (user.TitleCenter.EquippedUserTitleData is { } equipped)
        {
            UiParameterContainer.CardBookGrade = equipped.Grade;
            UiSystem.Required.Open<CardBook>();
        }
        else if (user.TitleCenter.All.Select(static title => title.Data).OfType<UserTitleData>().OrderBy(static data => data.Grade).FirstOrDefault() is { } first)
        {
            UiParameterContainer.CardBookGrade = first.Grade;
            UiSystem.Required.Open<CardBook>();
        }
        else
        {
            UiSystem.Required.Open<CardBookSummary>();
        }
    }

    /// <summary>
    /// Handed to the salary in Activate as its acquire animation; it starts the gold's flight from
    /// the reward label, and does nothing when that label is not found.
    /// </summary>
    private void FlyReward()
    {
        if (Find(RewardText) is not { } label)
        {
            return;
        }

        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(
            HoverIconPathData.SalaryIcon, label, "ui/material_prefab/stackable_gold_01", null, ParticleMarkerContainer.FindByType(ReceivingEffectType.ResourceGold));
        UiSystem.Required.Open<RewardParticleIcon>(label);
    }

    /// <summary>
    /// Writes no group separators, so 12000 reads "12000" here while the leaderboard rows group
    /// their points.
    /// </summary>
    private static string Number(double value) => value.ToString(CultureInfo.CurrentCulture);
}
