using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Crafting with the materials held short bought for gold, for the recipe's crafting time.</summary>
internal sealed class LordGearForgeByGoldAnswer : LordGearCraftAnswer<LordGearForgeByGold>
{
    protected override bool BuysShortfall => true;

    protected override bool AtOnce => false;

    protected override long RecipeKey(LordGearForgeByGold request) => request.LordGearRecipeDataKey;
}
