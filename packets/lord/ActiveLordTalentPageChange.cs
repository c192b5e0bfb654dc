/*
 * Switches the active lord talent page to the one named by instance id.
 */
namespace Varnis.Packets;

public sealed class ActiveLordTalentPageChange : Packet
{
    public long LordTalentPageInstanceId { get; set; }
}
