namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a fixed or movable city building.</summary>
public interface IBuddySuperBuilding : IBuddy
{
    SuperBuilding SuperBuilding { get; }
}
