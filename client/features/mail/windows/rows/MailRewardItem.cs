/*
 * Fills one row of the reward summary each time it is activated, from the Reward set beforehand;
 * without one the handler returns false and touches nothing.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>A row of the reward summary: the reward's frame, icon, name and gain.</summary>
public sealed class MailRewardItem : SubUiBehaviour
{
    public const string RarityImage = "sys_rarity_image";
    public const string IconImage = "sys_icon_image";
    public const string NameText = "sys_product_name";
    public const string CountText = "sys_product_count";
    public const string ValueBackground = "sys_value_text_bg";
    public const string ValueText = "sys_value_text";

    /// <summary>
    /// Setting it does not redraw a row already active.
    /// </summary>
    public RewardResultManipulator? Reward { get; set; }

    protected override void OnInitialize() => OnActivated += () =>
    {
        if (Reward is not { } reward)
        {
            return false;
        }

        SetImage(RarityImage, DisplayFaces.FrameOrCommon(reward.SlotBackImagePath));
        SetImage(IconImage, reward.IconPath);
        SetLabelPlainText(NameText, reward.Name);
        // A change of zero hides the count label, so the "x 0" written next is not seen; a gain of
        // 3 shows "x 3".
        SetActive(CountText, reward.DeltaCount != 0);
        SetLabelPlainText(CountText, "x " + reward.DeltaCount.ToString(CultureInfo.CurrentCulture));
        SetActive(ValueBackground, reward.ValueVisible);
        SetLabelText(ValueText, reward.ValueText);
        return true;
    };
}
