/*
 * Collects one type of resource; neither amount nor building is carried.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class ResourceObtain : Packet
{
    public ResourceType ResourceType { get; set; }
}
