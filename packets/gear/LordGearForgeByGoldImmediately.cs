/*
 * Shares its one recipe key field with LordGearForgeByGold, differing in type.
 */
namespace Varnis.Packets;

public sealed class LordGearForgeByGoldImmediately : Packet
{
    public long LordGearRecipeDataKey { get; set; }
}
