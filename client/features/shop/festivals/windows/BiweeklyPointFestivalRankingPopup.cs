/*
 * Shows two rankings behind a pair of toggles, with the rows, points and places taken from the
 * RankCenter of the festival in UiParameterContainer. Activation sends one request that covers
 * both rankings and opens the step tab. After that nothing more is requested: a toggle switched on
 * draws its own tab, and OnUpdate redraws the tab in view. The player's own line is shared by both
 * tabs, so it is drawn again on each switch.
 */
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;
using Varnis.Packets;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>
/// The biweekly festival's rankings, asked for once per opening: today's step ranking with the player's results of
/// every step, or the total ranking of the season; the button shows their rank rewards.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class BiweeklyPointFestivalRankingPopup : MainUiBehaviour
{
    public const string StepToggle = "sys_toggle_step";
    public const string TotalToggle = "sys_toggle_total";
    public const string StepTab = "sys_tap_step";
    public const string TotalTab = "sys_tap_total";
    public const string StepList = "sys_step_ranking";
    public const string StepScroll = "sys_step_sv";
    public const string StepEmpty = "sys_step_rank_list_empty";
    public const string TotalList = "sys_total_ranking";
    public const string TotalScroll = "sys_total_sv";
    public const string TotalEmpty = "sys_total_rank_list_empty";
    public const string StepText = "sys_txt_step";
    public const int Count = 100;

    /// <summary>
    /// Highlight(3) gives sys_img_highlight_3; the invariant culture keeps the name the same on
    /// every device.
    /// </summary>
    public static string Highlight(int step) => "sys_img_highlight_" + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Decides which tab an update redraws and which points the own line shows. A missing toggle
    /// counts as off, which selects the total ranking.
    /// </summary>
    public bool StepShown => Find<Toggle>(StepToggle)?.IsOn ?? false;

    /// <summary>
    /// Both are created in OnInitialize, so the four public lists that read them must not be used
    /// before it has run.
    /// </summary>
    private FestivalRankingRows _step = null!;
    private FestivalRankingRows _total = null!;

    /// <summary>The rows of today's step rankers in view, in place order.</summary>
    public IReadOnlyList<PointFestivalRankingListItem> StepRows => _step.Rows;

    /// <summary>The rows of the season's rankers in view, in place order.</summary>
    public IReadOnlyList<PointFestivalRankingListItem> TotalRows => _total.Rows;

    /// <summary>Today's step rankers listed, in place order, in view or not.</summary>
    public IReadOnlyList<Rank> StepRanks => _step.Ranks;

    /// <summary>The season's rankers listed, in place order, in view or not.</summary>
    public IReadOnlyList<Rank> TotalRanks => _total.Ranks;

    /// <summary>The first 100 places of today's step and of the season in the player's kingdom.</summary>
    public static RankList? Request(Festival festival) =>
        My.Kingdom is { } kingdom && festival.FestivalByTpe is BiweeklyPointFestival biweekly
            ? new RankList
            {
                Count = Count,
                KingdomInstanceId = kingdom.Record.InstanceId,
                OrderByTypes = [OrderByType.BiweeklyFestivalPartialRank, OrderByType.BiweeklyFestivalRank],
                ReferenceDataKey = biweekly.RuleKey,
                ReferenceTime = kingdom.Record.CurrentBiweeklyFestivalStartDate,
                StartRank = 1,
            }
            : null;

    protected override void OnInitialize()
    {
        Listener.RankListening = true;
        _step = new FestivalRankingRows(this, StepList, StepScroll);
        _total = new FestivalRankingRows(this, TotalList, TotalScroll);
        // Rows exist for the places in view, so scrolling has to refresh them.
        AddScrollRectChangeHandler(StepScroll, _ => _step.Refresh());
        AddScrollRectChangeHandler(TotalScroll, _ => _total.Refresh());
        AddButtonClickHandler(PointFestivalRankingPopup.RewardButton, () => UiSystem.Required.Open<BiweeklyPointFestivalRankingRewardPopup>());
        AddToggleClickHandler(StepToggle, on =>
        {
            // Both tabs are set for on and off alike. Switching from step to total raises off here
            // and on in the other handler, and both lead to the same tabs, so their order does not
            // matter.
            SetActive(StepTab, on);
            SetActive(TotalTab, !on);
            if (on)
            {
                DrawOwnLine();
                DrawResults();
                Fill(_step, StepEmpty, Festival?.RankCenter.RanksForBiweeklyPointFestival);
            }
        });
        AddToggleClickHandler(TotalToggle, on =>
        {
            SetActive(TotalTab, on);
            SetActive(StepTab, !on);
            if (on)
            {
                DrawOwnLine();
                Fill(_total, TotalEmpty, Festival?.RankCenter.RanksForTotalBiweeklyPointFestival);
            }
        });
        OnActivated += () =>
        {
            // Request gives null without a kingdom or for another kind of festival; the popup then
            // still opens, but asks for nothing.
            if (Festival is { } festival && Request(festival) is { } request)
            {
                SendAndWait(request);
            }

            // The tabs are also set directly, so opening on the step tab does not depend on the
            // toggle's handler being raised.
            SetToggle(StepToggle, true);
            SetActive(StepTab, true);
            SetActive(TotalTab, false);
            return true;
        };
        OnUpdate += () =>
        {
            DrawOwnLine();
            if (StepShown)
            {
                DrawResults();
                Fill(_step, StepEmpty, Festival?.RankCenter.RanksForBiweeklyPointFestival);
            }
            else
            {
                Fill(_total, TotalEmpty, Festival?.RankCenter.RanksForTotalBiweeklyPointFestival);
            }
        };
    }

    /// <summary>
    /// Read at each use rather than kept, so every draw follows the festival now in the container.
    /// </summary>
    private static Festival? Festival => UiParameterContainer.Festival;

    private void DrawOwnLine()
    {
        if (Festival is not { } festival)
        {
            return;
        }

        SetLabelText(PointFestivalRankingPopup.RankingText, festival.RankCenter.MyRankingText);
        // The order types are the two that Request asks for: the partial rank for the step, the
        // other for the season.
        var points = festival.RankCenter.MyPoint(StepShown ? OrderByType.BiweeklyFestivalPartialRank : OrderByType.BiweeklyFestivalRank);
        SetLabelPlainText(PointFestivalRankingPopup.PointText, points.ToString("N0", CultureInfo.CurrentCulture));
        SetLabelPlainText(PointFestivalRankingPopup.UserNameText, My.User?.Name.NickNameWithAllianceCode ?? string.Empty);
        foreach (var thumbnail in FindAll<BaseLordThumbnail>(PointFestivalRankingPopup.Thumbnail))
        {
            thumbnail.Set(My.User);
        }
    }

    private void DrawResults()
    {
        if (Festival is not { } festival)
        {
            return;
        }

        // Steps are matched to weekdays in UTC, not in the player's local time. The cast below
        // reads step 1 as Monday and step 3 as Wednesday.
        var current = BiweeklyPointFestivalPopup.CurrentStep(TimeHelper.UtcNow.DayOfWeek);
        for (var step = 1; step <= BiweeklyPointFestivalPopup.Steps; step++)
        {
            SetLabelPlainText(BiweeklyPointFestivalPopup.StepRankingText(step), festival.RankCenter.MyRankByDayOfWeek((DayOfWeek)step)?.Record.Rank.ToString(CultureInfo.InvariantCulture) ?? "-");
            // Set for every step, so the highlight of an earlier day goes out when the current
            // step moves on.
            SetActive(Highlight(step), step == current);
        }

        var total = festival.RankCenter.MyTotalRankingInBiweeklyPointFestival;
        // A total below 1 means no place: 0 shows a dash, 12 shows 12.
        SetLabelPlainText(BiweeklyPointFestivalPopup.TotalRankingText, total < 1 ? "-" : total.ToString(CultureInfo.InvariantCulture));
        SetLabelText(StepText, FestivalTexts.Format("$str_ui_event_milestone_ranking_title", current, LocaleStringSystem.Text(festival.FestivalPointRuleData?.DisplayName ?? string.Empty)));
    }

    /// <summary>
    /// Show does the listing and its result is compared with 0, so this one call both fills the
    /// rows and decides whether the empty note is seen.
    /// </summary>
    private void Fill(FestivalRankingRows rows, string empty, IEnumerable<Rank>? ranks) => SetActive(empty, rows.Show(ranks) == 0);
}
