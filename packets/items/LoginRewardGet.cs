/*
 * Claims the login reward without naming a day; it adds no fields.
 */
namespace Varnis.Packets;

public sealed class LoginRewardGet : Packet
{
}
