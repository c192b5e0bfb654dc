namespace Varnis.StandInServer;

/// <summary>The names by which the client's verification requests name the kinds of record.</summary>
internal static class MapFamilies
{
    public const string Castle = "Castle";
    public const string Treasure = "Treasure";
    public const string MonsterSquad = "MonsterSquad";
    public const string Stronghold = "Stronghold";
    public const string Rampart = "Rampart";
    public const string RampartTower = "RampartTower";
    public const string Outpost = "Outpost";
    public const string User = "User";
    public const string Battle = "Battle";
    public const string BossMonsterA = "BossMonsterA";
    public const string BossMonsterAMinion = "BossMonsterAMinion";
}
