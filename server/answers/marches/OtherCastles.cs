using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What another player's castle holds in the stand-in world. The generated castles keep no troops, stores or buildings
/// of their own, so all follow the castle's level: a garrison of footmen, the four resources, and a city wall and a
/// hospital of the castle's level (or their top level), the same for an attack on the castle as for a scout's report.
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

    /// <summary>What the castle's buildings give, as a scout reads it: the city wall's defence and the hospital's room.</summary>
    public static MailScoutOptionsContext BuildingOptions(CastleSite castle)
    {
        var level = (int)Level(castle);
        return new MailScoutOptionsContext
        {
            Options =
            [
                new MailOptionContext { OptionType = OptionType.CityWallDefensePower, Value = SampleTables.CityWallUpTo(level)?.WallDefensePower ?? 0 },
                new MailOptionContext { OptionType = OptionType.TreatWoundedPlus, Value = SampleTables.HospitalUpTo(level)?.MaxWoundedQuantity ?? 0 },
            ],
        };
    }

    private static long Level(CastleSite castle) => Math.Max(1, castle.Record.Level);
}
