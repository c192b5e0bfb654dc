namespace Varnis.Client.LobbySelectableInterfaces;

/// <summary>The scene object of a slot group that opens with a building level, focused through the group.</summary>
public interface ILobbySelectableMovableBuildingLockedGroup : ILobbySelectable
{
    MovableBuildingLockedGroup? BuildingInLobby { get; }
}
