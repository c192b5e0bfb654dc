/*
 * Shows up to three experience gains and opens a tooltip for whichever icon button is pressed. The
 * click handlers are wired once from the Tips table, while the OnUpdate handler redraws the boxes
 * from the assigned data. Null data hides the whole area.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>The experience a battle gave the lord, the guardian and the heroes together; a box shows only for a gain.</summary>
public sealed class MailBlockRewardExp : SubUiBehaviour
{
    public const string RewardExpArea = "sys_reward_exp";
    public const string LordBox = "sys_exp_box_lord";
    public const string GuardianBox = "sys_exp_box_guardian";
    public const string HeroBox = "sys_exp_box_hero";
    public const string LordText = "sys_my_reward_exp_txt";
    public const string GuardianText = "sys_my_reward_exp_guardian_txt";
    public const string HeroesText = "sys_my_reward_exp_hero_txt";

    private static readonly (string Button, string Icon, string Key)[] Tips =
    [
        ("sys_lord_exp_btn", "sys_lord_exp_icon_img", "$str_ui_lord_exp_gain"),
        ("sys_guardian_exp_btn", "sys_guardian_exp_icon_img", "$가디언 경험치"),
        ("sys_hero_exp_btn", "sys_hero_exp_icon_img", "$str_option_heroexpgainpercent_name"),
    ];

    public MailRewardExp? RewardExp { get; set; }

    /// <summary>
    /// Drops only the data; the area itself is hidden by the next redraw.
    /// </summary>
    public void Clear() => RewardExp = null;

    protected override void OnInitialize()
    {
        OnUpdate += Redraw;
        foreach (var (button, icon, key) in Tips)
        {
            AddButtonClickHandler(button, () =>
            {
                // The tooltip gets its input through the shared UiParameterContainer, so the
                // values are set before it opens. The description key is emptied so that one set
                // by an earlier use does not remain.
                UiParameterContainer.BaseControlRect = Find<RectTransform>(icon);
                UiParameterContainer.LocaleStringKey = key;
                UiParameterContainer.TooltipDescriptionKey = string.Empty;
                UiSystem.Required.Open<Tooltip>();
            });
        }
    }

    private void Redraw()
    {
        SetActive(RewardExpArea, RewardExp is not null);
        if (RewardExp is not { } exp)
        {
            return;
        }

        Box(LordBox, LordText, exp.Lord);
        Box(GuardianBox, GuardianText, exp.Guardian);
        Box(HeroBox, HeroesText, exp.SumOfHeroes);
    }

    private void Box(string box, string text, float value)
    {
        // A zero or negative gain hides the box, though its text is still written. The number is
        // rounded to a whole one, so 1234.6 reads 1,235 in an English culture.
        SetActive(box, value > 0f);
        SetLabelPlainText(text, value.ToString("N0", CultureInfo.CurrentCulture));
    }
}
