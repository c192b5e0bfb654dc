/*
 * Request for core alliance information; with no id, its class name alone tells the request.
 */
namespace Varnis.Packets;

public sealed class AllianceCoreInformation : Packet
{
}
