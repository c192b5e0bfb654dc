/*
 * Request to dissolve an alliance; it has no fields to say which one.
 */
namespace Varnis.Packets;

public sealed class AllianceDissolution : Packet
{
}
