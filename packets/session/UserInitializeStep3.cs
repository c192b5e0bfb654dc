/*
 * Third initialization step, again told apart by its type alone.
 */
namespace Varnis.Packets;

public sealed class UserInitializeStep3 : Packet
{
}
