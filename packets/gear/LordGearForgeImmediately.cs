/*
 * Takes a recipe data key, while LordGearEnhanceImmediately takes an instance id.
 */
namespace Varnis.Packets;

public sealed class LordGearForgeImmediately : Packet
{
    public long LordGearRecipeDataKey { get; set; }
}
