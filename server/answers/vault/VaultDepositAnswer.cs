using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// Putting gold into the vault: an empty vault, a known product, an amount within its bounds and held. The gold is
/// taken and the deposit runs for the product's days. The one-day product needs the bank privilege, which the
/// sample player lacks.
/// </summary>
internal sealed class VaultDepositAnswer : Answer<VaultDeposit>
{
    public const long PrivilegedProductKey = 1;

    protected override Packet Reply(VaultDeposit request, AnswerContext context)
    {
        var vault = context.Player.VaultState;
        if (vault.DataKey != 0)
        {
            return AnswerContext.Refusal(RefusalCodes.AlreadyDoing);
        }
        if (SampleTradeTables.Vault(request.DataKey) is not { } row || request.DataKey == PrivilegedProductKey)
        {
            return AnswerContext.Refusal(RefusalCodes.UnknownRow);
        }
        if (request.Gold < row.MinDeposit || request.Gold > row.MaxDeposit)
        {
            return AnswerContext.Refusal(RefusalCodes.QuantityOutOfRange);
        }
        if (context.Player.PointHoldings.QuantityOf(LevelUpCost.GoldKey) < request.Gold)
        {
            return AnswerContext.Refusal(RefusalCodes.NotEnoughGold);
        }

        ItemUse.AddPoint(context, LevelUpCost.GoldKey, -request.Gold);
        vault.Deposit(row.Key, request.Gold, context.UtcNow, context.UtcNow.AddDays(row.Period));
        VaultChanges.Note(context);
        return context.ChangedRecords();
    }
}
