using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Making the piece at once, the crafting time and the materials held short paid in gold.</summary>
internal sealed class LordGearForgeByGoldImmediatelyAnswer : LordGearCraftAnswer<LordGearForgeByGoldImmediately>
{
    protected override bool BuysShortfall => true;

    protected override bool AtOnce => true;

    protected override long RecipeKey(LordGearForgeByGoldImmediately request) => request.LordGearRecipeDataKey;
}
