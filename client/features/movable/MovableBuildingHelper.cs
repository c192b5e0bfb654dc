using System.Globalization;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The rules of one movable kind for the local player: build cost, requirement and gold, counts and allowances,
/// locks, experience and power, the effect lines of a level and the slot records of the player's buildings. It
/// keeps nothing: every answer comes from the tables and the model of that moment.
/// </summary>
public static class MovableBuildingHelper
{
    public static MovableBuildingCostData? GetBuildCostData(MovableBuildingLevelType type) =>
        Tables is { } tables ? MovableBuildingRules.BuildCostRow(tables.MovableBuildingCost.Values, type) : null;

    public static MovableBuildingRequisiteData? GetBuildRequirementData(MovableBuildingLevelType type) =>
        Tables is { } tables ? MovableBuildingRules.BuildRequirementRow(tables.MovableBuildingRequisite.Values, type) : null;

    /// <summary>A new one would be built within the free-completion time.</summary>
    public static bool FreeCompleteApply(MovableBuildingLevelType type) =>
        GetBuildCostData(type) is not null && BuildPrice(type) is var price && price.ProgressSeconds <= price.FreeCompleteSeconds;

    /// <summary>The gold of building a new one at once: the work beyond the free span and every lacking resource and item.</summary>
    public static long GetRequireGoldCost(MovableBuildingLevelType type) => BuildPrice(type).ImmediateGoldCost;

    public static ResourceType GetResourceType(MovableBuildingLevelType type) => MovableBuildingRules.ResourceTypeOf(type);

    /// <summary>The player's buildings of the kind, those still being built included.</summary>
    public static int GetBuiltCount(MovableBuildingLevelType type)
    {
        if (My.User is not { } me)
        {
            return 0;
        }

        return type switch
        {
            MovableBuildingLevelType.MilitaryCamp => me.MovableMilitaryCampCenter.All.Count(),
            MovableBuildingLevelType.HealingWard => me.MovableHealingWardCenter.All.Count(),
            _ when MovableBuildingRules.IsResourceField(type) => me.MovableResourceCenter.All.Count(field => field.Record.MovableBuildingLevelType == type),
            _ => throw Invalid(type),
        };
    }

    /// <summary>How many the player may have at the present hall level.</summary>
    public static int GetBuildEnableCount(MovableBuildingLevelType type) => My.User is { } me ? MovableBuildingAllowance.Of(me, Checked(type), atTop: false) : 0;

    /// <summary>How many the player may have at the hall's highest level.</summary>
    public static int GetBuildLimitCount(MovableBuildingLevelType type) => My.User is { } me ? MovableBuildingAllowance.Of(me, Checked(type), atTop: true) : 0;

    public static bool IsMaxBuilt(MovableBuildingLevelType type) => GetBuiltCount(type) >= GetBuildEnableCount(type);

    /// <summary>The kind cannot be built now: its required fixed building is missing, or the player has as many as allowed.</summary>
    public static bool IsLock(MovableBuildingLevelType type)
    {
        if (GetBuildRequirementData(type) is { RequiredBuildingLevel: > 0 } row
            && GameManager.Required.Managers.BuildingManager.FindByTypeAndOverLevel(My.UserInstanceId, row.RequiredBuildingLevelType, row.RequiredBuildingLevel) is null)
        {
            return true;
        }

        return IsMaxBuilt(type);
    }

    /// <summary>The hall level at which the kind's allowance next grows; 0 when it grows no more.</summary>
    public static int GetNextBuldableCountByHallData(MovableBuildingLevelType type)
    {
        Checked(type);
        if (Tables is not { } tables || My.Buildings?.Hall is not { } hall)
        {
            return 0;
        }

        var now = hall.CurrentLevelData(tables.Hall) is { } row ? MovableBuildingRules.HallExtra(row, type) : 0;
        return tables.Hall.Values.OrderBy(static row => row.Level).FirstOrDefault(row => MovableBuildingRules.HallExtra(row, type) > now)?.Level ?? 0;
    }

    /// <summary>How many of the three kinds (fields, camps, wards) have a building with a worker at work.</summary>
    public static int BusyCount => My.User is not { } me
        ? 0
        : (me.MovableResourceCenter.Busy is null ? 0 : 1) + (me.MovableMilitaryCampCenter.Busy is null ? 0 : 1) + (me.MovableHealingWardCenter.Busy is null ? 0 : 1);

    /// <summary>(power, lord experience) of one level of the kind; (0, 0) without its row.</summary>
    public static (int Power, int LordExp) GetExpAndPower(MovableBuildingLevelType type, int level) =>
        LevelRows(type).FirstOrDefault(row => row.Level == level) is { } found ? (found.Power, found.LordExp) : (0, 0);

    /// <summary>(lord experience of all lower levels, power of the level); (0, 0) when the level has no row.</summary>
    public static (int LordExp, int Power) GetAccumulatedExpAndPower(MovableBuildingLevelType type, int level)
    {
        var rows = LevelRows(type).ToList();
        return rows.FirstOrDefault(row => row.Level == level) is { } found
            ? (rows.Where(row => row.Level < level).Sum(static row => row.LordExp), found.Power)
            : (0, 0);
    }

