/*
 * Builds one group object per research category row when the center is constructed, so the data
 * tables must be loaded by then. The named properties pick a group by category through Of, while
 * the state shown by a group is computed when it is read.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The research groups of a player, one per category row in table order, made once.</summary>
public sealed class UserAllianceResearchGroupCenter : UserCenterBase
{
    private readonly AllianceResearchGroup[] _groups;

    public UserAllianceResearchGroupCenter(User owner, IReporter? reporter)
        : base(owner, reporter) =>
        _groups = [.. DataManager.Required.DataCaches.AllianceResearchGroup.Rows.Select(row => new AllianceResearchGroup(row, reporter))];

    public IReadOnlyList<AllianceResearchGroup> All => _groups;

    /// <summary>
    /// Filtered anew at each enumeration, so a change in the alliance's level shows without
    /// rebuilding the groups.
    /// </summary>
    public IEnumerable<AllianceResearchGroup> AllAvaiableGroups => _groups.Where(static group => group.AvaiableState);

    public Alliance? Alliance => Owner.AllianceCenter.Active;

    public AllianceResearchGroup? Army => Of(AllianceResearchCategoryType.Army);

    public AllianceResearchGroup? Development => Of(AllianceResearchCategoryType.Development);

    public AllianceResearchGroup? Cooperation => Of(AllianceResearchCategoryType.Cooperation);

    public AllianceResearchGroup? Territory => Of(AllianceResearchCategoryType.Territory);

    /// <summary>
    /// Gives null when no row has the category; with duplicates the first row in table order wins.
    /// </summary>
    private AllianceResearchGroup? Of(AllianceResearchCategoryType category) => _groups.FirstOrDefault(group => group.Data.Category == category);
}
