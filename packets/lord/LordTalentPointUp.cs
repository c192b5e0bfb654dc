/*
 * Raises one talent, named by data key, on one page by UpQuantity points.
 */
namespace Varnis.Packets;

public sealed class LordTalentPointUp : Packet
{
    public long LordTalentPageInstanceId { get; set; }

    public long LordTalentDataKey { get; set; }

    public int UpQuantity { get; set; }
}
