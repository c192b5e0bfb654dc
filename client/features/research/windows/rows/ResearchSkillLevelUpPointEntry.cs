/*
 * Initialize binds a row to a skill and a point, and Refresh re-reads both the cost and the
 * balance, so the popup can call it on each update. The colour comes from ResearchCostText, where
 * lacking wins over discounted.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One resource the next level of a research skill costs, after the research discounts; red while lacking.</summary>
public sealed class ResearchSkillLevelUpPointEntry : SubUiBehaviour
{
    public const string Image = "sys_require_image";
    public const string QuantityText = "sys_require_quantity";
    public const string CostBlock = "base_resource_cost";
    public const string InsufficientTrigger = "OnInsufficient";

    /// <summary>
    /// Affects the colour only and is fixed at Initialize; the cost itself is read already
    /// discounted.
    /// </summary>
    private bool _disCounted;
    private long _needQuantity;
    private Point? _point;
    private ResearchSkill? _researchSkill;

    public ResourceType ResourceType { get; private set; } = ResourceType.None;

    public bool LackingState => (_point?.Quantity ?? 0) < _needQuantity;

    /// <summary>
    /// Capped to fit an int: a need of 3,000,000,000 reads as 2,147,483,647. LackingState compares
    /// the uncapped value.
    /// </summary>
    public int NeedQuantity => (int)Math.Min(int.MaxValue, _needQuantity);

    /// <summary>
    /// What is still missing, negative on a surplus: needing 500, a balance of 200 gives 300 and
    /// one of 800 gives -300.
    /// </summary>
    public long RequireQuantity => NeedQuantity - (_point?.Quantity ?? 0);

    public void Initialize(ResearchSkill researchSkill, Point point, bool discounted)
    {
        ArgumentNullException.ThrowIfNull(point);
        _researchSkill = researchSkill;
        _point = point;
        _disCounted = discounted;
        // Must be set before Refresh, which picks the cost by this type.
        ResourceType = point.Data?.ResourceType ?? ResourceType.None;
        SetImage(Image, ResourcePathData.ResourceTypeIcon(ResourceType));
        Refresh();
    }

    /// <summary>Takes the cost of the skill's current level; a cost below 1 keeps the last one.</summary>
    public void RefreshNeedQuantity()
    {
        if (_researchSkill?.LevelUpCenter is not { } center)
        {
            return;
        }

        // Types other than these four give null, which leaves the quantity untouched.
        long? need = ResourceType switch
        {
            ResourceType.Food => center.DiscountedFoodCost,
            ResourceType.Wood => center.DiscountedWoodCost,
            ResourceType.Iron => center.DiscountedIronCost,
            ResourceType.Stone => center.DiscountedStoneCost,
            _ => null,
        };
        if (need is >= 1 and var quantity)
        {
            _needQuantity = quantity;
        }
    }

    public void Refresh()
    {
        RefreshNeedQuantity();
        SetLabelText(QuantityText, ResearchCostText.Of(_needQuantity, LackingState, _disCounted));
    }

    public void OnInsufficientRequest() => SetAnimationTrigger(CostBlock, InsufficientTrigger);
}
