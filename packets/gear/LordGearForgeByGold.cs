/*
 * Has the same recipe key as LordGearForge; the type marks the gold.
 */
namespace Varnis.Packets;

public sealed class LordGearForgeByGold : Packet
{
    public long LordGearRecipeDataKey { get; set; }
}
