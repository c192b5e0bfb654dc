using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Raising one of the player's pieces below its last level by one: the step that reaches the next level is paid with
/// the materials held, or with those held short bought for gold (each must be buyable and the gold enough). A refusal
/// changes nothing.
/// </summary>
internal abstract class GearEnhanceAnswer<TRequest> : Answer<TRequest>
    where TRequest : Packet
{
    protected abstract bool BuysShortfall { get; }

    protected abstract long GearId(TRequest request);

    protected override Packet Reply(TRequest request, AnswerContext context)
    {
        var state = context.Player.GearState;
        if (state.Gear(GearId(request)) is not { } piece || GearTables.Gear(piece.Key) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (piece.EnhancedLevel >= row.MaxEnhancedLevel)
        {
            return AnswerContext.Refusal(RefusalCodes.MaxLevel);
        }
        if (LordGearPaybackRules.NextStep(GearTables.EnhanceSteps, row.EnhancedCostGroupId, piece.EnhancedLevel) is not { } step)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }

        var materials = GearTables.Materials(step).ToList();
        var needs = ForgeJobs.Needs(context, materials);
        var enough = BuysShortfall ? LordGearForgeRules.ShortfallBuyable(needs) : needs.TrueForAll(static n => n.Held >= n.Needed);
        if (!enough)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughItems);
        }
        var gold = BuysShortfall ? LordGearForgeRules.BuyableShortfallGold(needs) : 0;
        if (TroopJobs.Gold(context) < gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        if (gold > 0)
        {
            ItemUse.AddPoint(context, LevelUpCost.GoldKey, -gold);
        }
        ForgeJobs.TakeMaterials(context, materials);
        var raised = state.Enhance(piece.InstanceId)!;
        context.Changed(raised, raised.InstanceId);
        return context.ChangedRecords();
    }
}
