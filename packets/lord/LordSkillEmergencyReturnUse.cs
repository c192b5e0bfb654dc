/*
 * Triggers the emergency return skill; the packet type, not a field, selects the effect.
 */
namespace Varnis.Packets;

public sealed class LordSkillEmergencyReturnUse : Packet
{
    public long LordSkillInstanceId { get; set; }
}
