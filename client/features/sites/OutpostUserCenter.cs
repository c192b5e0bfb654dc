namespace Varnis.Client;

/// <summary>The owner of an outpost and the notice that the owner's alliance changed.</summary>
public sealed class OutpostUserCenter(Outpost owner)
{
    public event Action<Outpost>? OnAllianceUpdated;

    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public User? Active => GameManager.Instance?.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    public long AllianceInstanceId => Active?.Record.AllianceInstanceId ?? 0;

    public void UpdateAlliance() => OnAllianceUpdated?.Invoke(owner);
}
