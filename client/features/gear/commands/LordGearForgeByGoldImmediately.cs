using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Crafts the recipe's gear at once, the missing materials bought for gold.</summary>
/// <remarks>Arguments: the player's forge, the recipe.</remarks>
public sealed class LordGearForgeByGoldImmediately : LordGearRecipeCommand
{
    protected override bool PricedByTime => true;

    protected override Packet Request(long recipeKey) => new Packets.LordGearForgeByGoldImmediately { LordGearRecipeDataKey = recipeKey };
}
