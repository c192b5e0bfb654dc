using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One of the player's timed secret operations: a monster to defeat or a rescue camp to visit, with its table row,
/// display texts, icons and rewards. Its map object is made and kept by its two map components.
/// </summary>
public sealed class SecretOperationMission : RecordObject<SecretOperationMission, SecretOperationMissionDataRecord>
{
    public const string RescueTitleKey = "$str_ui_secret_operation_rescue";
    public const string MonsterTitleKey = "$str_ui_secret_operation_troops";
    public const string PowerKey = "$str_ui_user_power";

    private readonly SecretOperationMissionData? _data;
    private readonly int _maxDifficultyLevel;
    private readonly int _minDifficultyLevel;
    private readonly OnceWarnings _warnings;
    private readonly SecretOperationMissionMonsterSquadCenter _monsterSquadCenter;
    private readonly SecretOperationMissionRescueCampCenter _rescueCampCenter;
    private readonly SecretOperationMissionUserCenter _userCenter;

    public SecretOperationMission(SecretOperationMissionDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _warnings = new OnceWarnings(Logger);
        _data = SecretOperationTables.Mission(record.SecretOperationMissionDataKey);
        if (_data is null)
        {
            _warnings.Missing(nameof(SecretOperationMissionData), record.SecretOperationMissionDataKey);
        }

        _maxDifficultyLevel = SecretOperationTables.MaxDifficultyLevel;
        _minDifficultyLevel = SecretOperationTables.MinDifficultyLevel;
        _rescueCampCenter = new SecretOperationMissionRescueCampCenter(this, reporter);
        _monsterSquadCenter = new SecretOperationMissionMonsterSquadCenter(this, reporter);
        _userCenter = new SecretOperationMissionUserCenter(this, reporter);
    }

    /// <summary>The mission's table row; none when the tables lack its key (such a mission is not listed).</summary>
    public SecretOperationMissionData? Data => _data;

    public SecretOperationType OperationType => _data?.OperationType ?? SecretOperationType.None;

    public RarityType MissionGrade => _data?.MissionGrade ?? RarityType.Common;

    public SecretOperationMissionMonsterSquadCenter MonsterSquadCenter => _monsterSquadCenter;

    public SecretOperationMissionRescueCampCenter RescueCampCenter => _rescueCampCenter;

    public SecretOperationMissionUserCenter UserCenter => _userCenter;

    /// <summary>
    /// Less than a second is left and nothing holds the mission: a cleared one waits for its reward and one with a
    /// march on it waits for the march, whatever their expiry time.
    /// </summary>
    public bool IsExpired => !Record.Clear && Record.HeroSquadInstanceId == 0
        && (ServerTime.AsUtc(Record.ExpireTime) - TimeHelper.UtcNow).TotalSeconds < 1.0;

    public string OperationTitle => OperationType switch
    {
        SecretOperationType.Rescue => LocaleStringSystem.Text(RescueTitleKey),
        SecretOperationType.Monster => LocaleStringSystem.Text(MonsterTitleKey),
        _ => string.Empty,
    };

    /// <summary>What the mission is about, read from the routine rows of the mission's own difficulty.</summary>
    public string OperationDescription
    {
        get
        {
            var difficulty = _data is null ? null : SecretOperationTables.Difficulty(Math.Max(_minDifficultyLevel, Math.Min(_data.DifficultyLevel, _maxDifficultyLevel)));
            switch (OperationType)
            {
                case SecretOperationType.Rescue when difficulty is not null:
                    if (SecretOperationTables.RescueCamp(difficulty.RoutineRescueCampKey) is not { } camp)
                    {
                        _warnings.Missing(nameof(RescueCampData), difficulty.RoutineRescueCampKey);
                        return string.Empty;
                    }

                    return string.Format(CultureInfo.CurrentCulture, "Lv. {0} {1}", camp.DisplayLevel, DisplayFaces.Text(camp.Name));
                case SecretOperationType.Monster when difficulty is not null:
                    var squad = SecretOperationTables.MonsterSquad(difficulty.RoutineMonsterKey);
                    if (SecretOperationTables.Visual(squad) is not { } visual || squad is null)
                    {
                        _warnings.Missing(nameof(MonsterSquadData), difficulty.RoutineMonsterKey);
                        return string.Empty;
                    }

                    return string.Format(CultureInfo.CurrentCulture, "Lv. {0} {1}\n{2} {3}", squad.DisplayLevel, DisplayFaces.Text(visual.DisplayName), LocaleStringSystem.Text(PowerKey), squad.DisplayPower);
                default:
                    return string.Empty;
            }
        }
    }

    public string GradeBackground => MissionGrade switch
    {
        RarityType.Uncommon => "icon/bg/bgicon_basic_green",
        RarityType.Rare => "icon/bg/bgicon_basic_blue",
        RarityType.Unique => "icon/bg/bgicon_basic_purple",
        RarityType.Legendary => "icon/bg/bgicon_basic_yellow",
        _ => "icon/bg/bgicon_basic",
    };

    public string GradeIconPath => "secret_operation/operation_rarity_" + MissionGrade.ToString().ToLowerInvariant();

    public string OperationTypeIconPath => "secret_operation/operation_type_" + OperationType.ToString().ToLowerInvariant();

    public string IllustIconPath => OperationType switch
    {
        SecretOperationType.Rescue => RescueCampCenter.ThumbnailPath,
        SecretOperationType.Monster => MonsterSquadCenter.VisualData?.ThumbnailPath ?? string.Empty,
        _ => string.Empty,
    };

    /// <summary>The rewards the mission gives when collected; none without its row.</summary>
    public IEnumerable<(RewardRandomData Data, long Quantity)> RewardDatas => _data is null ? [] : SecretOperationTables.ModuleSetRewards(_data.RewardModuleSetId);
}
