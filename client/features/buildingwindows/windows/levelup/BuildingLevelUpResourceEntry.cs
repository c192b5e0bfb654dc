/*
 * Shows the cost of one resource in a single label and can play a reaction when the player tries
 * to pay without enough. SetResourceInfo stores the quantities that the lacking state is read
 * from, and the window uses that state to pick the rows to animate.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A resource a level-up costs: the needed quantity, red when the player holds less, green when a discount lowered it.</summary>
public sealed class BuildingLevelUpResourceEntry : SubUiBehaviour
{
    public const string RequireImage = "sys_require_image";
    public const string RequireQuantity = "sys_require_quantity";
    public const string CostAnimation = "base_resource_cost";
    public const string InsufficientTrigger = "OnInsufficient";

    private ResourceCostQuantities _quantities;

    public ResourceType ResourceType { get; private set; } = ResourceType.None;

    public bool LackingState => _quantities.Lacking;

    public int NeedQuantity => _quantities.NeedQuantity;

    public int RequireQuantityValue => _quantities.RequireQuantity;

    public void SetResourceInfo(ResourceType resourceType, long current, long need, bool discounted)
    {
        ResourceType = resourceType;
        // Stored before the label is written, since LackingState reads it.
        _quantities = new(current, need);
        SetImage(RequireImage, ResourcePathData.ResourceTypeIcon(resourceType));
        var quantity = UiHelper.ConvertQuantityToString(need);
        // Shortage wins over discount: holding 500 against a discounted 900 shows red, not green.
        SetLabelText(RequireQuantity, LackingState ? "<color=#FF0808>" + quantity + "</color>" : discounted ? "<color=#08FF08>" + quantity + "</color>" : quantity);
    }

    /// <summary>
    /// The element and trigger names are the ones the row template builds its animator with.
    /// </summary>
    public void OnInsufficientRequest() => SetAnimationTrigger(CostAnimation, InsufficientTrigger);

    protected override void OnInitialize()
    {
    }
}
