using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A resource a level-up costs: the needed quantity, red when the player holds less, green when a discount lowered it.</summary>
public sealed class BuildingLevelUpResourceEntry : SubUiBehaviour
{
    public const string RequireImage = "sys_require_image";
    public const string RequireQuantity = "sys_require_quantity";
    public const string CostAnimation = "base_resource_cost";
    public const string InsufficientTrigger = "OnInsufficient";

    private long _currentQuantity;
    private long _needQuantity;

    public ResourceType ResourceType { get; private set; } = ResourceType.None;

    public bool LackingState => _currentQuantity < _needQuantity;

    /// <summary>The needed quantity for the resource gain window's 32-bit slots, clamped rather than wrapped.</summary>
    public int NeedQuantity => Narrow(_needQuantity);

    /// <summary>The shortfall (negative with more than enough), clamped to 32 bits.</summary>
    public int RequireQuantityValue => Narrow(_needQuantity - _currentQuantity);

    public void SetResourceInfo(ResourceType resourceType, long current, long need, bool discounted)
    {
        ResourceType = resourceType;
        _currentQuantity = current;
        _needQuantity = need;
        SetImage(RequireImage, ResourcePathData.ResourceTypeIcon(resourceType));
        var quantity = UiHelper.ConvertQuantityToString(need);
        SetLabelText(RequireQuantity, LackingState ? "<color=#FF0808>" + quantity + "</color>" : discounted ? "<color=#08FF08>" + quantity + "</color>" : quantity);
    }

    public void OnInsufficientRequest() => SetAnimationTrigger(CostAnimation, InsufficientTrigger);

    protected override void OnInitialize()
    {
    }

    private static int Narrow(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