    /// <summary>The effect lines of a level-up: (name, current value, next value, change).</summary>
    public static IReadOnlyList<(string Name, string Current, string Next, string Change)> GetEffectList(MovableBuildingLevelType type, int currentLevel, int nextLevel)
    {
        var lines = new List<(string, string, string, string)>();
        foreach (var (key, current, next, isRate) in Effects(type, currentLevel, nextLevel))
        {
            lines.Add(isRate
                ? (Text(key), Rate(current), Rate(next), next == current ? string.Empty : Rate(next - current))
                : (Text(key), Whole(current), Whole(next), next == current ? string.Empty : ((long)(next - current)).ToString("+#,#;-#,#;+0,0", CultureInfo.CurrentCulture)));
        }

        return lines;
    }

    /// <summary>The effect lines of one level: (name, value).</summary>
    public static IReadOnlyList<(string Name, string Value)> GetEffectList(MovableBuildingLevelType type, int level)
    {
        var lines = new List<(string, string)>();
        foreach (var (key, value, _, isRate) in Effects(type, level, level))
        {
            lines.Add((Text(key), isRate
                ? string.Format(CultureInfo.CurrentCulture, "+{0:F1}%", value * 100)
                : string.Format(CultureInfo.CurrentCulture, "+{0:N0}", value)));
        }

        return lines;
    }

    /// <summary>
    /// The slot records of the local player's buildings among those given: the building's id, or 0 for a deleted one
    /// (its slot is empty again). Other players' buildings give none.
    /// </summary>
    public static List<MovableBuildingSlotDataRecord> GenerateMovableBuildingSlotDataRecord(IEnumerable<IMovableBuilding> buildings)
    {
        ArgumentNullException.ThrowIfNull(buildings);
        var me = My.UserInstanceId;
        var records = new List<MovableBuildingSlotDataRecord>();
        foreach (var building in buildings)
        {
            var record = building.MovableRecord;
            if (record.UserInstanceId == me)
            {
                records.Add(new MovableBuildingSlotDataRecord { SlotDataKey = record.MovableBuildingSlotDataKey, InstanceId = record.Deleted ? 0 : record.InstanceId });
            }
        }

        return records;
    }

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    public static MovableBuildingPrice BuildPrice(MovableBuildingLevelType type) => new(My.User, GetBuildCostData(type));

    private static MovableBuildingLevelType Checked(MovableBuildingLevelType type) =>
        Enum.IsDefined(type) ? type : throw Invalid(type);

    private static ArgumentOutOfRangeException Invalid(MovableBuildingLevelType type) => new(nameof(type), "Invalide Type = " + type);

    private static IEnumerable<BuildingLevelBaseData> LevelRows(MovableBuildingLevelType type)
    {
        if (Tables is not { } tables)
        {
            return [];
        }

        return type switch
        {
            MovableBuildingLevelType.MilitaryCamp => tables.ArmyTent.Values,
            MovableBuildingLevelType.HealingWard => tables.Ward.Values,
            _ when MovableBuildingRules.IsResourceField(type) => tables.Resource.Values.Where(row => row.ResourceType == MovableBuildingRules.ResourceTypeOf(type)),
            _ => [],
        };
    }

    // The figures a level row of the kind gives, in the order the lines are shown; rates as fractions.
    private static IEnumerable<(string Key, double Current, double Next, bool IsRate)> Effects(MovableBuildingLevelType type, int currentLevel, int nextLevel)
    {
        var rows = LevelRows(type).ToList();
        var current = rows.FirstOrDefault(row => row.Level == currentLevel);
        var next = rows.FirstOrDefault(row => row.Level == nextLevel);
        switch (current, next)
        {
            case (MovableResourceData cur, MovableResourceData nxt):
                if (cur.QuantityPerHour > 0 || nxt.QuantityPerHour > 0)
                {
                    yield return ("$str_ui_lobby_resource_levelup_factor_1", cur.QuantityPerHour, nxt.QuantityPerHour, false);
                }

                if (cur.MaxQuantity >= 1 || nxt.MaxQuantity >= 1)
                {
                    yield return ("$str_ui_lobby_resource_levelup_factor_2", cur.MaxQuantity, nxt.MaxQuantity, false);
                }

                break;
            case (MovableHealingWardData cur, MovableHealingWardData nxt) when cur.MaxWoundedQuantity >= 1 || nxt.MaxWoundedQuantity >= 1:
                yield return ("$str_lobby_MaxInpatientQuantity", cur.MaxWoundedQuantity, nxt.MaxWoundedQuantity, false);
                break;
            case (MovableMilitaryCampData cur, MovableMilitaryCampData nxt):
                if (cur.MaxTrainingTroopQuantity > 0 || nxt.MaxTrainingTroopQuantity > 0)
                {
                    yield return ("$str_option_trainquantityplus_name", cur.MaxTrainingTroopQuantity, nxt.MaxTrainingTroopQuantity, false);
                }

                if (cur.TrainingSpeedAccelerationRate > 0 || nxt.TrainingSpeedAccelerationRate > 0)
                {
                    yield return ("$str_lobby_TrainingSpeedAccelerationRate", cur.TrainingSpeedAccelerationRate, nxt.TrainingSpeedAccelerationRate, true);
                }

                break;
        }
    }

    private static string Text(string key) => LocaleStringSystem.Text(key);

    private static string Whole(double value) => string.Format(CultureInfo.CurrentCulture, "{0:N0}", value);

    private static string Rate(double fraction) => fraction.ToString("+0.0%;-#.0%", CultureInfo.CurrentCulture);
}
