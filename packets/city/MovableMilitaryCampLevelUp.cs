/*
 * Starts the level-up of one movable military camp.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampLevelUp : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }
}
