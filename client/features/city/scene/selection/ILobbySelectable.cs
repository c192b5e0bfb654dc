namespace Varnis.Client.LobbySelectableInterfaces;

/// <summary>A city scene object that a tap can focus; a tap on an object of this name picks it.</summary>
public interface ILobbySelectable
{
    string NameInLobby { get; }
}
