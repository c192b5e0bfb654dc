namespace Varnis.Utility.NoiseMap;

/// <summary>The kind of site a candidate definition is for; a label only.</summary>
public enum SpawnAreaType
{
    BossMonsterA = 0,
    Treasure = 1,
    Monster = 2,
    Stronghold = 3,
    Rampart = 4,
    Castle = 5,
}
