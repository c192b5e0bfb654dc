using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Starts crafting with the player's own materials.</summary>
/// <remarks>Arguments: the player's forge, the recipe.</remarks>
public sealed class LordGearForge : LordGearCraftStart
{
    protected override Packet Request(long recipeKey) => new Packets.LordGearForge { LordGearRecipeDataKey = recipeKey };
}
