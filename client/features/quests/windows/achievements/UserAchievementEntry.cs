/*
 * Shows one achievement and reports clicks on its icon and rewards to the popup that owns the
 * list. The popup sets UserAchievement and subscribes while adding the row, then opens it;
 * activation writes the texts, the bar and the icon, and each update refreshes the rewards and the
 * claim state. Rows are reused, so the icon and reward items are kept and refilled when the row
 * gets another achievement. The claim button is not handled here: the popup listens to the row's
 * own OnClicked.
 */
namespace Varnis.Client.UI;

/// <summary>One achievement group of the achievement popup, at its current tier: icon, title, progress, rewards and claim.</summary>
public sealed class UserAchievementEntry : SubUiBehaviour
{
    public const string Body = "sys_body";
    public const string TitleText = "sys_achievement_title_text";
    public const string RateText = "sys_achievement_rate";
    public const string Progress = "sys_progress";
    public const string Left = "sys_left";
    public const string ItemList = "sys_item_list";
    public const string CompleteMark = "sys_complete";
    public const string SatisfiedMark = "sys_satisfied";
    public const string SatisfiedButton = "sys_satisfied_btn";
    public const string UnsatisfiedMark = "sys_unsatisfied";

    // What the icon and the reward items were made for: a row reused for another achievement makes them again.
    private UserAchievement? _iconOf;
    private UserAchievement? _rewardsOf;

    /// <summary>
    /// The popup subscribes to both events each time it adds a row, so a reused row must first have
    /// lost its earlier handlers; see DropReportListeners.
    /// </summary>
    public event Action<AchievementItem>? OnRewardTootipOpen;

    public event Action<UserAchievementEntry>? OnTootipOpen;

    /// <summary>
    /// Has to be set before the row is opened, since activation reads it. While it is null the
    /// texts, icon and rewards are left as they are.
    /// </summary>
    public UserAchievement? UserAchievement { get; set; }

    /// <summary>Whether the entry draws: an entry out of the list's view turns its body off and keeps its place.</summary>
    public bool InView
    {
        get => Find(Body)?.ActiveSelf ?? false;
        set => SetActive(Body, value);
    }

    /// <summary>
    /// The popup places the tooltip and its arrow from this point. Without an icon it is the zero
    /// vector.
    /// </summary>
    public System.Numerics.Vector3 TooltipPosition =>
        List.GetAllEntries<AchievementIcon>(Left).FirstOrDefault()?.SceneObject.Position ?? default;

    public IReadOnlyList<AchievementItem> Items => QuestRows.Live(List.GetAllEntries<AchievementItem>(ItemList));

    public void SetIcon()
    {
        // Leaves early without an achievement or its data row, and also when the icon already
        // shows this very object. The comparison is by reference, so another object with equal
        // values fills the icon again.
        if (UserAchievement is not { Data: { } data } achievement || ReferenceEquals(_iconOf, achievement))
        {
            return;
        }

        // Takes the icon that is already there, if any. The click handler is attached only when
        // one is made, so reuse does not make a click report twice.
        var icon = List.GetAllEntries<AchievementIcon>(Left).FirstOrDefault()
            ?? List.Add<AchievementIcon>(Left, made => made.OnClicked += AchievementIcon_OnClicked);
        if (icon is null)
        {
            return;
        }

        // The values are set before Open, so the icon has them when it is activated.
        icon.IconImagePath = data.ImagePath;
        icon.Tier = (int)data.GroupTier;
        icon.RewardPoint = (int)data.RewardPoint;
        icon.Open();
        // Remembered only once the icon is filled; after an early return the next activation tries
        // again.
        _iconOf = achievement;
    }

    /// <summary>
    /// Shows one of three states. Complete wins: with Complete and Satisfied both true only
    /// CompleteMark is on. Satisfied alone shows its mark together with the claim button, and
    /// anything else, a missing achievement included, shows UnsatisfiedMark.
    /// </summary>
    public void UpdateEntryLayer()
    {
        var complete = UserAchievement?.Complete ?? false;
        var satisfied = UserAchievement?.Satisfied ?? false;
        SetActive(CompleteMark, complete);
        SetActive(SatisfiedMark, satisfied && !complete);
        SetActive(SatisfiedButton, satisfied && !complete);
        SetActive(UnsatisfiedMark, !complete && !satisfied);
    }

    public void UpdateRewards()
    {
        if (UserAchievement is not { } achievement)
        {
            return;
        }

        if (!ReferenceEquals(_rewardsOf, achievement))
        {
            SetRewards(achievement);
        }

        // Items is read again after SetRewards so that newly made items are included. Satisfied
        // can change while the achievement object stays the same, so it is passed on at each
        // update.
        foreach (var item in Items)
        {
            item.Satisfied = achievement.Satisfied;
            item.Open();
        }
    }

    // Items already there take the rewards in order; only a different count makes or destroys items.
    private void SetRewards(UserAchievement achievement)
    {
        var rewards = achievement.RewardCenter.Results.ToList();
        var items = Items;
        // With 3 items and 2 rewards, the item at index 2 is destroyed; with 2 items and 3 rewards
        // this loop does nothing and the next one adds a single item.
        for (var i = rewards.Count; i < items.Count; i++)
        {
            items[i].SceneObject.Destroy();
        }

        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            if (i < items.Count)
            {
                // Only the reward is replaced, as the item got its click handler when it was made.
                items[i].Reward = reward;
                continue;
            }

            List.Add<AchievementItem>(ItemList, item =>
            {
                item.Reward = reward;
                item.OnClicked += AchievementItem_OnClicked;
            });
        }

        _rewardsOf = achievement;
    }

    protected override void OnInitialize()
    {
        Listener.AchievementListening = true;
        OnActivated += UserAchievementEntry_OnActivated;
        OnUpdate += UserAchievementEntry_OnUpdate;
    }

    protected override void DropReportListeners()
    {
        // Without this a reused row would keep the handlers of its earlier use beside the new ones
        // and report each click more than once.
        OnRewardTootipOpen = null;
        OnTootipOpen = null;
    }

    private bool UserAchievementEntry_OnActivated()
    {
        if (UserAchievement is { } achievement)
        {
            SetLabelText(TitleText, achievement.Title);
            SetLabelText(RateText, achievement.ProgressString);
            // The bar takes 0 to 1, so a rate of 1.2 fills it just as 1 does.
            SetFillAmount(Progress, Math.Clamp(achievement.ProgressRate, 0f, 1f));
            SetIcon();
        }

        return true;
    }

    private void UserAchievementEntry_OnUpdate()
    {
        UpdateRewards();
        UpdateEntryLayer();
    }

    private void AchievementIcon_OnClicked(SubUiBehaviour icon, string controlName)
    {
        if (controlName == AchievementIcon.TooltipButton)
        {
            // Passes the whole entry, because the popup needs both its tooltip position and its
            // achievement's group.
            OnTootipOpen?.Invoke(this);
        }
    }

    private void AchievementItem_OnClicked(SubUiBehaviour item, string controlName)
    {
        if (controlName == AchievementItem.TipButton && item is AchievementItem reward)
        {
            OnRewardTootipOpen?.Invoke(reward);
        }
    }
}
