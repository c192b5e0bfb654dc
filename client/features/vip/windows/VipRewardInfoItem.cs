/*
 * Shows one reward row by copying Reward and Quantity into the picture and labels whenever
 * OnUpdate fires; VipRewardInfoPopup sets both in the callback it passes when adding the row.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One reward a VIP box holds: its picture, name and quantity.</summary>
public sealed class VipRewardInfoItem : SubUiBehaviour
{
    public const string Icon = "sys_resource_img";
    public const string NameText = "sys_reward_name_txt";
    public const string CountText = "sys_reward_count_txt";

    public RewardManipulator? Reward { get; set; }

    public long Quantity { get; set; }

    /// <summary>
    /// Without a reward the name becomes empty, but the quantity is still written. N0 groups digits
    /// by the current culture, so 12000 reads 12,000 in US English.
    /// </summary>
    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetImage(Icon, Reward?.IconPath);
        SetLabelText(NameText, Reward?.Title ?? string.Empty);
        SetLabelText(CountText, Quantity.ToString("N0", CultureInfo.CurrentCulture));
    };
}
