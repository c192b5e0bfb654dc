namespace Varnis.Client;

/// <summary>The client-wide hub of state changes that are not record changes.</summary>
public static class GameStateHelper
{
    /// <summary>Raised once, when the static data build has finished.</summary>
    public static event Action? OnDataLoaded;

    /// <summary>Raised when a kingdom-map camera is moved by code (attached to an object or jumped to a place).</summary>
    public static event Action? OnFieldMoveBegin;

    /// <summary>The city view's counterpart of <see cref="OnFieldMoveBegin"/>.</summary>
    public static event Action? OnLobbyMoveBegin;

    /// <summary>Raised when the game restarts.</summary>
    public static event Action? OnRestart;

    public static void DataLoaded() => OnDataLoaded?.Invoke();

    public static void BeginMoveField() => OnFieldMoveBegin?.Invoke();

    public static void BeginMoveLobby() => OnLobbyMoveBegin?.Invoke();

    public static void Restart() => OnRestart?.Invoke();
}
