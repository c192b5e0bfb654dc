using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Crafts the recipe's gear at once with the player's own materials.</summary>
/// <remarks>Arguments: the player's forge, the recipe.</remarks>
public sealed class LordGearForgeImmediately : LordGearRecipeCommand
{
    protected override bool PricedByTime => true;

    protected override Packet Request(long recipeKey) => new Packets.LordGearForgeImmediately { LordGearRecipeDataKey = recipeKey };
}
