/*
 * Shows one milestone row and carries its claim from click to result. The owner sets both data
 * properties and then opens the row; drawing reads them together with the festival in
 * UiParameterContainer. A click on the get button builds a packet with Claim, locks the button and
 * sends it; success fills the shared FestivalRewards and opens the result popup, while failure
 * just redraws the buttons. The go button closes the calendar and hands the rule's first way of
 * earning to PointFestivalGo.
 */
using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.UI;

/// <summary>
/// One milestone of a point or biweekly festival: the goal, the player's progress, its items, and a button to claim
/// it once reached or to go where the points are earned. The claim's result opens only once the server granted it.
/// </summary>
public sealed class PointMilestoneRewardEntry : SubUiBehaviour
{
    public const string RateText = "sys_txt_ahieve_rate";
    public const string NewMark = "sys_icon_new_img";
    public const string GoButton = "sys_btn_go";
    public const string GetButton = "sys_btn_get";
    public const string CompleteButton = "sys_btn_get_complete";
    public const string DescText = "sys_txt_desc";
    public const string Rewards = "sys_rewards";
    public const string WrongTypeText = "잘못된 페스티벌 타입으로 보상 요청: {0}";

    public FestivalPointRuleData? FestivalPointRuleData { get; set; }

    public PointMilestoneRewardData? PointMilestoneRewardData { get; set; }

    public static Festival? Festival => UiParameterContainer.Festival;

    /// <summary>Points over the milestone, in single precision as the rows have always judged it.</summary>
    public float Ratio => Festival is { } festival && PointMilestoneRewardData is { } milestone
        ? (float)festival.RankCenter.MyPoint(festival.Data?.FestivalType == FestivalType.PointFestival ? OrderByType.PointFestivalPartial : OrderByType.BiweeklyFestivalPartialRank) / (float)milestone.MilestonePoint
        : 0f;

    /// <summary>Ways of earning that lead nowhere to go to bar the go button.</summary>
    public static bool GoBarred(Festival festival) =>
        festival.PointGainReasonDatas.Any(static r => r?.PointGainReasonType is PointGainReasonType.DailyLogin or PointGainReasonType.Gold);

    /// <summary>The milestone's items, amounts of one item added up; a shorter amount list pairs to its length.</summary>
    public static Dictionary<StackableData, long> RewardsOf(PointMilestoneRewardData milestone)
    {
        // Two places with the same item become one entry: A 5, B 1, A 10 gives A 15 and B 1. The
        // result popup gets these sums, while DrawRewards lists the places one by one.
        var rewards = new Dictionary<StackableData, long>();
        foreach (var (row, amount) in Items(milestone))
        {
            rewards[row] = rewards.GetValueOrDefault(row) + amount;
        }

        return rewards;
    }

    /// <summary>The claim of this milestone for the festival's kind; none for a kind without milestones.</summary>
    public static Packet? Claim(Festival festival, PointMilestoneRewardData milestone) => festival.Data?.FestivalType switch
    {
        FestivalType.PointFestival => new PointFestivalMileStoneReward
        {
            FestivalInstanceId = festival.Record.InstanceId,
            PointFestivalDataKey = festival.PointFestivalData?.Key ?? 0,
            PointMileStoneRewardDataKey = milestone.Key,
        },
        FestivalType.BiweeklyPointFestival when festival.FestivalByTpe is BiweeklyPointFestival biweekly => new BiweeklyPointFestivalMileStoneReward
        {
            FestivalPointRuleDataKey = biweekly.RuleKey,
            FestivalStartTime = biweekly.BeginTime,
            PointMileStoneRewardDataKey = milestone.Key,
        },
        _ => null,
    };

    protected override void OnInitialize()
    {
        Listener.FestivalListening = true;
        Listener.RankListening = true;
        Listener.RewardFlagListening = true;
        AddButtonClickHandler(GoButton, OnClickGo);
        AddButtonClickHandler(GetButton, OnClickGetReward);
        OnRequestSucceeded += _ =>
        {
            // The reply itself isn't read; the items shown come from the milestone's own data.
            ShowRewards();
            DrawButtons();
        };
        OnRequestFailed += _ => DrawButtons();
        OnUpdate += () =>
        {
            DrawRate();
            DrawButtons();
            DrawDescription();
            DrawRewards();
        };
    }

