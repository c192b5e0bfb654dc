namespace Varnis.Client.UI;

/// <summary>One achievement group of the achievement popup, at its current tier: icon, title, progress, rewards and claim.</summary>
public sealed class UserAchievementEntry : SubUiBehaviour
{
    public const string TitleText = "sys_achievement_title_text";
    public const string RateText = "sys_achievement_rate";
    public const string Progress = "sys_progress";
    public const string Left = "sys_left";
    public const string ItemList = "sys_item_list";
    public const string CompleteMark = "sys_complete";
    public const string SatisfiedMark = "sys_satisfied";
    public const string SatisfiedButton = "sys_satisfied_btn";
    public const string UnsatisfiedMark = "sys_unsatisfied";

    public event Action<AchievementItem>? OnRewardTootipOpen;

    public event Action<UserAchievementEntry>? OnTootipOpen;

    public UserAchievement? UserAchievement { get; set; }

    public System.Numerics.Vector3 TooltipPosition =>
        List.GetAllEntries<AchievementIcon>(Left).FirstOrDefault()?.SceneObject.Position ?? default;

    public IReadOnlyList<AchievementItem> Items => QuestRows.Live(List.GetAllEntries<AchievementItem>(ItemList));

    public void SetIcon()
    {
        if (UserAchievement?.Data is not { } data || List.GetAllEntries<AchievementIcon>(Left).Count > 0)
        {
            return;
        }

        List.Add<AchievementIcon>(Left, icon =>
        {
            icon.IconImagePath = data.ImagePath;
            icon.Tier = (int)data.GroupTier;
            icon.RewardPoint = (int)data.RewardPoint;
            icon.OnClicked += AchievementIcon_OnClicked;
        })?.Open();
    }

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

        if (List.GetAllEntries<AchievementItem>(ItemList).Count == 0)
        {
            foreach (var reward in achievement.RewardCenter.Results)
            {
                List.Add<AchievementItem>(ItemList, item =>
                {
                    item.Reward = reward;
                    item.OnClicked += AchievementItem_OnClicked;
                });
            }
        }

        foreach (var item in Items)
        {
            item.Satisfied = achievement.Satisfied;
            item.Open();
        }
    }

    protected override void OnInitialize()
    {
        Listener.AchievementListening = true;
        OnActivated += () =>
        {
            if (UserAchievement is { } achievement)
            {
                SetLabelText(TitleText, achievement.Title);
                SetLabelText(RateText, achievement.ProgressString);
                SetFillAmount(Progress, Math.Clamp(achievement.ProgressRate, 0f, 1f));
                SetIcon();
            }

            return true;
        };
        OnUpdate += () =>
        {
            UpdateRewards();
            UpdateEntryLayer();
        };
    }

    private void AchievementIcon_OnClicked(SubUiBehaviour icon, string controlName)
    {
        if (controlName == AchievementIcon.TooltipButton)
        {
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
