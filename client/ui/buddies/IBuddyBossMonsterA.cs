namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a world boss.</summary>
public interface IBuddyBossMonsterA : IBuddy
{
    BossMonsterA Value { get; }
}
