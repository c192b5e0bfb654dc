/*
 * Cancels the level-up of the military camp with this id.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampLevelUpCancel : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }
}
