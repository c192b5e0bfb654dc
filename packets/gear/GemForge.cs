/*
 * Identifies the gem recipe by instance id, not by data key.
 */
namespace Varnis.Packets;

public sealed class GemForge : Packet
{
    public long GemRecipeInstanceId { get; set; }
}
