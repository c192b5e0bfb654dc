using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance research record.</summary>
public sealed class AllianceResearch : RecordObject<AllianceResearch, AllianceResearchDataRecord>
{
    public AllianceResearch(AllianceResearchDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => RewardCenter = new AlliancResearchRewardCenter(this, reporter);

    public AlliancResearchRewardCenter RewardCenter { get; }

    private static ClientDataCaches? Tables => DataManager.Instance?.DataCaches;

    public AllianceResearchTopicData? TopicData => Tables?.AllianceResearchTopic.Find(Record.DataKey);

    /// <summary>The research's place in the research window, or none.</summary>
    public AllianceResearchGroupUiData? UiData => Tables?.AllianceResearchGroupUi.Rows.FirstOrDefault(row => row.ResearchKey == Record.DataKey);

    /// <summary>The level row whose effect the alliance holds now, or none below level 1.</summary>
    public AllianceResearchLevelData? AppliedLevelData =>
        Record.Level > 0 ? Tables?.AllianceResearchLevel.Rows.FirstOrDefault(row => row.TopicKey == Record.DataKey && row.Level == Record.Level) : null;

    public bool AcquireState => Record.Level > 0;

    /// <summary>The research has reached its topic's last level.</summary>
    public bool MasterState => TopicData is { } topic && Record.Level >= topic.MaxLevel;
}
