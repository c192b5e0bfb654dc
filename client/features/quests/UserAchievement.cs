using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user achievement record: one tier of a group.</summary>
public sealed class UserAchievement : RecordObject<UserAchievement, UserAchievementDataRecord>
{
    private const string BuildingLevelObjective = "buildinglevelupcomplete";
    private const string TargetLevelName = "TargetLevel";

    private readonly MissingRowNote _missing;

    public UserAchievement(UserAchievementDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _missing = new MissingRowNote(Logger, nameof(UserAchievementData));
        RewardCenter = new UserAchievementRewardCenter(this);
    }

    public UserAchievementData? Data => DataManager.Required.DataCaches.UserAchievement.Find(Record.DataKey);

    public UserAchievementRewardCenter RewardCenter { get; }

    public bool Complete => Record.Complete;

    public int GoalValue => Data?.GoalValue ?? 0;

    /// <summary>Progress over goal, uncapped; 0 without the achievement's row.</summary>
    public float ProgressRate => _missing.Row(Data, Record.DataKey) is { } data ? QuestProgress.Rate(Record.ProgressValue, data.GoalValue) : 0f;

    /// <summary>Not yet claimed and its progress has reached its goal; never without the achievement's row.</summary>
    public bool Satisfied => _missing.Row(Data, Record.DataKey) is { } data && QuestProgress.Satisfied(Record.Complete, Record.ProgressValue, data.GoalValue);

    /// <summary>The progress, or the goal once reached or claimed: never a progress above the goal.</summary>
    public string ProgressString => QuestProgress.Text(Record.ProgressValue, GoalValue, Complete || Satisfied);

    public string Title => Filled(Data?.Title);

    public string Description => Filled(Data?.Description);

    /// <summary>
    /// The figure a title names: the target level of a building level-up objective, else the goal. An objective that
    /// is no address, or a target level that is no number, gives the goal. The address is only read, never opened.
    /// </summary>
    public int ObjectiveValue
    {
        get
        {
            if (Data is not { } data)
            {
                return 0;
            }

            if (Uri.TryCreate(data.ObjectiveUri, UriKind.Absolute, out var objective) && objective.Host == BuildingLevelObjective
                && int.TryParse(MyHttpUtility.ParseQueryString(objective.Query)[TargetLevelName], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var level))
            {
                return level;
            }

            return data.GoalValue;
        }
    }

    private string Filled(string? key) => key is null ? string.Empty
        : LocaleStringSystem.Text(key).Replace("{0}", ObjectiveValue.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
