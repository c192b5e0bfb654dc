using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Making the piece at once with the materials held, its crafting time paid in gold.</summary>
internal sealed class LordGearForgeImmediatelyAnswer : LordGearCraftAnswer<LordGearForgeImmediately>
{
    protected override bool BuysShortfall => false;

    protected override bool AtOnce => true;

    protected override long RecipeKey(LordGearForgeImmediately request) => request.LordGearRecipeDataKey;
}
