using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The table rows the secret operations read. Levels are clamped into the first and last rows of their table (in
/// table order), so a level the tables do not reach reads the nearest row; a missing row gives none.
/// </summary>
public static class SecretOperationTables
{
    private static DataCaches Tables => DataManager.Required.DataCaches;

    public static IReadOnlyList<SecretOperationDifficultyData> DifficultyRows => Tables.SecretOperationDifficulty.Rows;

    public static IReadOnlyList<SecretOperationLevelData> LevelRows => Tables.SecretOperationLevel.Rows;

    public static int MinDifficultyLevel => DifficultyRows.Count == 0 ? 0 : DifficultyRows[0].Level;

    public static int MaxDifficultyLevel => DifficultyRows.Count == 0 ? 0 : DifficultyRows[^1].Level;

    public static int MinOperationLevel => LevelRows.Count == 0 ? 0 : LevelRows[0].Level;

    public static int MaxOperationLevel => LevelRows.Count == 0 ? 0 : LevelRows[^1].Level;

    public static SecretOperationMissionData? Mission(long key) => Tables.SecretOperationMission.Find(key);

    /// <summary>The first difficulty row of that level, or none.</summary>
    public static SecretOperationDifficultyData? Difficulty(int level)
    {
        foreach (var row in DifficultyRows)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The first operation level row of that level, or none.</summary>
    public static SecretOperationLevelData? Level(int level)
    {
        foreach (var row in LevelRows)
        {
            if (row.Level == level)
            {
                return row;
            }
        }

        return null;
    }

    public static MonsterSquadData? MonsterSquad(long key) => Tables.MonsterSquad.Find(key);

    public static RescueCampData? RescueCamp(long key) => Tables.RescueCamp.Find(key);

    /// <summary>The east-facing look of a monster squad row, or none.</summary>
    public static MonsterVisualData? Visual(MonsterSquadData? squad) =>
        squad is null || Tables.MonsterVisualGroup.Find(squad.VisualGroupKey) is not { } group ? null : Tables.MonsterVisual.Find(group.East);

    /// <summary>The minutes between two renewals of the mission set; 0 without a settings row.</summary>
    public static double RenewalMinutes => DataManager.Required.SettingsDataCaches.BaseLordSettings.Find(ItemKey.BaseLordSettings.NewSecretOperationRenewalMinute)?.Value ?? 0;

    /// <summary>
    /// Every reward of a module set: the random rows of each module in table order, each with the quantity of the
    /// first module naming its random set times its own.
    /// </summary>
    public static IEnumerable<(RewardRandomData Data, long Quantity)> ModuleSetRewards(long setId)
    {
        var tables = Tables;
        var modules = tables.RewardModule.Rows;
        foreach (var module in modules)
        {
            if (module.SetId != setId)
            {
                continue;
            }

            foreach (var random in tables.RewardRandom.Rows)
            {
                if (random.SetId != module.RewardRandomSetId)
                {
                    continue;
                }

                var first = modules.FirstOrDefault(m => m.RewardRandomSetId == random.SetId) ?? module;
                yield return (random, (long)first.Quantity * random.Quantity);
            }
        }
    }

    /// <summary>The rewards of the first module of the set: its random rows, each times the module's quantity.</summary>
    public static IEnumerable<(RewardRandomData Data, long Quantity)> FirstModuleRewards(long setId)
    {
        if (Tables.RewardModule.Rows.FirstOrDefault(m => m.SetId == setId) is not { } module)
        {
            return [];
        }

        return Tables.RewardRandom.Rows.Where(r => r.SetId == module.RewardRandomSetId).Select(r => (r, (long)module.Quantity * r.Quantity));
    }
}
