/*
 * Cancels the teardown of the military camp with this id.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampTearDownCancel : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }
}
