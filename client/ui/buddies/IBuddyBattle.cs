namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a battle.</summary>
public interface IBuddyBattle : IBuddy
{
    Battle? Value { get; }
}
