/*
 * Finishes the level-up of the resource building with this id.
 */
namespace Varnis.Packets;

public sealed class MovableResourceLevelUpFinish : Packet
{
    public long MovableResourceInstanceId { get; set; }
}
