/*
 * Pairs a resource type with a quantity, as listed in TreasureDataForMail.ResourceData.
 */
using Varnis.Data;

namespace Varnis.Shared.DataRecords;

public sealed class ResourceDataForMail
{
    public long Quantity { get; set; }
    /// <summary>
    /// Set explicitly, so a new entry starts as None whatever number None has.
    /// </summary>
    public ResourceType Type { get; set; } = ResourceType.None;
}
