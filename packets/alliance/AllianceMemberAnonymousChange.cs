/*
 * Request to switch a member's anonymity; the flag is false unless set.
 */
namespace Varnis.Packets;

public sealed class AllianceMemberAnonymousChange : Packet
{
    public bool Anonymous { get; set; }
}
