namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a tile.</summary>
public interface IBuddyTile : IBuddy
{
    Tile Value { get; }
}
