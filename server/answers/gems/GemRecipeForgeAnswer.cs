/*
 * Unlocks a gem recipe named by its table key, not by an instance id, since the player holds no
 * instance until UnlockGemRecipe returns one.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Unlocking a locked gem recipe for its unlock material; a recipe open to all or already unlocked is refused.</summary>
internal sealed class GemRecipeForgeAnswer : Answer<GemRecipeForge>
{
    protected override Packet Reply(GemRecipeForge request, AnswerContext context)
    {
        if (GearTables.GemRecipe(request.GemRecipeDataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        var state = context.Player.GearState;
        // Refusing here, before the payment, keeps the player from spending material on a recipe
        // that is already usable.
        if (row.IsOpen || state.HasGemRecipe(row.Key))
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyOpen);
        }
        if (context.Player.ItemHoldings.QuantityOf(row.NeedStackableKey) < row.NeedAmount)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }

        // A recipe needing 0 material is unlocked without touching the holdings.
        if (row.NeedAmount > 0)
        {
            ItemUse.AddItem(context, row.NeedStackableKey, -row.NeedAmount);
        }
        var unlocked = state.UnlockGemRecipe(row.Key);
        context.Changed(unlocked, unlocked.InstanceId);
        return context.ChangedRecords();
    }
}
