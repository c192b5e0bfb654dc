using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Crafting with the materials held, for the recipe's crafting time.</summary>
internal sealed class LordGearForgeAnswer : LordGearCraftAnswer<LordGearForge>
{
    protected override bool BuysShortfall => false;

    protected override bool AtOnce => false;

    protected override long RecipeKey(LordGearForge request) => request.LordGearRecipeDataKey;
}
