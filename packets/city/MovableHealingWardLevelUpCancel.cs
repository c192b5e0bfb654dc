/*
 * Cancels the level-up of the healing ward with this id.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardLevelUpCancel : Packet
{
    public long MovableHealingWardInstanceId { get; set; }
}
