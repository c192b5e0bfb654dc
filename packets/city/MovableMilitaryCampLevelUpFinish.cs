/*
 * Finishes the level-up of the military camp with this id.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampLevelUpFinish : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }
}
