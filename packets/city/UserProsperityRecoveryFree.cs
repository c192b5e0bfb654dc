/*
 * Restores user prosperity free of charge; the packet adds no fields.
 */
namespace Varnis.Packets;

public sealed class UserProsperityRecoveryFree : Packet
{
}
