/*
 * Starts the level-up of one movable resource building.
 */
namespace Varnis.Packets;

public sealed class MovableResourceLevelUp : Packet
{
    public long MovableResourceInstanceId { get; set; }
}
