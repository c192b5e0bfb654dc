/*
 * Levels up one healing ward at once; no price is carried.
 */
namespace Varnis.Packets;

public sealed class MovableHealingWardLevelUpImmediately : Packet
{
    public long MovableHealingWardInstanceId { get; set; }
}
