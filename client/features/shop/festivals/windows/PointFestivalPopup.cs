using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>
/// A point festival over the calendar: name, header, dates and time left, the player's points and place, the items
/// on show, the milestones and how points are earned. Only the time left follows the clock; the rest follows changes.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class PointFestivalPopup : MainUiBehaviour, UiBehaviourList.IMaster<FestivalStackableRewardListItem, StackableData>
{
    public const string NameText = "sys_txt_name";
    public const string Milestones = "sys_milestones";
    public const string MyPointText = "sys_txt_my_point";
    public const string MyRankingText = "sys_txt_my_ranking";
    public const string Rewards = "sys_rewards";
    public const string RemainTimeText = "sys_txt_remain_time";
    public const string ScheduleText = "sys_txt_schedule";
    public const string NeedPointText = "sys_txt_need_point_tooltip";
    public const string NeedPointToggle = "sys_tgl_need_point";
    public const string NeedPointPanel = "sys_point_tooltip";
    public const string HeaderImage = "sys_img_header";
    public const string Ranking = "sys_ranking";
    public const string NoRanking = "sys_none_ranking";
    public const string RankingButton = "sys_btn_ranking";
    public const string HelpButton = "sys_btn_help";

    public static Festival? Festival => UiParameterContainer.Festival;

    public static CultureInfo CultureInfo => FestivalCalendarWindow.LocaleCulture;

    public IReadOnlyList<PointMilestoneRewardEntry> MilestoneRows => List.GetListedEntries<PointMilestoneRewardEntry>(Milestones);

    /// <summary>The items on show, each once, at the amount of its first place.</summary>
    public static IEnumerable<(StackableData Row, long Quantity)> DistinctRewards(FestivalData? data)
    {
        var keys = data?.DisplayStackableKeys ?? [];
        var amounts = data?.DisplayStackableAmounts ?? [];
        var seen = new HashSet<StackableData>();
        for (var i = 0; i < Math.Min(keys.Length, amounts.Length); i++)
        {
            if (DataManager.Required.DataCaches.Stackable.Find(keys[i]) is { } row && seen.Add(row))
            {
                yield return (row, amounts[i]);
            }
        }
    }

    /// <summary>
    /// Back leaves for the calendar's week view; an open calendar shows it at once (opened again, it would redraw and
    /// choose the festival anew). True when the festival window is still to be closed.
    /// </summary>
    public static bool BackToCalendar()
    {
        UiParameterContainer.SelectedFestival = null;
        if (UiSystem.Required.All.OfType<FestivalCalendarWindow>().FirstOrDefault(static w => w.IsOpen) is { } calendar)
        {
            calendar.SetActiveCalendar(true);
            return false;
        }

        UiSystem.Required.Open<FestivalCalendarWindow>();
        return true;
    }

    public IEnumerable<StackableData> GetAddedValues(IEnumerable<FestivalStackableRewardListItem> entries) =>
        DistinctRewards(Festival?.Data).Select(static reward => reward.Row);

    public IEnumerable<FestivalStackableRewardListItem> GetRemovedEntries(IEnumerable<FestivalStackableRewardListItem> entries) => entries;

    public void OnAdded(FestivalStackableRewardListItem entry, StackableData value)
    {
        entry.StackableData = value;
        entry.Quantity = DistinctRewards(Festival?.Data).First(reward => reward.Row == value).Quantity;
    }

    /// <summary>
    /// Shows or hides the panel of the ways to earn points; it stands below its toggle at the window's foot, so it is
    /// moved up as far as it would run off the screen.
    /// </summary>
    internal static void ShowNeedPoints(UiBehaviour window, bool on)
    {
        if (window.Find<Engine.UI.RectTransform>(NeedPointPanel) is not { } panel)
        {
            return;
        }

        panel.SceneObject.SetActive(on);
        if (on)
        {
            ScreenFit.KeepPartOnScreen(panel);
        }
    }

    protected override void OnInitialize()
    {
        Ticking = true;
        Listener.RankListening = true;
        AddButtonClickHandler(RankingButton, () => UiSystem.Required.Open<PointFestivalRankingPopup>());
        AddButtonClickHandler(HelpButton, () => UiSystem.Required.Open<FestivalDescPopup>());
        AddToggleClickHandler(NeedPointToggle, on => ShowNeedPoints(this, on));
        OnActivated += () =>
        {
            SetActive(NeedPointPanel, false);
            Find<Toggle>(NeedPointToggle)?.SetIsOnWithoutNotify(false);
            return true;
        };
        OnUpdate += Redraw;
        OnTick += DrawRemainingTime;
        OnBack += BackToCalendar;
        OnShutdown += () =>
        {
            UiSystem.Required.Close<FestivalDescPopup>();
            UiSystem.Required.Close<PointFestivalRankingPopup>();
        };
    }

    private void Redraw()
    {
        if (Festival is not { } festival)
        {
            return;
        }

        var rule = festival.FestivalPointRuleData;
        SetLabelText(NameText, LocaleStringSystem.Text(festival.Data?.DisplayName ?? string.Empty));
        List.Clear<PointMilestoneRewardEntry>(Milestones);
        foreach (var key in rule?.PointMilestoneRewardKeys ?? [])
        {
            if (DataManager.Required.DataCaches.PointMilestoneReward.Find(key) is not { } milestone)
            {
                continue;
            }

            List.Add<PointMilestoneRewardEntry>(Milestones, row =>
            {
                row.FestivalPointRuleData = rule;
                row.PointMilestoneRewardData = milestone;
                row.Open();
            });
        }

        SetLabelText(MyPointText, FestivalTexts.Format("$str_ui_event_my_point", festival.RankCenter.MyPoint(OrderByType.PointFestivalPartial).ToString(CultureInfo.InvariantCulture)));
        SetLabelText(MyRankingText, FestivalTexts.Format("$str_ui_event_my_ranking", festival.RankCenter.MyRankingText));
        List.UpdateEntries(Rewards, this);
        DrawRemainingTime();
        SetLabelPlainText(ScheduleText, FestivalWindowTexts.Schedule(festival));
        SetLabelText(NeedPointText, FestivalWindowTexts.NeedPointTooltip(festival.PointGainReasonDatas, columns: true, Logger));
        FestivalPictures.Show(this, HeaderImage, festival.PointFestivalData?.HeaderImagePath);
        var ranked = rule?.PointRankingRewardGroupKey is not (null or 0);
        SetActive(Ranking, ranked);
        SetActive(NoRanking, !ranked);
    }

    private void DrawRemainingTime()
    {
        if (Festival is { } festival)
        {
            SetLabelText(RemainTimeText, FestivalWindowTexts.RemainingTime(festival.FestivalEndTime));
        }
    }
}
