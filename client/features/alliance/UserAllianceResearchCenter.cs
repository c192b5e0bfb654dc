using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The researches of a player's alliance by category, and the recommended one with its change.</summary>
public sealed class UserAllianceResearchCenter : UserCenterBase
{
    private AllianceResearch? _previousRecommend;

    public UserAllianceResearchCenter(User owner, IReporter? reporter)
        : base(owner, reporter) => _previousRecommend = Recommend;

    public Alliance? Alliance => Owner.AllianceCenter.Active;

    public IEnumerable<AllianceResearch> All => Alliance?.ResearchCenter.All ?? [];

    public IEnumerable<AllianceResearch> AllAcquires => Alliance?.ResearchCenter.AllAcquires ?? [];

    public IEnumerable<AllianceResearch> AllArmies => OfCategory(AllianceResearchCategoryType.Army);

    public IEnumerable<AllianceResearch> AllDevelopments => OfCategory(AllianceResearchCategoryType.Development);

    public IEnumerable<AllianceResearch> AllCooperations => OfCategory(AllianceResearchCategoryType.Cooperation);

    public IEnumerable<AllianceResearch> AllTerritories => OfCategory(AllianceResearchCategoryType.Territory);

    public IEnumerable<AllianceResearchGroupData> AllGroups => DataManager.Required.DataCaches.AllianceResearchGroup.Rows;

    /// <summary>The groups open at the alliance's level; none is open without an alliance.</summary>
    public IEnumerable<AllianceResearchGroupData> AllActiveGroups
    {
        get
        {
            var level = Alliance?.Record.Level ?? 0;
            return AllGroups.Where(group => group.OpenAllianceLevel <= level);
        }
    }

    /// <summary>The recommended research while it can still be researched.</summary>
    public AllianceResearch? Recommend => All.FirstOrDefault(static research => research.Record.Recommended && !research.MasterState);

    public bool IsRecommended => Recommend is not null;

    /// <summary>True once for each change of the recommended research; the windows poll it to redraw once.</summary>
    public bool ChangedRecommendState
    {
        get
        {
            var current = Recommend;
            if (ReferenceEquals(current, _previousRecommend))
            {
                return false;
            }

            _previousRecommend = current;
            return true;
        }
    }

    public void UpdatePreviousRecommend() => _previousRecommend = Recommend;

    private IEnumerable<AllianceResearch> OfCategory(AllianceResearchCategoryType category) => All.Where(research => research.UiData?.Category == category);
}
