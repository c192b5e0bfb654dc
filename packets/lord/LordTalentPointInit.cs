/*
 * Resets the points of one talent page, named by instance id.
 */
namespace Varnis.Packets;

public sealed class LordTalentPointInit : Packet
{
    public long LordTalentPageInstanceId { get; set; }
}
