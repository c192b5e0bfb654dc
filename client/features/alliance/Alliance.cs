using Core;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Calculators = Varnis.Shared.AbilityCalculators;

namespace Varnis.Client;

/// <summary>The model object of one alliance; its centers answer from the record managers on every read.</summary>
public sealed class Alliance : RecordObject<Alliance, AllianceDataRecord>
{
    public Alliance(AllianceDataRecord record, IReporter? reporter)
        : base(record, record.AllianceInstanceId, reporter)
    {
        // The research center takes the first record as it is: a research already running raises nothing.
        ResearchCenter = new AllianceAllianceResearchCenter(this, reporter);
        AllianceBuildingCenter = new AllianceAllianceBuildingCenter(this);
        AllianceEventCenter = new AllianceAllianceEventCenter(this);
        AllianceLevelCenter = new AllianceLevelCenter(this);
        AllianceMarkCenter = new AllianceAllianceMarkCenter(this);
        AllianceMemberCenter = new AllianceAllianceMemberCenter(this);
        Name = new AllianceName(this);
        UserCenter = new AllianceUserCenter(this);
    }

    public AllianceAllianceResearchCenter ResearchCenter { get; }

    public AllianceAllianceBuildingCenter AllianceBuildingCenter { get; }

    public AllianceAllianceEventCenter AllianceEventCenter { get; }

    public AllianceLevelCenter AllianceLevelCenter { get; }

    public AllianceAllianceMarkCenter AllianceMarkCenter { get; }

    public AllianceAllianceMemberCenter AllianceMemberCenter { get; }

    public AllianceName Name { get; }

    public AllianceUserCenter UserCenter { get; }

    /// <summary>The alliance's ability over its acquired researches, each at its applied level.</summary>
    public IAbilityCalculator AbilityCalculator =>
        new Calculators.Common([new Calculators.AllianceResearch([.. ResearchCenter.AllAcquires.Select(static research => ((AllianceResearchDataRecord?)research.Record, research.AppliedLevelData))])]);
}
