namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a monster squad.</summary>
public interface IBuddyMonsterSquad : IBuddy
{
    MonsterSquad Value { get; }
}
