using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts crafting with the missing materials bought for gold.</summary>
/// <remarks>Arguments: the player's forge, the recipe.</remarks>
public sealed class LordGearForgeByGold : LordGearCraftStart
{
    protected override Packet Request(long recipeKey) => new Packets.LordGearForgeByGold { LordGearRecipeDataKey = recipeKey };
}
