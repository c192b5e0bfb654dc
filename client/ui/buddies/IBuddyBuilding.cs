namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a building.</summary>
public interface IBuddyBuilding : IBuddy
{
    Building Value { get; }
}
