namespace Varnis.Client.BuddyInterfaces;

/// <summary>The scene object of a locked slot group, which its icons stand over.</summary>
public interface IBuddyLockedGroup : IBuddy
{
    MovableBuildingLockedGroup Group { get; }
}
