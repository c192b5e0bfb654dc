using Core;

namespace Varnis.Client;

/// <summary>The player's daily claims and whether one can be received today.</summary>
public sealed class UserDailyClaimCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<DailyClaim> All => Managers.DailyClaimManager.FindAllByUser(Owner.Record.InstanceId);

    public DailyClaim? LastDailyClaim => All.LastOrDefault();

    /// <summary>Some claim was last received on an earlier day and its privilege is still held.</summary>
    public bool Receivable => All.Any(claim => claim.ReceivableByDate && Owner.PrivilegeCenter.ExistPrivilege(claim.Record.PrivilegeKey));

    /// <summary>The claim of that key was last received on an earlier day; the privilege is not asked.</summary>
    public bool CheckReceivableDailyClaim(long key) => All.LastOrDefault(claim => claim.Record.DailyClaimKey == key) is { ReceivableByDate: true };
}
