/*
 * Identifies a gem recipe by data key, where GemForge uses an instance id.
 */
namespace Varnis.Packets;

public sealed class GemRecipeForge : Packet
{
    public long GemRecipeDataKey { get; set; }
}
