using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The rules of movable buildings (camps, resource fields, healing wards) that client and server compute alike: which
/// table rows a kind's build, level-up and tear-down read, how long a tear-down takes and what a field has produced.
/// </summary>
public static class MovableBuildingRules
{
    /// <summary>The gold that finishes any tear-down at once.</summary>
    public const long TearDownGold = 50;

    /// <summary>The work of a build when a kind's table has no build row of its own and the first level-up row stands in.</summary>
    public const int StandInBuildMinutes = 10;

    /// <summary>A field may be collected only after this much time since its last collection.</summary>
    public static readonly TimeSpan CollectPause = TimeSpan.FromSeconds(60);

    /// <summary>The resource a kind produces; food for a kind that is not a resource field.</summary>
    public static ResourceType ResourceTypeOf(MovableBuildingLevelType kind) => kind switch
    {
        MovableBuildingLevelType.WoodResource => ResourceType.Wood,
        MovableBuildingLevelType.IronResource => ResourceType.Iron,
        MovableBuildingLevelType.StoneResource => ResourceType.Stone,
        _ => ResourceType.Food,
    };

    public static bool IsResourceField(MovableBuildingLevelType kind) => kind is MovableBuildingLevelType.FoodResource
        or MovableBuildingLevelType.WoodResource or MovableBuildingLevelType.IronResource or MovableBuildingLevelType.StoneResource;

    /// <summary>The kind a new building of that level type is, as its records and requests name it.</summary>
    public static MovableBuildingType BuildingTypeOf(MovableBuildingLevelType kind) => kind switch
    {
        MovableBuildingLevelType.MilitaryCamp => MovableBuildingType.MovableMilitaryCamp,
        MovableBuildingLevelType.HealingWard => MovableBuildingType.MovableHealingWard,
        _ => MovableBuildingType.MovableResource,
    };

    /// <summary>How many more buildings of the kind a hall row allows beyond the kind's base allowance.</summary>
    public static int HallExtra(HallData row, MovableBuildingLevelType kind)
    {
        ArgumentNullException.ThrowIfNull(row);
        return kind switch
        {
            MovableBuildingLevelType.MilitaryCamp => row.PlusArmyTentLimitQuantity,
            MovableBuildingLevelType.FoodResource => row.PlusFoodResourceLimitQuantity,
            MovableBuildingLevelType.WoodResource => row.PlusWoodResourceLimitQuantity,
            MovableBuildingLevelType.StoneResource => row.PlusStoneResourceLimitQuantity,
            MovableBuildingLevelType.IronResource => row.PlusIronResourceLimitQuantity,
            MovableBuildingLevelType.HealingWard => row.PlusWardLimitQuantity,
            _ => 0,
        };
    }

    /// <summary>The cost row of a kind at exactly that level: the row of level L is the step from L to L + 1.</summary>
    public static MovableBuildingCostData? CostRow(IEnumerable<MovableBuildingCostData> table, MovableBuildingLevelType kind, int level)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var row in table)
        {
            if (row.MovableBuildingLevelType == kind && row.Level == level)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>
    /// The cost of building a new one: the kind's level-0 row, else a copy of its level-1 row with the stand-in work
    /// (the table is not changed); none without either.
    /// </summary>
    public static MovableBuildingCostData? BuildCostRow(IEnumerable<MovableBuildingCostData> table, MovableBuildingLevelType kind)
    {
        if (CostRow(table, kind, 0) is { } own)
        {
            return own;
        }

        return CostRow(table, kind, 1) is { } first
            ? new MovableBuildingCostData
            {
                Key = first.Key,
                MovableBuildingLevelType = first.MovableBuildingLevelType,
                MovableBuildingType = first.MovableBuildingType,
                FoodCost = first.FoodCost,
                WoodCost = first.WoodCost,
                StoneCost = first.StoneCost,
                IronCost = first.IronCost,
                StackableKey1 = first.StackableKey1,
                StackableKey2 = first.StackableKey2,
                StackableKey3 = first.StackableKey3,
                StackableQuantity1 = first.StackableQuantity1,
                StackableQuantity2 = first.StackableQuantity2,
                StackableQuantity3 = first.StackableQuantity3,
                TimeCost = StandInBuildMinutes,
                Level = 0,
            }
            : null;
    }

    /// <summary>
    /// The requirement of building a new one: the kind's level-0 row, else the building kind of its level-1 row at
    /// level 1; none without either.
    /// </summary>
    public static MovableBuildingRequisiteData? BuildRequirementRow(IEnumerable<MovableBuildingRequisiteData> table, MovableBuildingLevelType kind)
    {
        ArgumentNullException.ThrowIfNull(table);
        MovableBuildingRequisiteData? first = null;
        foreach (var row in table)
        {
            if (row.MovableBuildingLevelType != kind)
            {
                continue;
            }

            if (row.Level == 0)
            {
                return row;
            }

            if (row.Level == 1)
            {
                first ??= row;
            }
        }

        return first is null
            ? null
            : new MovableBuildingRequisiteData
            {
                Key = first.Key,
                MovableBuildingLevelType = first.MovableBuildingLevelType,
                MovableBuildingType = first.MovableBuildingType,
                RequiredBuildingLevelType = first.RequiredBuildingLevelType,
                RequiredQuestClearKey = first.RequiredQuestClearKey,
                RequiredQuestType = first.RequiredQuestType,
                RequiredBuildingLevel = 1,
                Level = 0,
            };
    }

    /// <summary>
    /// The highest level a kind reaches: the highest level its requisite rows name, so a table that skips or repeats
    /// a level still ends where it says; 0 without rows.
    /// </summary>
    public static int MaxLevel(IEnumerable<MovableBuildingRequisiteData> table, MovableBuildingLevelType kind)
    {
        ArgumentNullException.ThrowIfNull(table);
        var max = 0;
        foreach (var row in table)
        {
            if (row.MovableBuildingLevelType == kind && row.Level > max)
            {
                max = row.Level;
            }
        }

        return max;
    }

    /// <summary>The seconds a tear-down takes: half the level-up from the present level, rounded up to a whole second.</summary>
    public static float TearDownSeconds(float levelUpSeconds) => MathF.Ceiling(levelUpSeconds * 0.5f);

    /// <summary>The resource row of a field's resource at a level, or none.</summary>
    public static MovableResourceData? ResourceRow(IEnumerable<MovableResourceData> table, ResourceType resource, int level)
    {
        ArgumentNullException.ThrowIfNull(table);
        foreach (var row in table)
        {
            if (row.ResourceType == resource && row.Level == level)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>What a field has produced since its last collection at its hourly rate, not capped; negative before it.</summary>
    public static double Produced(DateTime lastAccess, DateTime now, int perHour) => (now - lastAccess).TotalHours * perHour;

    /// <summary>A built field may be collected more than the pause after its last collection, once it has produced something.</summary>
    public static bool Collectable(int level, DateTime lastAccess, DateTime now, int perHour) =>
        level > 0 && now - lastAccess > CollectPause && Produced(lastAccess, now, perHour) > 0;
}
