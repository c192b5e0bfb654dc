using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one alliance research record with its rows and centers. The donation center listens to the
/// record before the level-up center, so a record that fills the experience and raises the level reports them in that
/// order.
/// </summary>
public sealed class AllianceResearch : RecordObject<AllianceResearch, AllianceResearchDataRecord>
{
    public AllianceResearch(AllianceResearchDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        AllianceCenter = new AllianceResearchAllianceCenter(this);
        DonationCenter = new AllianceResearchDonationCenter(this, reporter);
        LevelUpCenter = new AllianceResearchLevelUpCenter(this, reporter);
        OptionCenter = new AllianceResearchOptionCenter(this);
        RecommendCenter = new AllianceResearchRecommendCenter(this);
        RewardCenter = new AlliancResearchRewardCenter(this, reporter);
    }

    public AllianceResearchAllianceCenter AllianceCenter { get; }

    public AllianceResearchDonationCenter DonationCenter { get; }

    public AllianceResearchLevelUpCenter LevelUpCenter { get; }

    public AllianceResearchOptionCenter OptionCenter { get; }

    public AllianceResearchRecommendCenter RecommendCenter { get; }

    public AlliancResearchRewardCenter RewardCenter { get; }

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    /// <summary>The topic row, or none when the table has no row of the record's key.</summary>
    public AllianceResearchTopicData? Data => Tables?.AllianceResearchTopic.Find(Record.DataKey);

    /// <summary>The research's place in the research window, or none.</summary>
    public AllianceResearchGroupUiData? UiData => AllianceResearchIndex.Current.Cell(Record.DataKey);

    /// <summary>The level row whose effect the alliance holds now, or none below level 1.</summary>
    public AllianceResearchLevelData? AppliedLevelData => LevelUpCenter.ApplyLevelData;

    public bool AcquireState => Record.Level > 0;

    /// <summary>The research has reached its topic's last level.</summary>
    public bool MasterState => LevelUpCenter.Master;

    public bool Acquirable => LevelUpCenter.ResearchCondition && !MasterState;

    public bool MaxExpState => LevelUpCenter.ExpCondition;

    public bool Researchable => Acquirable && MaxExpState && !MasterState && !LevelUpCenter.Progressing;

    public bool Donable => LevelUpCenter.ResearchCondition && !LevelUpCenter.ExpCondition && !LevelUpCenter.Progressing && !MasterState;

    public string DisplayName => Data?.Name is { Length: > 0 } name ? LocaleStringSystem.Text(name) : string.Empty;

    public string DisplayLevelWithMaxLevel => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_level_maxlevel"), Record.Level, LevelUpCenter.MaxLevel);
}
