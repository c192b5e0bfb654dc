namespace Varnis.Client;

/// <summary>The castle's owner, looked up at every call.</summary>
public sealed class CastleUserCenter(Castle owner)
{
    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    public bool Mine => Active is { } user && user.Record.InstanceId == My.UserInstanceId;

    public long AllianceInstanceId => Active?.Record.AllianceInstanceId ?? 0;
}
