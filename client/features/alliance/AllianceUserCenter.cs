namespace Varnis.Client;

/// <summary>The players of an alliance, as far as the client holds them.</summary>
public sealed class AllianceUserCenter(Alliance owner)
{
    /// <summary>The alliance's memberships of every grade, applicants included; filtered lazily.</summary>
    public IEnumerable<AllianceMember> All =>
        GameManager.Required.Managers.AllianceMemberManager.FindAllByAllianceInstanceId(owner.Record.AllianceInstanceId) ?? [];

    public int Count => All.Count();

    /// <summary>The leader, when the client holds the leader's membership and player; none otherwise.</summary>
    public User? Master => UserOf(owner.Record.LeaderUserInstanceId);

    /// <summary>The founder, on the same terms as the leader.</summary>
    public User? Creator => UserOf(owner.Record.CreatorUserInstanceId);

    private User? UserOf(long userInstanceId) =>
        All.FirstOrDefault(member => member.Record.UserInstanceId == userInstanceId)?.UserCenter.Active;
}
