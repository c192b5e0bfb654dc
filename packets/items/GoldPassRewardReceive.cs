/*
 * Sends GoldPassKey before PrivilegeKey, the reverse of their order here.
 */
namespace Varnis.Packets;

public sealed class GoldPassRewardReceive : Packet
{
    public long PrivilegeKey { get; set; }

    public long GoldPassKey { get; set; }
}
