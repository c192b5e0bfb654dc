/*
 * Finishes the teardown of the military camp with this id.
 */
namespace Varnis.Packets;

public sealed class MovableMilitaryCampTearDownFinish : Packet
{
    public long MovableMilitaryCampInstanceId { get; set; }
}
