/*
 * Starts the level-up of one movable healing ward.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardLevelUp : Packet
{
    public long MovableHealingWardInstanceId { get; set; }
}
