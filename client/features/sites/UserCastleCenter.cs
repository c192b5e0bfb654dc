using Core;

namespace Varnis.Client;

/// <summary>The player's castle on the map and its shield questions.</summary>
public sealed class UserCastleCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The player's castle, or none while the client does not hold it.</summary>
    public Castle? Active => Managers.CastleManager.FindByUser(Owner.Record.InstanceId);

    public bool Shield => Active?.ActionCenter.Shield ?? false;

    public bool ShieldPenalty => Active?.ActionCenter.ShieldPenalty ?? false;

    public bool NewbieShield => Active?.ActionCenter.NewbieShield ?? false;

    public bool ReconnaissanceAvoid => Active?.ActionCenter.ReconnaissanceAvoidance ?? false;

    /// <summary>Whether the castle may move to that kingdom; when not, the reason is shown.</summary>
    public bool CheckValidKingdomTransfer(long kingdomInstanceId)
    {
        if (KingdomTransferRules.Refusal(Owner, kingdomInstanceId, TimeHelper.UtcNow) is not { } refusal)
        {
            return true;
        }

        UiSystem.Instance?.ShowMessage(refusal);
        return false;
    }
}
