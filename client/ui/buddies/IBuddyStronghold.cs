namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a stronghold.</summary>
public interface IBuddyStronghold : IBuddy
{
    Stronghold Value { get; }
}
