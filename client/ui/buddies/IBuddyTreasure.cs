namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a treasure.</summary>
public interface IBuddyTreasure : IBuddy
{
    Treasure Value { get; }
}
