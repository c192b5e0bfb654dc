namespace Varnis.Client.LobbySelectableInterfaces;

/// <summary>The scene object of a closed slot group: a tap chooses it, which asks for its opening or tells what it waits for.</summary>
public interface ILobbySelectableGroup : ILobbySelectable
{
    void Choose();
}
