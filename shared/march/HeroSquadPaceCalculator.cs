using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

/// <summary>
/// How fast a march moves: its pace in milliseconds per tile of line distance and the time of a route. Client and
/// server compute arrival times from the same numbers, so a march lands where and when both expect it.
/// </summary>
public static class HeroSquadPaceCalculator
{
    private const double MillisecondsPerMinute = 60_000d;

    /// <summary>Every route takes this long on top of its distance, so even a leg of length zero lasts a second.</summary>
    public const double ArrivalMarginMilliseconds = 1_000d;

    /// <summary>The pace of a speed in tiles per minute; a speed of zero or less gives no pace (zero).</summary>
    public static double PaceOf(double tilesPerMinute) => tilesPerMinute > 0d ? MillisecondsPerMinute / tilesPerMinute : 0d;

    /// <summary>
    /// The pace of a march: scouts and carts at the realm's own speeds, every other march at the pace of its slowest
    /// division. A march without a division, or with no pace at all, has pace zero.
    /// </summary>
    public static double MarchPace(SchedulePlayPurposeType purpose, RealmData realm, IEnumerable<double> divisionPaces)
    {
        double pace;
        if (purpose is SchedulePlayPurposeType.Scout or SchedulePlayPurposeType.SecretOperationRescueCamp)
        {
            pace = PaceOf(realm.BaseScoutMoveSpeed);
        }
        else if (purpose == SchedulePlayPurposeType.Transport)
        {
            pace = PaceOf(realm.BaseCartMoveSpeed);
        }
        else
        {
            pace = divisionPaces.DefaultIfEmpty(0d).Min();
        }

        return pace > 0d ? pace : 0d;
    }

    /// <summary>
    /// The pace of one division for a purpose: its slowest marching troop, sped up by the realm's ratio for
    /// gathering, for fights against the world or for every other march, and by the movement bonuses. A troop
    /// without a known speed stops the division (pace zero), as does a lack of bonuses (an unknown owner).
    /// </summary>
    public static double DivisionPace(IEnumerable<DivisionTroop> troops, Func<long, TroopData?> troopRow, RealmData realm, SchedulePlayPurposeType purpose, IAbilityCalculator? bonuses)
    {
        var slowest = float.MaxValue;
        foreach (var troop in troops)
        {
            if (troop.Count > 0)
            {
                slowest = Math.Min(slowest, troopRow(troop.DataKey)?.SquadMovingTilePerMinute ?? 0f);
            }
        }

        if (slowest == float.MaxValue || slowest <= 0f || bonuses is null)
        {
            return 0d;
        }

        var always = bonuses.SumAll(OptionType.MoveSpeedAlwaysPercent);
        var boost = bonuses.SumAll(OptionType.MoveSpeedAlwaysBoost);
        var speed = IsPvE(purpose)
            ? realm.BasePvEMoveSpeedRatio * (slowest * (1f + always + bonuses.SumAll(OptionType.MoveSpeedPvEPercent)) * (1f + boost))
            : (IsHarvest(purpose) ? realm.BaseHarvestMoveSpeedRatio : realm.BasePvPMoveSpeedRatio) * (slowest * (1f + always) * (1f + boost));
        return PaceOf(speed);
    }

    private static bool IsHarvest(SchedulePlayPurposeType purpose) => purpose is SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle;

    private static bool IsPvE(SchedulePlayPurposeType purpose) => purpose is SchedulePlayPurposeType.StrongholdBattle or SchedulePlayPurposeType.MonsterBattle
        or SchedulePlayPurposeType.RallyStrongholdBattle or SchedulePlayPurposeType.RallyStrongholdJoin or SchedulePlayPurposeType.SecretOperationMonsterBattle;

    /// <summary>The time of a route at a pace: pace times line distance plus the arrival margin, never below zero.</summary>
    public static TimeSpan RouteTime(double pace, Hex from, Hex to) =>
        TimeSpan.FromMilliseconds(Math.Max(0d, (pace * Hex.GetLineDistance(from, to)) + ArrivalMarginMilliseconds));
}
