using Varnis.Data;

namespace Varnis.Client;

/// <summary>The members of one alliance, applicants (grade R0) included.</summary>
public sealed class AllianceAllianceMemberCenter(Alliance owner)
{
    public IEnumerable<AllianceMember> All =>
        GameManager.Instance?.Managers.AllianceMemberManager.FindAllByAllianceInstanceId(owner.Record.AllianceInstanceId) ?? [];

    /// <summary>The applicants waiting for permission to join.</summary>
    public int R0Count => All.Count(static member => member.Record.AllianceMemberGrade == AllianceMemberGrade.R0);
}
