namespace Varnis.Client.LobbySelectableInterfaces;

/// <summary>The scene object of a slot group that opens with an item, focused through the group.</summary>
public interface ILobbySelectableMovableBuildingSpoiledGroup : ILobbySelectable
{
    MovableBuildingSpoiledGroup? BuildingInLobby { get; }
}
