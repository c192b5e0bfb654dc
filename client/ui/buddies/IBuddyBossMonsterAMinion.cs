namespace Varnis.Client.BuddyInterfaces;

/// <summary>A world object that stands for a minion of a world boss.</summary>
public interface IBuddyBossMonsterAMinion : IBuddy
{
    BossMonsterAMinion Value { get; }
}
