/*
 * Second initialization step; the step number lives in the type, not a field.
 */
namespace Varnis.Packets;

public sealed class UserInitializeStep2 : Packet
{
}
