namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a hero squad.</summary>
public interface IBuddyHeroSquad : IBuddy
{
    HeroSquad Value { get; }
}
