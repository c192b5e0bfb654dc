namespace Varnis.Client.Tutorials;

/// <summary>The passage into the tutorial city, named for rows played from the city itself.</summary>
public sealed class LobbyGoToLobby : GoToLobby
{
}
