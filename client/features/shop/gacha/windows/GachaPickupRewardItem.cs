/*
 * Fills one popup row from the result in Reward each time the row is activated, so
 * GachaPickupRewardPopup sets Reward before it calls Open.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One item a pick-up box gave: frame, icon, name, received count and value badge.</summary>
public sealed class GachaPickupRewardItem : SubUiBehaviour
{
    public const string CountText = "sys_product_count";

    public RewardResultManipulator? Reward { get; set; }

    protected override void OnInitialize() => OnActivated += () =>
    {
        // Without a result the handler returns false and leaves the controls untouched.
        if (Reward is not { } result)
        {
            return false;
        }

        SetImage("sys_rarity_image", result.SlotBackImagePath);
        SetImage("sys_icon_image", result.IconPath);
        SetLabelText("sys_product_name", result.Name);
        SetActive(CountText, result.DeltaCount != 0);
        SetLabelText(CountText, "x " + result.DeltaCount.ToString(CultureInfo.InvariantCulture));
        SetActive("sys_value_text_bg", result.ValueVisible);
        SetLabelText("sys_value_text", result.ValueText);
        return true;
    };
}
