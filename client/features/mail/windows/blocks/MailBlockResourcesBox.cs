/*
 * Shows a heading and four resource amounts from the assigned resources when OnUpdate fires, and
 * leaves the controls alone when there are none.
 */
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>Resources a report names: those a scout saw, or those a march brought back.</summary>
public sealed class MailBlockResourcesBox : SubUiBehaviour
{
    public const string TitleText = "sys_mail_block_title_text";
    public const string EarnedBox = "sys_box_earn_resource";
    public const string NoneText = "sys_scout_resource_none";

    public MailResources? Resources { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (Resources is not { } resources)
        {
            return;
        }

        SetLabelLocalString(TitleText, resources.HeadString ?? string.Empty);
        // Exactly one of the two is visible, chosen by the flag and not by the amounts.
        SetActive(EarnedBox, resources.ScoutInformationFill);
        SetActive(NoneText, !resources.ScoutInformationFill);
        // The short name builds both control names: "food" gives sys_reward_resource_food and
        // sys_food_txt. A row stays visible even when its amount is zero.
        foreach (var (name, quantity) in (ReadOnlySpan<(string, long)>)[("food", resources.FoodQuantity), ("wood", resources.WoodQuantity), ("stone", resources.StoneQuantity), ("iron", resources.IronQuantity)])
        {
            SetActive("sys_reward_resource_" + name, true);
            SetLabelText("sys_" + name + "_txt", MailTexts.Number(quantity));
        }
    }
}
