using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The alliance boxes and presents a player may still receive, the box level and points, and the box red dot count.
/// Only boxes and presents made after the player's membership began are offered, and only the player's own receipts
/// count.
/// </summary>
public sealed class UserAllianceBoxCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The alliance's boxes made after the membership began, latest end first; none outside an alliance.</summary>
    public IEnumerable<AllianceBox>? AllianceBoxAll =>
        Membership() is { } membership
            ? Managers.AllianceBoxManager.All
                .Where(box => box.Record.AllianceInstanceId == membership.Record.AllianceInstanceId && box.Record.CreateTime > membership.Record.CreateTime)
                .OrderByDescending(static box => box.Record.EndTime)
            : null;

    public IEnumerable<AllianceBox> ReceivableNoramlAllianceBox => Receivable(AllianceBoxType.Normal);

    public int ReceiveableNormalAllianceBoxCount => ReceivableNoramlAllianceBox.Count();

    public int ReceiveablePremiumAllianceBoxCount => Receivable(AllianceBoxType.Premium).Count();

    /// <summary>The alliance's presents made after the membership began, not expired and not yet received; none outside an alliance.</summary>
    public IEnumerable<AllianceBoxPresent>? AllianceBoxPresentAll
    {
        get
        {
            if (Membership() is not { } membership)
            {
                return null;
            }

            var received = AllianceBoxPresentReceiveIds.ToHashSet();
            return Managers.AllianceBoxPresentManager.All.Where(present =>
                present.Record.AllianceInstanceId == membership.Record.AllianceInstanceId
                && present.Record.CreateTime > membership.Record.CreateTime
                && present.Record.ExpireTime > TimeHelper.UtcNow
                && !received.Contains(present.Record.InstanceId));
        }
    }

    public int ReceiveablePresentCount => AllianceBoxPresentAll?.Count() ?? 0;

    /// <summary>The receivable present that expires first, or none.</summary>
    public AllianceBoxPresent? LastPresent => AllianceBoxPresentAll?.MinBy(static present => present.Record.ExpireTime);

    /// <summary>The presents the player has received.</summary>
    public IEnumerable<long> AllianceBoxPresentReceiveIds =>
        Managers.AllianceBoxReceivePresentManager.FindAllByUser(Owner.Record.InstanceId).Select(static receipt => receipt.Record.AllianceBoxPresentInstanceId);

    public int RedDotCount => ReceiveablePresentCount + ReceiveablePremiumAllianceBoxCount + ReceiveableNormalAllianceBoxCount;

    public AllianceBoxLevelData? CurrentAllianceBoxData =>
        Owner.AllianceCenter.Active is { } alliance ? DataManager.Required.DataCaches.AllianceBoxLevel.Find(alliance.Record.AllianceBoxLevelDataKey) : null;

    public int AllianceBoxLevel => CurrentAllianceBoxData?.DisplayLevel ?? 0;

    public int AllianceBoxMaxPoint => CurrentAllianceBoxData?.RequirePoint ?? 0;

    public long AllianceBoxPoint =>
        Managers.AllianceBoxPointManager.All.FirstOrDefault(point => point.Record.AllianceInstanceId == Owner.Record.AllianceInstanceId)?.Record.Point ?? 0;

    /// <summary>What the next present gives: the present's reward rows with a quantity.</summary>
    public IEnumerable<RewardModuleData> LastBoxRewards =>
        CurrentAllianceBoxData is { } level
            ? DataManager.Required.DataCaches.RewardModule.Rows.Where(row => row.SetId == level.RewardModuleSetId && row.Quantity > 0) ?? []
            : [];

    /// <summary>The player has received this box; a box of the other type with the same id is another box.</summary>
    public bool IsReceivedBox(AllianceBox? Box) =>
        Box is not null
        && Managers.AllianceBoxReceiveManager.FindAllByUser(Owner.Record.InstanceId)
            .Any(receipt => receipt.Record.AllianceBoxInstanceId == Box.Record.InstanceId && receipt.Record.AllianceBoxType == Box.Record.AllianceBoxType);

    private IEnumerable<AllianceBox> Receivable(AllianceBoxType type)
    {
        if (AllianceBoxAll is not { } boxes)
        {
            return [];
        }

        var received = Managers.AllianceBoxReceiveManager.FindAllByUser(Owner.Record.InstanceId)
            .Select(static receipt => (receipt.Record.AllianceBoxInstanceId, receipt.Record.AllianceBoxType))
            .ToHashSet();
        return boxes.Where(box => box.Available && box.Data.Type == type && !received.Contains((box.Record.InstanceId, box.Record.AllianceBoxType)));
    }

    // The owner's membership, while the owner is in an alliance and the local player holds a membership.
    private AllianceMember? Membership() =>
        Owner.AllianceCenter.Join && My.User?.AllianceMemberCenter.Active is not null ? Owner.AllianceMemberCenter.Active : null;
}
