namespace Varnis.Client;

/// <summary>The city's timed jobs on the hub: the steps of each job kind and the one-shot flags tied to their ends.</summary>
public static partial class GameStateHelper
{
    private static readonly HubEvent<Action> StackableChangedEvent = new(keptOnReset: true);

    /// <summary>Raised after the item manager has published changed items; kept through Reset.</summary>
    public static event Action? OnStackableChanged
    {
        add => StackableChangedEvent.Add(value);
        remove => StackableChangedEvent.Remove(value);
    }

    /// <summary>Set when a level-up cancel succeeded; the next ended construction worker raises no end event.</summary>
    public static bool CancelOperation
    {
        get => State.Current.CancelOperation;
        set => State.Current.CancelOperation = value;
    }

    /// <summary>Set by the commands that play the level-up completion sound themselves.</summary>
    public static bool TempBuildingLevelUpEndSfx
    {
        get => State.Current.TempBuildingLevelUpEndSfx;
        set => State.Current.TempBuildingLevelUpEndSfx = value;
    }

    /// <summary>Set by the commands that play the tear-down completion sound themselves.</summary>
    public static bool TempBuildingTearDownEndSfx
    {
        get => State.Current.TempBuildingTearDownEndSfx;
        set => State.Current.TempBuildingTearDownEndSfx = value;
    }

    public static void ChangeStackable() => StackableChangedEvent.Handlers?.Invoke();
}
