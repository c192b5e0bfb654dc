/*
 * Names the recipe to forge by data key rather than instance id.
 */
namespace Varnis.Packets;

public sealed class LordGearForge : Packet
{
    public long LordGearRecipeDataKey { get; set; }
}
