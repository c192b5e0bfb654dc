/*
 * Levels up one resource building at once; no price is carried.
 */
namespace Varnis.Packets;

public sealed class MovableResourceLevelUpImmediately : Packet
{
    public long MovableResourceInstanceId { get; set; }
}
