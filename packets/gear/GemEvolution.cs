/*
 * Names one gem to evolve by its instance id, a long.
 */
namespace Varnis.Packets;

public sealed class GemEvolution : Packet
{
    public long GemInstanceId { get; set; }
}
