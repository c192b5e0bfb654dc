/*
 * Names the guardian to level up, with no level or cost field.
 */
namespace Varnis.Packets;

public sealed class GuardianLevelUp : Packet
{
    public long GuardianInstanceId { get; set; }
}
