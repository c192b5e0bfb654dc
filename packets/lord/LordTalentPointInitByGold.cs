/*
 * Gold variant of LordTalentPointInit; the payload matches, so only the type differs.
 */
namespace Varnis.Packets;

public sealed class LordTalentPointInitByGold : Packet
{
    public long LordTalentPageInstanceId { get; set; }
}
