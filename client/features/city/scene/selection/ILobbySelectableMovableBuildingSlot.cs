namespace Varnis.Client.LobbySelectableInterfaces;

/// <summary>The scene object of a movable building slot, focused through the slot itself whether or not it holds a building.</summary>
public interface ILobbySelectableMovableBuildingSlot : ILobbySelectable
{
    MovableBuildingSlot? BuildingInLobby { get; }
}
