namespace Varnis.Client;

/// <summary>The players of an alliance, as far as the client holds them.</summary>
public sealed class AllianceUserCenter(Alliance owner)
{
    /// <summary>The leader, when the client holds the leader's membership and player; none otherwise.</summary>
    public User? Master
    {
        get
        {
            if (GameManager.Instance?.Managers is not { } managers)
            {
                return null;
            }

            var leader = owner.Record.LeaderUserInstanceId;
            var member = managers.AllianceMemberManager.FindAllByUser(leader)
                .FirstOrDefault(m => m.Record.AllianceInstanceId == owner.Record.AllianceInstanceId);
            return member is null ? null : managers.UserManager.FindByInstanceId(leader);
        }
    }
}
