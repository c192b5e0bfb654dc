namespace Varnis.Client;

/// <summary>The hub's announcements of the player's balances: points, the VIP level and the gacha items.</summary>
public static partial class GameStateHelper
{
    private static readonly HubEvent<Action> PointChangedEvent = new();
    private static readonly HubEvent<Action> VipLevelChangedEvent = new();
    private static readonly HubEvent<Action> GachaItemCountChangedEvent = new();

    /// <summary>Raised after the point manager has published changed points.</summary>
    public static event Action? OnPointChanged
    {
        add => PointChangedEvent.Add(value);
        remove => PointChangedEvent.Remove(value);
    }

    /// <summary>Raised when a published point finds the local player's VIP level changed since it last looked.</summary>
    public static event Action? OnVipLevelChanged
    {
        add => VipLevelChangedEvent.Add(value);
        remove => VipLevelChangedEvent.Remove(value);
    }

    /// <summary>Raised before the item manager publishes a new or changed gacha item.</summary>
    public static event Action? OnGachaItemCountChanged
    {
        add => GachaItemCountChangedEvent.Add(value);
        remove => GachaItemCountChangedEvent.Remove(value);
    }

    public static void PointChange() => PointChangedEvent.Handlers?.Invoke();

    public static void VipLevelChanged() => VipLevelChangedEvent.Handlers?.Invoke();

    public static void ChangeGachaItemCount() => GachaItemCountChangedEvent.Handlers?.Invoke();
}
