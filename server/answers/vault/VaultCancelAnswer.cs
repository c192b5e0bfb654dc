/*
 * Gives the deposited gold back and empties the vault, but only before the end time; from then on
 * VaultTakingAnswer pays the deposit out.
 */
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Ending a deposit before its time: the gold comes back without interest.</summary>
internal sealed class VaultCancelAnswer : Answer<VaultCancel>
{
    protected override Packet Reply(VaultCancel request, AnswerContext context)
    {
        var vault = context.Player.VaultState;
        if (request.InstanceId != SampleVault.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        if (vault.DataKey == 0 || context.UtcNow >= vault.EndTime)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }

        // Paid before Empty, because the amount is read from the vault itself.
        ItemUse.AddPoint(context, LevelUpCost.GoldKey, vault.Gold);
        vault.Empty();
        VaultChanges.Note(context);
        return context.ChangedRecords();
    }
}
