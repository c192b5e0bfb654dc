/*
 * Pays a finished deposit out as the sum VaultReturn makes of its gold and the product's interest
 * rate, then empties the vault.
 */
using Varnis.Shared;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Taking a deposit whose time is over: the gold and its interest, by the client's own return rule.</summary>
internal sealed class VaultTakingAnswer : Answer<VaultTaking>
{
    protected override Packet Reply(VaultTaking request, AnswerContext context)
    {
        var vault = context.Player.VaultState;
        if (request.InstanceId != SampleVault.InstanceId)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        // The rate comes from the product's row, so a deposit whose row is not found is refused
        // and stays in the vault.
        if (vault.DataKey == 0 || SampleTradeTables.Vault(vault.DataKey) is not { } row)
        {
            return AnswerContext.Refusal(RefusalCodes.NotDoing);
        }
        // At exactly EndTime the deposit can be taken, the same instant from which
        // VaultCancelAnswer refuses.
        if (context.UtcNow < vault.EndTime)
        {
            return AnswerContext.Refusal(RefusalCodes.NotFinished);
        }

        ItemUse.AddPoint(context, LevelUpCost.GoldKey, VaultReturn.Of(vault.Gold, row.InterestRate));
        vault.Empty();
        VaultChanges.Note(context);
        return context.ChangedRecords();
    }
}
