/*
 * Runs the daily activity bar from activation to claim. Activation makes one empty box per reward
 * row, and UpdateDailyMissionData then fills them from the table, the player's points and the
 * reward flags, again at each update. A tap on a box ends in Claim, which either shows the box's
 * rewards or sends the request, depending on the state set by the last refresh. _claiming is
 * shared by all boxes and lets only one request be out at a time.
 */
using System.Globalization;
using Varnis.Client.Commands;
using Varnis.Shared;
using Varnis.Shared.Helper;

namespace Varnis.Client.UI;

/// <summary>
/// The daily activity bar of the quest popup: the day's points, a box per activity reward row at its threshold in
/// its state, and the time to the next UTC midnight. A ready box is received with one request at a time.
/// </summary>
public sealed class DailyMissionEntry : SubUiBehaviour
{
    public const string BoxList = "sys_box_list";
    public const string CurrentAchievement = "sys_current_achievement";
    public const string DailyPointText = "sys_daily_point";
    public const string RemainTimeText = "sys_remain_time";
    public const string BackgroundButton = "sys_button";
    public const string LastRewardButton = "sys_last_reward_tooltip";

    /// <summary>
    /// The box whose request is out, or null when there is none. Each way a request can end has to
    /// clear it, or no box could be claimed again.
    /// </summary>
    private DailyMissionBox? _claiming;

    public IReadOnlyList<DailyMissionBox> Boxes => QuestRows.Live(List.GetAllEntries<DailyMissionBox>(BoxList));

    public void CloseToolTip() => OnBackgroundClicked();

    public void ReEnter()
    {
        foreach (var box in Boxes)
        {
            box.OnReEnter();
        }
    }

    public void UpdateDailyMissionData()
    {
        if (DataCaches is not { } caches || My.User is not { } user)
        {
            return;
        }

        var rows = caches.DailyQuestActivityReward.Rows;
        // Max throws on an empty sequence of numbers, so an empty table gives 0.
        var largest = rows.Count == 0 ? 0 : rows.Max(static row => row.ActivityPoint);
        var points = user.DailyQuestCenter.ActivityPoints;
        // The tag is made from the UTC date, as the remaining time is counted from UTC, so the
        // player's time zone plays no part in whether a box counts as received.
        var tag = RewardFlagHelper.GetDailyQuestPointTag(TimeHelper.UtcNow.Date);
        var number = 0;
        foreach (var box in Boxes)
        {
            // A box's number is its place in the list counted from 1, and it doubles as the table
            // key. It goes up before the lookup, so a box without a row is passed over and the
            // later ones keep their own keys.
            number++;
            if (caches.DailyQuestActivityReward.Find(number) is not { } row)
            {
                continue;
            }

            // Claim takes the row, and with it the request's key, from this tuple.
            box.Tuple = (number, row, largest);
            // The threshold is tested first, so the received flag matters only for boxes the
            // points have reached. Reached and received is Complete; reached and not received is
            // Ready.
            if (!DailyActivityRules.Open(points, row.ActivityPoint))
            {
                box.CurrentState = DailyMissionBox.RewardState.Normal;
                box.SetNormal();
            }
            else if (user.RewardFlagCenter.CheckReceive(row.Key, tag))
            {
                box.CurrentState = DailyMissionBox.RewardState.Complete;
                box.SetEnd();
            }
            else
            {
                box.CurrentState = DailyMissionBox.RewardState.Ready;
                box.SetReady();
            }

            // An empty result is not assigned, so the box keeps the rewards it had.
            if (user.DailyQuestActivityRewardCenter.GetRewards(number).ToList() is { Count: > 0 } rewards)
            {
                box.ActivityReward = rewards;
            }
        }

        SetSlideValue(CurrentAchievement, DailyActivityRules.Position(points, largest));
        SetLabelText(DailyPointText, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", points, largest));
    }

    protected override void OnInitialize()
    {
        Listener.DailyQuestListening = true;
        Listener.RewardFlagListening = true;
        // The ticks keep the remaining time running between updates of the data.
        Ticking = true;
        OnActivated += DailyMissionEntry_OnActivated;
        OnTick += DailyMissionEntry_OnTick;
        OnUpdate += DailyMissionEntry_OnUpdate;
        AddButtonClickHandler(BackgroundButton, OnBackgroundClicked);
        AddButtonClickHandler(LastRewardButton, OnLastRewardTooltipClicked);
    }

    private void DailyMissionEntry_OnUpdate() => UpdateDailyMissionData();

    private void DailyMissionEntry_OnTick() => SetLabelTimeString(RemainTimeText, VipDailyRules.UntilNextDay(TimeHelper.UtcNow));

    private bool DailyMissionEntry_OnActivated()
    {
        foreach (var box in List.GetAllEntries<DailyMissionBox>(BoxList))
        {
            box.SceneObject.Destroy();
        }

        // Only the number of rows matters here; UpdateDailyMissionData gives each box its row by
        // position.
        foreach (var _ in DataCaches?.DailyQuestActivityReward.Rows ?? [])
        {
            List.Add<DailyMissionBox>(BoxList, box => box.OnClicked += DailyMissionBox_OnClicked)?.Open();
        }

        return true;
    }

    private void OnBackgroundClicked()
    {
        foreach (var box in Boxes)
        {
            box.SetActiveInfo(false);
        }
    }

    private void DailyMissionBox_OnClicked(SubUiBehaviour sender, string controlName)
    {
        // Closes the information of all boxes first, so at most the tapped one has it open
        // afterwards.
        OnBackgroundClicked();
        if (controlName == DailyMissionBox.ClickButton && sender is DailyMissionBox box)
        {
            Claim(box, redraw: true);
        }
    }

    private void OnLastRewardTooltipClicked()
    {
        OnBackgroundClicked();
        // Acts on the last box as a tap on it would, except that a successful claim does not
        // refresh the whole bar. With no boxes it does nothing.
        if (Boxes.LastOrDefault() is { } last)
        {
            Claim(last, redraw: false);
        }
    }

    // One claim at a time: a tap while a box's request is out sends nothing more.
    private void Claim(DailyMissionBox box, bool redraw)
    {
        // A box that is not ready never sends a request; it shows its rewards instead, even while
        // another box's request is out.
        if (box.CurrentState != DailyMissionBox.RewardState.Ready)
        {
            box.SetActiveInfo(true);
            return;
        }

        if (_claiming is not null || box.Tuple.Row is not { } row)
        {
            return;
        }

        // Set before the command starts. Set afterwards, it would overwrite the null of a callback
        // that had already run, and block all later claims.
        _claiming = box;
        var started = PlayCommand<DailyQuestPointRewardReceive>(
            _ =>
            {
                _claiming = null;
                // The box is marked received right here, so it is correct even when no redraw
                // follows.
                box.CurrentState = DailyMissionBox.RewardState.Complete;
                box.SetEnd();
                // Handed over before Open, so that the rewards are in place when the popup is
                // opened.
                UiParameterContainer.ActivityReward = box.ActivityReward;
                UiSystem.Required.Open<RewardCommonPopup>();
                if (redraw)
                {
                    UpdateDailyMissionData();
                }
            },
            _ => _claiming = null,
            row.Key);
        // A command that did not start is not relied on to call either callback, so the claim is
        // released here.
        if (started is null)
        {
            _claiming = null;
        }
    }
}
