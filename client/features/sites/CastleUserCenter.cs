namespace Varnis.Client;

/// <summary>The castle's owner, looked up at every call.</summary>
public sealed class CastleUserCenter(Castle owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public User? Active => GameManager.Instance?.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    public bool Mine => Active is { } user && user.Record.InstanceId == My.UserInstanceId;

    public long AllianceInstanceId => Active?.Record.AllianceInstanceId ?? 0;
}
