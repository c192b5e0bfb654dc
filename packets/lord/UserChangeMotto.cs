/*
 * Carries the user's new motto, which is null until the sender sets it.
 */
namespace Varnis.Packets;

public sealed class UserChangeMotto : Packet
{
    public string? Motto { get; set; }
}
