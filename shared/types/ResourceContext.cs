/*
 * Couples a resource type with a quantity; a default value holds zero.
 */
using Varnis.Data;

namespace Varnis.Shared;

public struct ResourceContext
{
    public long Quantity { get; set; }
    public ResourceType ResourceType { get; set; }
}
