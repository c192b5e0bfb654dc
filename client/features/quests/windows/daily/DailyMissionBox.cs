/*
 * Draws one reward box of the daily bar and holds the state that DailyMissionEntry works out for
 * it. On each refresh the entry sets Tuple, which places the box, then CurrentState together with
 * the matching look, then the rewards. State and look are separate: setting CurrentState redraws
 * nothing, so a caller has to change both. The box itself only plays an effect when tapped; the
 * claim is sent by the entry, which listens to the box's clicks.
 */
using System.Globalization;
using System.Numerics;
using Engine.UI;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>One daily activity box on the bar: placed at its threshold, in its state's look, with its reward information.</summary>
public sealed class DailyMissionBox : SubUiBehaviour
{
    public const string ClickButton = "sys_click";
    public const string CompleteLook = "sys_reward_complete";
    public const string NormalLook = "sys_reward_normal";
    public const string ReadyLook = "sys_reward_ready";
    public const string CompleteFx = "sys_reward_complete_fx";
    public const string PositionSlider = "sys_position_slider";
    public const string ActivityPointText = "sys_activity_point";
    public const string RewardInfo = "sys_reward_info";
    public const string RewardList = "sys_reward_list";
    public const string Body = "sys_box_body";
    public const string NormalPicture = "stackable/box/stackable_question_box_01";
    public const string ReadyPicture = "buildinghovericon/daily_claim";
    public const string CompletePicture = "buildinghovericon/non_daily_claim";

    private IReadOnlyList<RewardManipulator> _activityReward = [];
    /// <summary>
    /// Until the first refresh the row is null, and a claim on the box stops for that reason.
    /// </summary>
    private (int Number, DailyQuestActivityRewardData? Row, int LargestPoint) _tuple;

    public enum RewardState
    {
        Complete = 0,
        Normal = 1,
        Ready = 2,
    }

    /// <summary>
    /// Starts as Normal, so a tap before the first refresh opens the reward information instead of
    /// sending a claim.
    /// </summary>
    public RewardState CurrentState { get; set; } = RewardState.Normal;

    public IReadOnlyList<RewardManipulator> ActivityReward
    {
        get => _activityReward;
        set
        {
            // Null becomes an empty list, so readers need no check and UpdateRewards does not
            // throw. The stored list is replaced on each assignment, while the lines on screen are
            // made only once.
            _activityReward = value ?? [];
            UpdateRewards(_activityReward);
        }
    }

    /// <summary>(the box number, which is its table key; its row; the table's largest threshold).</summary>
    public (int Number, DailyQuestActivityRewardData? Row, int LargestPoint) Tuple
    {
        get => _tuple;
        set
        {
            _tuple = value;
            // A missing row counts as a threshold of 0.
            var point = value.Row?.ActivityPoint ?? 0;
            SetLabelText(ActivityPointText, point.ToString(CultureInfo.InvariantCulture));
            var position = DailyActivityRules.Position(point, value.LargestPoint);
            SetSlideValue(PositionSlider, position);
            if (Find<RectTransform>(Body) is { } body)
            {
                // Equal minimum and maximum anchors pin the body to one point across its parent's
                // width: a position of 0.5 puts it in the middle, whatever the width. The slider
                // gets the same value, so the two agree.
                body.AnchorMin = new Vector2(position, 0.5f);
                body.AnchorMax = new Vector2(position, 0.5f);
            }
        }
    }

    /// <summary>
    /// Turns off the effect that a tap on a ready box turned on; nothing else in this class does
    /// so.
    /// </summary>
    public void OnReEnter() => SetActive(CompleteFx, false);

    public void SetEnd() => Look(CompleteLook);

    public void SetNormal() => Look(NormalLook);

    public void SetReady() => Look(ReadyLook);

    public void SetActiveInfo(bool state)
    {
        SetActive(RewardInfo, state);
        if (state)
        {
            // The lines are opened each time the information is shown, not only when they were
            // made.
            foreach (var line in List.GetAllEntries<DailyRewardItem>(RewardList))
            {
                line.Open();
            }
        }
    }

    public void UpdateRewards(IEnumerable<RewardManipulator> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        // The entry assigns the rewards at every refresh; without this check a box with 3 rewards
        // would have 6 lines after the second one.
        if (List.GetAllEntries<DailyRewardItem>(RewardList).Count > 0)
        {
            return;
        }

        foreach (var reward in rows)
        {
            List.Add<DailyRewardItem>(RewardList, line => line.Reward = reward)?.Open();
        }
    }

    protected override void OnInitialize()
    {
        // The pictures are set once, and from then on Look only switches between the three
        // objects.
        SetImage(NormalLook, NormalPicture);
        SetImage(ReadyLook, ReadyPicture);
        SetImage(CompleteLook, CompletePicture);
        AddButtonClickHandler(ClickButton, () =>
        {
            // Only a ready box plays the effect; on the others the tap is left to the entry, which
            // shows the reward information.
            if (CurrentState == RewardState.Ready)
            {
                SetActive(CompleteFx, true);
            }
        });
    }

    /// <summary>
    /// The three names differ, so passing one of them leaves exactly that object on and turns the
    /// other two off.
    /// </summary>
    private void Look(string shown)
    {
        SetActive(CompleteLook, shown == CompleteLook);
        SetActive(NormalLook, shown == NormalLook);
        SetActive(ReadyLook, shown == ReadyLook);
    }
}
