namespace Varnis.Client;

/// <summary>The local player's model objects of the city's working buildings, each looked up afresh; none without the player or the record.</summary>
public sealed class MyBuildingsAs
{
    internal MyBuildingsAs()
    {
    }

    public Academy? Academy => UserId is { } id ? Managers?.AcademyManager.FindByUser(id) : null;

    public Blacksmith? Blacksmith => UserId is { } id ? Managers?.BlacksmithManager.FindByUser(id) : null;

    public Hospital? Hospital => My.User?.HospitalCenter.Active;

    public TradingPost? TradingPost => My.User?.TradingPostCenter.Active;

    public Trap? Trap => My.User?.TrapCenter.Active;

    public Vault? Vault => My.User?.VaultCenter.Active;

    /// <summary>Found by the local player's id, without the player's own record.</summary>
    public Pub? Pub => Managers?.PubManager.FindByUser(My.UserInstanceId);

    /// <summary>Found by the local player's id, without the player's own record.</summary>
    public TradeShip? TradeShip => Managers?.TradeShipManager.FindByUser(My.UserInstanceId);

    private static long? UserId => My.User?.Record.InstanceId;

    private static Managers? Managers => GameManager.Required.Managers;
}
