/*
 * Fills one reward slot from the manipulator in Reward and opens its tooltip on a tap.
 * OnInitialize ties Redraw to OnUpdate and OpenTooltip to the button; both read Reward when they
 * run, so a replaced reward shows at the next update.
 */
using System.Globalization;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>One reward a monster may drop: its slot, picture, quantity and value, with its name in a tooltip on a tap.</summary>
public sealed class MonsterInfoRewardItem : SubUiBehaviour
{
    public const string RarityImage = "sys_rarity_bg_img";
    public const string ItemImage = "sys_item_img";
    public const string CountText = "sys_item_count_txt";
    public const string ValueText = "sys_item_value_text";
    public const string Button = "sys_reward_item_btn";

    public RewardManipulator? Reward { get; set; }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(Button, OpenTooltip);
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        // Without a reward the slot keeps what it last showed.
        if (Reward is not { } reward)
        {
            return;
        }

        SetImage(RarityImage, DisplayFaces.FrameOrCommon(reward.SlotBackImagePath));
        SetImage(ItemImage, reward.IconPath);
        // A quantity of 0 hides the count; 1200 reads "1,200" in an English culture.
        SetActive(CountText, reward.Quantity > 0);
        SetLabelPlainText(CountText, reward.Quantity.ToString("N0", CultureInfo.CurrentCulture));
        SetActive(ValueText, reward.ValueVisible);
        SetLabelPlainText(ValueText, reward.ValueText);
    }

    private void OpenTooltip()
    {
        // The tooltip's input goes through the shared container, so it is set before the window
        // opens.
        UiParameterContainer.LocaleStringKey = Reward?.Title;
        UiParameterContainer.BaseControlRect = Find<RectTransform>(Button);
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }
}
