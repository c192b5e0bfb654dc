/*
 * Draws a reward's title, quantity and icon, either passed straight to UpdateData or taken from
 * Reward on activation.
 */
namespace Varnis.Client.UI;

/// <summary>One reward line of a daily activity box's information: name, count and icon.</summary>
public sealed class DailyRewardItem : SubUiBehaviour
{
    public const string NameText = "sys_reward_name";
    public const string CountText = "sys_reward_count";
    public const string Icon = "sys_reward_icon";

    /// <summary>
    /// Set this before activation; assigning it later redraws nothing by itself.
    /// </summary>
    public RewardManipulator? Reward { get; set; }

    /// <summary>
    /// Does not store its argument in Reward, so a later activation draws Reward again.
    /// </summary>
    public void UpdateData(RewardManipulator reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        SetLabelText(NameText, reward.Title);
        SetLabelQuantity(CountText, reward.Quantity);
        SetImage(Icon, reward.IconPath);
    }

    protected override void OnInitialize() => OnActivated += DailyRewardItem_OnActivated;

    private bool DailyRewardItem_OnActivated()
    {
        if (Reward is not { } reward)
        {
            // With no reward set, the controls keep their previous content.
            return false;
        }

        UpdateData(reward);
        return true;
    }
}
