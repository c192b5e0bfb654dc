/*
 * Turns the player's secret operation information record, with the level and difficulty rows it
 * points to, into values ready for display. Nothing is stored here: each property goes through
 * Active again, so a changed record shows at the next read. Without a record, numbers fall to 0,
 * rows to null and flags to false. The routine rows also feed the mission centers that place map
 * objects, so a missing difficulty row stops those placements too.
 */
using System.Globalization;
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The player's secret operation levels as the windows show them, read from the player's information record; without
/// one every value is its default. The operations open with the hall at <see cref="ValidLevel"/>.
/// </summary>
public sealed class UserSecretOperationInformationCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public const int OpeningHallLevel = 6;
    public const string MaxKey = "$str_ui_MAX_txt";

    public SecretOperationInformation? Active => Managers.SecretOperationInformationManager.FindByUser(Owner.Record.InstanceId);

    public IEnumerable<SecretOperationInformation> All => Managers.SecretOperationInformationManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The hall has reached the opening level; no hall is not valid.</summary>
    public bool Valid => (Owner.BuildingCenter.Hall?.Record.Level ?? 0) >= ValidLevel;

    public int ValidLevel => OpeningHallLevel;

    public int OperationLevel => Active?.Record.OperationLevel ?? 0;

    /// <summary>
    /// Capped at the table's end: with a maximum of 10, level 9 gives 10 and level 10 stays 10. The
    /// 0 means there is no record.
    /// </summary>
    public int NextOperationLevel => Active is { } active ? Math.Min(active.Record.OperationLevel + 1, active.MaxOperationLevel) : 0;

    public SecretOperationLevelData? CurrentOperationLevelData => Active?.OperationLevelData;

    public SecretOperationLevelData? NextOperationLevelData => Active?.NextOperationLevelData;

    public SecretOperationLevelData? PreviousOperationLevelData => Active?.PreviousOperationLevelData;

    /// <summary>
    /// 0 stands both for no record and for a level that has no row.
    /// </summary>
    public int CurrentOperationCount => Active?.OperationLevelData?.OperationRefillAmount ?? 0;

    public int NextOperationCount => Active?.NextOperationLevelData?.OperationRefillAmount ?? 0;

    public bool MaxOperationLevelReached => Active?.MaxOperationLevelReached ?? false;

    public string OperationLevelProgressCount
    {
        get
        {
            if (Active is not { } active)
            {
                return "0 / 1";
            }

            // A missing level row counts as 0 needed, the same as a row that asks for no clears,
            // and both show the MAX text. With 3 clears of 12 needed the text is "3 / 12".
            var needed = active.OperationLevelData?.NextLevelNeededCount ?? 0;
            return needed == 0 ? LocaleStringSystem.Text(MaxKey) : string.Format(CultureInfo.CurrentCulture, "{0} / {1}", active.Record.LevelClearCount, needed);
        }
    }

    public float OperationLevelProgressRate
    {
        get
        {
            if (Active is not { } active)
            {
                return 0f;
            }

            var needed = active.OperationLevelData?.NextLevelNeededCount ?? 0;
            // Zero is tested first because it means a full bar and cannot be divided by. The cast
            // comes before the division to keep the fraction: 3 of 12 gives 0.25, where whole
            // numbers would give 0.
            return needed == 0 ? 1f : (float)active.Record.LevelClearCount / needed;
        }
    }

    public int LimitLevel => Active?.Record.DifficultyLevel ?? 0;

    public int NextLimitLevel => Active is { } active ? Math.Min(active.Record.DifficultyLevel + 1, active.MaxDifficultyLevel) : 0;

    public SecretOperationDifficultyData? CurrentDifficultyLevelData => Active?.DifficultyLevelData;

    public SecretOperationDifficultyData? NextDifficultyLevelData => Active?.NextDifficultyLevelData;

    public SecretOperationDifficultyData? PreviousDifficultyLevelData => Active?.PreviousDifficultyLevelData;

    public bool MaxLimitLevelReached => Active?.MaxDifficultyLevelReached ?? false;

    /// <summary>The player has killed the monster the current difficulty asks for, which opens the break-through.</summary>
    public bool BreakthroughLimitLevel => Active?.DifficultyLevelData is { } row && Owner.StatisticsCenter.IsKillMonster(row.MissionMonsterKey);

    /// <summary>
    /// A missing row, an empty key and an empty translation all end as an empty string, so callers
    /// need no null check.
    /// </summary>
    public string MissionText => Active?.DifficultyLevelData?.MissionTextKey is { Length: > 0 } key && LocaleStringSystem.Text(key) is { Length: > 0 } text ? text : string.Empty;

    public MonsterSquadData? DifficultyRoutineMonsterData => Active?.DifficultyLevelData is { } row ? SecretOperationTables.MonsterSquad(row.RoutineMonsterKey) : null;

    public RescueCampData? DifficultyRoutineRescueCampData => Active?.DifficultyLevelData is { } row ? SecretOperationTables.RescueCamp(row.RoutineRescueCampKey) : null;

    /// <summary>When the mission set may next be renewed, to the whole minute; the earliest date without a record.</summary>
    public DateTime RenewTime
    {
        get
        {
            if (Active is not { } active)
            {
                return DateTime.MinValue;
            }

            var renew = ServerTime.AsUtc(active.Record.LastOperationRenewTime).AddMinutes(SecretOperationTables.RenewalMinutes);
            // Taking off the remainder of a minute rounds down: 10:07:42 becomes 10:07:00. The
            // kind is given again because a DateTime built from ticks alone is Unspecified, which
            // would lose the UTC mark.
            return new DateTime(renew.Ticks - (renew.Ticks % TimeSpan.TicksPerMinute), DateTimeKind.Utc);
        }
    }

    /// <summary>The rewards of the next break-through.</summary>
    public IEnumerable<(RewardRandomData Data, long Quantity)> RewardDatas =>
        Active?.DifficultyLevelData is { } row ? SecretOperationTables.FirstModuleRewards(row.LevelRewardModuleSetId) : [];
}
