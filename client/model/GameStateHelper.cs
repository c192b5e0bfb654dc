namespace Varnis.Client;

/// <summary>The client-wide hub of state changes that are not record changes.</summary>
public static class GameStateHelper
{
    /// <summary>Raised once, when the static data build has finished.</summary>
    public static event Action? OnDataLoaded;

    public static void DataLoaded() => OnDataLoaded?.Invoke();
}
