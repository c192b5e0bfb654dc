namespace Varnis.Client;

/// <summary>The sub-scene of the city.</summary>
public class LobbySubScene : SubScene
{
}