    private static IEnumerable<(StackableData Row, long Amount)> Items(PointMilestoneRewardData milestone)
    {
        var keys = milestone.RewardStackableKeys ?? [];
        var amounts = milestone.RewardStackableAmounts ?? [];
        // Stops at the shorter list; a key not found in the table is skipped together with its
        // amount, so the later pairs stay aligned.
        for (var i = 0; i < Math.Min(keys.Length, amounts.Length); i++)
        {
            if (DataManager.Required.DataCaches.Stackable.Find(keys[i]) is { } row)
            {
                yield return (row, amounts[i]);
            }
        }
    }

    private void OnClickGetReward()
    {
        if (Festival is not { } festival || PointMilestoneRewardData is not { } milestone)
        {
            return;
        }

        // Null for a festival of another kind, or for a biweekly one whose details are not a
        // BiweeklyPointFestival; nothing is sent then and the button stays as it was.
        if (Claim(festival, milestone) is not { } claim)
        {
            UiSystem.Required.ShowMessage(string.Format(CultureInfo.InvariantCulture, WrongTypeText, festival.Data?.FestivalType.ToString() ?? "none"));
            return;
        }

        // One claim in flight: the button waits for its reply.
        SetButtonEnable(GetButton, false);
        if (!SendAndWait(claim))
        {
            // False is taken as not sent: the button is given back here, since it would otherwise
            // wait for a reply.
            SetButtonEnable(GetButton, true);
        }
    }

    private void ShowRewards()
    {
        if (PointMilestoneRewardData is not { } milestone)
        {
            return;
        }

        var shown = UiParameterContainer.FestivalRewards;
        // The dictionary is shared, so what an earlier claim left is cleared first, and it is
        // filled before the popup opens.
        shown.Clear();
        foreach (var (row, amount) in RewardsOf(milestone))
        {
            shown[row] = amount;
        }

        UiSystem.Required.Open<FestivalRewardResultPopup>();
    }

    private void OnClickGo()
    {
        // Closed even when no reason is found below: a rule without keys, or with an unknown first
        // key, leads nowhere further.
        UiSystem.Required.All.OfType<FestivalCalendarWindow>().FirstOrDefault(static w => w.IsOpen)?.Close();
        if (FestivalPointRuleData?.PointGainReasonKeys is [var first, ..] && DataManager.Required.DataCaches.PointGainReason.Find(first) is { } reason)
        {
            PointFestivalGo.Go(reason);
        }
    }

    /// <summary>
    /// Capped at 1, so 150 of 100 points reads as 100%. The rounding is for the text alone: 0.996
    /// also reads as 100%, yet the buttons go by the unrounded ratio.
    /// </summary>
    private void DrawRate() =>
        SetLabelText(RateText, FestivalTexts.Format("$str_ui_attainment_rate", Math.Min(Ratio, 1f).ToString("P0", CultureInfo.CurrentCulture)));

    private void DrawButtons()
    {
        if (Festival is not { } festival || PointMilestoneRewardData is not { } milestone)
        {
            return;
        }

        var received = festival.RewardFlagCenter.IsGetReward(milestone.Key);
        // One reading serves both buttons, so they can't both show; exactly 1 counts as reached.
        // Below 1 with a barred way of earning, neither shows.
        var ratio = Ratio;
        SetActive(NewMark, !received);
        SetActive(GoButton, !received && !GoBarred(festival) && ratio < 1f);
        SetActive(GetButton, !received && ratio >= 1f);
        // A redraw can come while a claim is out, so the lock is worked out again from the network
        // state instead of simply being lifted.
        SetButtonEnable(GetButton, !Network.ResponseWaiting);
        SetActive(CompleteButton, received);
    }

    private void DrawDescription() =>
        SetLabelText(DescText, FestivalTexts.Format("$str_ui_event_milestone_quest", LocaleStringSystem.Text(FestivalPointRuleData?.DisplayName ?? string.Empty), PointMilestoneRewardData?.MilestonePoint ?? 0));

    private void DrawRewards()
    {
        // Cleared before the check, so a row without a milestone keeps no items from an earlier
        // one.
        List.Clear<FestivalStackableRewardListItem>(Rewards);
        if (PointMilestoneRewardData is not { } milestone)
        {
            return;
        }

        foreach (var (row, amount) in Items(milestone))
        {
            List.Add<FestivalStackableRewardListItem>(Rewards, item =>
            {
                item.StackableData = row;
                item.Quantity = amount;
                item.Open();
            });
        }
    }
}
