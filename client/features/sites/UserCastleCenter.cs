using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's castle on the map, its shield questions and whether it may move to another kingdom.</summary>
public sealed class UserCastleCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public const string RequirementNotMetKey = "$str_ui_msg_toast_movekingdom_requirement_notmet";
    public const string CountExceededKey = "$str_msg_toast_movekingdom_failed_reason_count_exceeded";
    public const string CastleLevelKey = "$str_msg_toast_movekingdom_failed_reason_stronghold_level";
    public const string AllianceMemberKey = "$str_msg_toast_movekingdom_failed_reason_alliance_member";
    public const string MarchOutKey = "$str_msg_toast_movekingdom_failed_reason_acting_division";

    /// <summary>The player's castle, or none while the client does not hold it.</summary>
    public Castle? Active => Managers.CastleManager.FindByUser(Owner.Record.InstanceId);

    public bool Shield => Active?.ActionCenter.Shield ?? false;

    public bool ShieldPenalty => Active?.ActionCenter.ShieldPenalty ?? false;

    public bool NewbieShield => Active?.ActionCenter.NewbieShield ?? false;

    public bool ReconnaissanceAvoid => Active?.ActionCenter.ReconnaissanceAvoidance ?? false;

    /// <summary>True when the castle may move to the kingdom; otherwise the first reason against it is shown.</summary>
    public bool CheckValidKingdomTransfer(long kingdomInstanceId)
    {
        if (KingdomTransferRefusal(kingdomInstanceId) is not { } reason)
        {
            return true;
        }

        UiSystem.Required.ShowMessage(reason);
        return false;
    }

    /// <summary>The text of the first reason against the move, or none. A castle the client does not hold has no level against it.</summary>
    public string? KingdomTransferRefusal(long kingdomInstanceId)
    {
        var record = Owner.Record;
        return record.KingdomInstanceId == kingdomInstanceId ? RequirementNotMetKey
            : !Owner.ActionJournalCenter.CanTransferKingdom ? CountExceededKey
            : Active?.Record.Level >= TempBalanceData.ShieldBreakCastleLevel ? CastleLevelKey
            : record.AllianceInstanceId != 0 ? AllianceMemberKey
            : Owner.HeroSquadCenter.Playing ? MarchOutKey
            : Owner.TitleCenter.HaveRelics || Managers.RankManager.FIndSalaryRankByUserInstanceId(record.InstanceId) is not null ? RequirementNotMetKey
            : null;
    }
}
