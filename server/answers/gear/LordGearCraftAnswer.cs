using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Starting a craft on the player's free forge (its building neither locked nor upgrading): with the materials held,
/// or with the missing ones bought for gold, and either running for the recipe's crafting time or made at once for
/// the gold of that time. What is held of the materials is taken; a refusal changes nothing.
/// </summary>
internal abstract class LordGearCraftAnswer<TRequest> : Answer<TRequest>
    where TRequest : Packet
{
    /// <summary>True when materials held short are bought for gold (every one must be buyable).</summary>
    protected abstract bool BuysShortfall { get; }

    /// <summary>True when the piece is made at once, its crafting time paid in gold.</summary>
    protected abstract bool AtOnce { get; }

    protected abstract long RecipeKey(TRequest request);

    protected override Packet Reply(TRequest request, AnswerContext context)
    {
        if (ForgeJobs.StartRefusal(context, RecipeKey(request), out var recipe) is { } refusal)
        {
            return AnswerContext.Refusal(refusal);
        }

        var needs = ForgeJobs.Needs(context, recipe);
        var enough = BuysShortfall ? LordGearForgeRules.ShortfallBuyable(needs) : needs.TrueForAll(static n => n.Held >= n.Needed);
        if (!enough)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }
        if (ForgeJobs.Seconds(context, recipe) is not { } seconds || TimeGold(seconds) is not { } timeGold)
        {
            return AnswerContext.Refusal(RefusalCodes.UnusableRealm);
        }
        var gold = timeGold + (BuysShortfall ? LordGearForgeRules.BuyableShortfallGold(needs) : 0);
        if (TroopJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        if (gold > 0)
        {
            ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold);
        }
        ForgeJobs.TakeMaterials(context, recipe);
        var gear = context.Player.GearState;
        if (AtOnce)
        {
            var piece = gear.Make(recipe.CompleteLordGearKey);
            context.Changed(piece, piece.InstanceId);
        }
        else
        {
            gear.StartCraft(recipe.CompleteLordGearKey, context.UtcNow, context.UtcNow.AddSeconds(seconds));
            context.Changed(gear.Forge(), SampleGear.ForgeInstanceId);
        }
        return context.ChangedRecords();
    }

    // Nothing for a craft that runs its time; for one made at once, the time's gold while the realm can price crafting.
    private long? TimeGold(float seconds)
    {
        if (!AtOnce)
        {
            return 0;
        }

        return BuildingJobs.Realm is { } realm && BuildingJobRules.ImmediatePurchaseFaults(realm, crafting: true).Count == 0
            ? BuildingJobRules.GoldForSeconds(seconds, realm)
            : null;
    }
}
