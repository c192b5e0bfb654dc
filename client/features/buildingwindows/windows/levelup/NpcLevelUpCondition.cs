/*
 * Shows one resource cost by comparing the held amount with the needed one and switching on the
 * label group that fits. SetData does the whole refresh, and the add button, wired in
 * OnInitialize, opens the inventory.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A resource a camp or producer level costs: one of three label groups (more than enough, just enough, short), and
/// while short a button to the inventory to top it up.
/// </summary>
public sealed class NpcLevelUpCondition : SubUiBehaviour
{
    public const string Over = "sys_over_resource_txt";
    public const string OverCurrent = "sys_over_current_resource_txt";
    public const string OverNeed = "sys_over_need_resource_txt";
    public const string Normal = "sys_normal_resource_txt";
    public const string NormalCurrent = "sys_normal_current_resource_txt";
    public const string NormalNeed = "sys_normal_need_resource_txt";
    public const string Lack = "sys_lack_resource_txt";
    public const string LackCurrent = "sys_lack_current_resource_txt";
    public const string LackNeed = "sys_lack_need_resource_txt";
    public const string AddButton = "sys_resource_button_on";
    public const string ResourceImage = "sys_resource_image";

    public ResourceType ResourceType { get; private set; }

    public void SetData(ResourceType resourceType, long current, long need)
    {
        ResourceType = resourceType;
        // The three comparisons exclude each other, so exactly one group is set active on every
        // call, and a reused row drops its earlier state. With need 500, a current of 501 shows
        // Over, 500 Normal, and 499 Lack with the add button.
        SetActive(Over, current > need);
        SetActive(Normal, current == need);
        SetActive(Lack, current < need);
        SetActive(AddButton, current < need);
        if (current > need)
        {
            SetLabelText(OverCurrent, UiHelper.ConvertQuantityToString(current));
            SetLabelText(OverNeed, UiHelper.ConvertQuantityToString(need));
        }
        else if (current == need)
        {
            // Both labels can be written from need because the amounts are equal in this branch.
            SetLabelText(NormalCurrent, UiHelper.ConvertQuantityToString(need));
            SetLabelText(NormalNeed, UiHelper.ConvertQuantityToString(need));
        }
        else
        {
            SetLabelText(LackCurrent, UiHelper.ConvertQuantityToString(current));
            SetLabelText(LackNeed, UiHelper.ConvertQuantityToString(need));
        }

        // The path is built from the enum member's lowercased name, so renaming a ResourceType
        // member changes which image is requested.
        SetImage(ResourceImage, "08_npc_levelup/00_icon_resource_" + resourceType.ToString().ToLowerInvariant() + "(40x40)");
    }

    public void OnClick_ResourceAddButton() => UiSystem.Required.Open<InventoryPopup>();

    public void OnClick_GotoShop()
    {
    }

    protected override void OnInitialize() => AddButtonClickHandler(AddButton, OnClick_ResourceAddButton);
}
