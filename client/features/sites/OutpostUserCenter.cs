namespace Varnis.Client;

/// <summary>The owner of an outpost and the notice that the owner's alliance changed.</summary>
public sealed class OutpostUserCenter(Outpost owner)
{
    public event Action<Outpost>? OnAllianceUpdated;

    public User? Active => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);

    public long AllianceInstanceId => Active?.Record.AllianceInstanceId ?? 0;

    public void UpdateAlliance() => OnAllianceUpdated?.Invoke(owner);
}
