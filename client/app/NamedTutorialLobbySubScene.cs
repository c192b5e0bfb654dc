namespace Varnis.Client;

/// <summary>The sub-scene of the city of the named tutorial.</summary>
public class NamedTutorialLobbySubScene : SubScene
{
}
