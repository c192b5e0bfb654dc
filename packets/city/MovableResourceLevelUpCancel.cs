/*
 * Cancels the level-up of the resource building with this id.
 */
namespace Varnis.Packets;

public sealed class MovableResourceLevelUpCancel : Packet
{
    public long MovableResourceInstanceId { get; set; }
}
