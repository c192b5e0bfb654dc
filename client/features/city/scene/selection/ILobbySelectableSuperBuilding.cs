namespace Varnis.Client.LobbySelectableInterfaces;

/// <summary>The scene object of a fixed building, focused through the building behind it.</summary>
public interface ILobbySelectableSuperBuilding : ILobbySelectable
{
    SuperBuilding? BuildingInLobby { get; }
}
