namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a castle.</summary>
public interface IBuddyCastle : IBuddy
{
    Castle Value { get; }
}
