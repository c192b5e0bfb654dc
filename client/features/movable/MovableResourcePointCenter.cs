using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A resource field's link to its owner's balance of the resource it produces.</summary>
public sealed class MovableResourcePointCenter(MovableResource owner)
{
    /// <summary>The owner's point whose row's sub-type names the field's resource; none while the owner is not held.</summary>
    public Point? Active => owner.UserCenter.Active?.PointCenter.FindMineBySubType(SubType(owner.Record.ResourceType));

    // Asked at every redraw of the field's hover icon: named once, not by Enum.GetName.
    private static string SubType(ResourceType type) => EnumNames<ResourceType>.Of(type);
}
