/*
 * Levels up one military camp at once; no price is carried.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampLevelUpImmediately : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }
}
