/*
 * Opens an alliance resource request for one resource type, without amount.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class AllianceResourceRequestCreate : Packet
{
    public ResourceType ResourceType { get; set; }
}
