/*
 * Request to change the alliance code, naming the stackable instance that goes with it.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeCode : Packet
{
    public string? AllianceCode { get; set; }

    public long StackableInstanceId { get; set; }
}
