/*
 * Shows one resource as held against needed. SetResourceInfo stores the pair in a quantities
 * value, and the lacking state and the public quantities are read from it, so text colour, add
 * mark and callers agree.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A resource a level costs, written as the player's quantity against the cost, with a button to top it up while short.</summary>
public sealed class BuildingLevelUpEntry : SubUiBehaviour
{
    public const string ResourceImage = "sys_resource_image";
    public const string CurrentText = "sys_normal_current_resource_txt";
    public const string NeedText = "sys_normal_need_resource_txt";
    public const string AddImage = "sys_resource_add_Image";

    private ResourceCostQuantities _quantities;

    public ResourceType ResourceType { get; private set; } = ResourceType.None;

    /// <summary>
    /// Has no meaningful answer until SetResourceInfo has stored the quantities.
    /// </summary>
    public bool LackingState => _quantities.Lacking;

    public int NeedQuantity => _quantities.NeedQuantity;

    public int RequireQuantity => _quantities.RequireQuantity;

    public void SetResourceInfo(ResourceType resourceType, long current, long need, bool discounted)
    {
        ResourceType = resourceType;
        // Must come before the labels, because LackingState reads this field and would otherwise
        // judge the previous quantities.
        _quantities = new(current, need);
        SetImage(ResourceImage, ResourcePathData.ResourceTypeIcon(resourceType));
        SetLabelText(CurrentText, (LackingState ? "<color=#FF0808>" : "<color=#FFD130>") + UiHelper.ConvertQuantityToString(current) + "</color>");
        var needed = UiHelper.ConvertQuantityToString(need);
        // The discount colours only the needed side; shortage colours only the held side, so both
        // can show at once.
        SetLabelText(NeedText, discounted ? "<color=#08FF08>" + needed + "</color>" : needed);
        SetActive(AddImage, LackingState);
    }
}
