/*
 * Names only the gem to take out, with no slot or gear field.
 */
namespace Varnis.Packets;

public sealed class GemUnequip : Packet
{
    public long GemInstanceId { get; set; }
}
