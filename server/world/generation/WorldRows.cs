namespace Varnis.StandInServer;

/// <summary>The sample table rows the generated kingdom's records name; the sample tables carry each of them.</summary>
internal static class WorldRows
{
    public const long CastleDataKey = 1;
    public const int MaxHallLevel = 5;
    public const long CastleShieldItemKey = 321001;
    public const long AllianceMarkKey = 1;

    /// <summary>The war banner, a buff of lords.</summary>
    public const long WarBannerBuffKey = 1001;
    public const int TreasureLevels = 3;
    public const int MonsterLevels = 5;
    public const int StrongholdLevels = 3;
    public const long RampartKey = 1;
    public const long RampartTowerKey = 1;

    /// <summary>Resource sites of food, wood, iron and stone: 101..103, 201..203, 301..303, 401..403 by level.</summary>
    public static long TreasureKey(int kind, int level) => ((kind + 1) * 100) + level;

    /// <summary>Monster squads 1..5 by level; the event monsters are those of the festival terms running (the sample tables' festival monsters).</summary>
    public static long MonsterKey(int level) => level;

    public static long StrongholdKey(int level) => level;
}
