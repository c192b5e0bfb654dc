/*
 * Request to rename the alliance without naming a stackable, unlike AllianceChangeName.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeNameImmediately : Packet
{
    public string? AllianceName { get; set; }
}
