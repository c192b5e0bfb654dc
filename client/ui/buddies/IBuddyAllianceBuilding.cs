namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for an alliance building.</summary>
public interface IBuddyAllianceBuilding : IBuddy
{
    AllianceBuilding Value { get; }
}
