/*
 * Shows one resource of a cost; SetResourceInfo does all the drawing, so nothing changes between
 * calls.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One resource of a troop job's cost: its icon and the amount, red when the player holds less.</summary>
public sealed class TroopCostEntry : SubUiBehaviour
{
    public const string Icon = "sys_require_image";
    public const string Amount = "sys_require_quantity";

    /// <summary>
    /// None until the first SetResourceInfo call.
    /// </summary>
    public ResourceType ResourceType { get; set; } = ResourceType.None;

    public bool LackingState { get; private set; }

    public long NeedQuantity { get; private set; }

    protected override void OnInitialize()
    {
    }

    public void SetResourceInfo(ResourceType type, long current, long need)
    {
        ResourceType = type;
        NeedQuantity = need;
        // Holding exactly the need is enough: 500 of 500 is not lacking, 499 is.
        LackingState = current < need;
        // A type with no point record passes a null path.
        SetImage(Icon, DataCaches?.Point.Values.FirstOrDefault(point => point.ResourceType == type)?.IconPath);
        var amount = UiHelper.ConvertQuantityToString(need);
        SetLabelText(Amount, LackingState ? "<color=#FF0808>" + amount + "</color>" : amount);
    }
}
