using System.Collections.Frozen;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A resource field's link to its owner's balance of the resource it produces.</summary>
public sealed class MovableResourcePointCenter(MovableResource owner)
{
    // Named once: the field's hover icon asks on every redraw, and Enum.GetName builds its answer anew each time.
    private static readonly FrozenDictionary<ResourceType, string> SubTypes =
        Enum.GetValues<ResourceType>().ToFrozenDictionary(type => type, type => type.ToString());

    /// <summary>The owner's point whose row's sub-type names the field's resource; none while the owner is not held.</summary>
    public Point? Active => owner.UserCenter.Active?.PointCenter.FindMineBySubType(SubType(owner.Record.ResourceType));

    // The value's name as its ToString gives it; a value the enum does not name gives its number.
    private static string SubType(ResourceType type) => SubTypes.TryGetValue(type, out var name) ? name : type.ToString();
}
