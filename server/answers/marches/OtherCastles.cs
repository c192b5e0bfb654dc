using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What another player's castle holds in the stand-in world. The generated castles keep no troops or stores of their
/// own, so both follow the castle's level: a garrison of footmen and the four resources, the same for an attack on the
/// castle as for a scout's report of it.
/// </summary>
internal static class OtherCastles
{
    public const long GarrisonPerLevel = 20;
    public const long FoodAndWoodPerLevel = 10_000;
    public const long StoneAndIronPerLevel = 5_000;

    public static DivisionTroop[] Garrison(CastleSite castle) =>
        [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = GarrisonPerLevel * Level(castle) }];

    public static (long Food, long Wood, long Stone, long Iron) Stores(CastleSite castle)
    {
        var level = Level(castle);
        return (FoodAndWoodPerLevel * level, FoodAndWoodPerLevel * level, StoneAndIronPerLevel * level, StoneAndIronPerLevel * level);
    }

    private static long Level(CastleSite castle) => Math.Max(1, castle.Record.Level);
}
